using System.Diagnostics;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Desktop.Rendering;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.menus;
using Ridgeback.Game.player;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Bench.Frames;

/// <summary>
/// One process, one window, one GL thread count: the bare raylib loop and the game at each quality
/// level take turns in short blocks of frames, so a machine that gets busier or quieter during the run
/// weighs on all of them alike. Then a counting pass tells how many pixels each part of a frame shades.
/// Results go out as <see cref="RaceLine"/>s.
/// </summary>
internal static class FrameRace
{
    private const int WarmUpFrames = 60;
    private const int BlockFrames = 25;
    private const int CountedFrames = 30;

    public static void Run(FrameBenchArguments args)
    {
        var data = Directory.CreateTempSubdirectory("ridgeback-bench").FullName;
        var options = args.Level is { } level
            ? new DesktopOptions { Level = level, Difficulty = 0, Frames = args.Frames, DataDir = data }
            : new DesktopOptions { Demo = true, Frames = args.Frames, DataDir = data };
        var host = new DesktopHost(options);
        try
        {
            host.Open();
            host.Start();
            if (args.Level is not null) ConfirmBriefing(host);
            var soldiers = args.Enemies is { } how ? Soldiers(host, how) : [];
            using var bare = new BareRaylibLoop();
            var frame = PlayFrame(host);
            Race(host, frame, bare, args, soldiers);
            Show(soldiers, true);
            CountPixels(host, frame, args);
        }
        finally
        {
            host.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Race(DesktopHost host, Action gameFrame, BareRaylibLoop bare, FrameBenchArguments args, List<SceneObject> soldiers)
    {
        var qualities = args.QualityLevels;
        var contenders = new List<(FrameTimes Times, Action Frame, Action Enter)>
        {
            (new FrameTimes(RaceLine.BareName), bare.RunFrame, () => { }),
        };
        foreach (var q in qualities)
        {
            contenders.Add((new FrameTimes(QualityLevels.Names[q]), gameFrame, () => { SetQuality(host, q); Show(soldiers, true); }));
            if (soldiers.Count > 0)
                contenders.Add((new FrameTimes($"{QualityLevels.Names[q]}, no enemies"), gameFrame, () => { SetQuality(host, q); Show(soldiers, false); }));
        }

        foreach (var c in contenders)
        {
            c.Enter();
            for (var i = 0; i < WarmUpFrames; i++) c.Frame();
        }
        var watch = new Stopwatch();
        while (contenders[0].Times.Count < args.Frames)
        {
            var frames = Math.Min(BlockFrames, args.Frames - contenders[0].Times.Count);
            foreach (var (times, frame, enter) in contenders)
            {
                enter();
                // The first frame after a switch pays for it (a shadow map of another size).
                frame();
                var cpu = Process.GetCurrentProcess().TotalProcessorTime;
                for (var i = 0; i < frames; i++)
                {
                    watch.Restart();
                    frame();
                    times.Add(watch.Elapsed.TotalMilliseconds);
                    if (times.Name != RaceLine.BareName) times.AddPhases(host.LastPhases);
                }
                times.AddCpu(Process.GetCurrentProcess().TotalProcessorTime - cpu);
            }
        }
        Console.WriteLine($"bare loop: {bare.DrawCalls} DrawModel calls a frame");
        foreach (var (times, _, _) in contenders)
        {
            Console.WriteLine(RaceLine.Times(times));
            for (var i = 0; i < FramePhases.Names.Length; i++)
                if (times.PhaseMean(i) is { } ms) Console.WriteLine(RaceLine.Phase(times.Name, FramePhases.Names[i], ms));
        }
    }

    private static void CountPixels(DesktopHost host, Action gameFrame, FrameBenchArguments args)
    {
        using var counter = new PixelCounter();
        var screen = (double)host.Options.Width * host.Options.Height;
        foreach (var q in args.QualityLevels)
        {
            SetQuality(host, q);
            gameFrame();
            counter.Reset();
            host.Renderer.Counter = counter;
            for (var i = 0; i < CountedFrames; i++) gameFrame();
            host.Renderer.Counter = null;
            var s = host.Renderer.LastFrame;
            Console.WriteLine($"{QualityLevels.Names[q]}: {s.VisibleItems} visible items, {s.DrawCalls} draw calls ({s.InstancedDrawCalls} instanced), {s.Triangles} triangles, {s.ShadowCasters} shadow casters, {s.UnshadowedBatches} batches outside the shadows' reach, {s.Particles} particles");
            foreach (var pass in Enum.GetValues<RenderPass>())
                Console.WriteLine(RaceLine.Pixels(QualityLevels.Names[q], pass, counter.PerFrame(pass) / screen));
        }
    }

    private static void GameFrame(DesktopHost host) => host.RunFrame(DesktopHost.FixedFrameTime, null, out _);

    /// <summary>
    /// A frame of the game that heals the level's player after it: the enemies fight for real, but a
    /// run lasts longer than the player would, and the fail panel is not the level.
    /// </summary>
    internal static Action PlayFrame(DesktopHost host)
    {
        var player = host.Runtime.CurrentScene?.FindObjectOfType<playercontroller>();
        return () =>
        {
            GameFrame(host);
            if (player is not null) player.hitpoints = player.maxhitpoints;
        };
    }

    /// <summary>
    /// One quality level at its own view size, held: stored as the player's choice (so the game does not pick one
    /// as on a fresh install) and with the dynamic resolution off.
    /// </summary>
    internal static void SetQuality(DesktopHost host, int level)
    {
        host.Runtime.Store.SetInt(ProgressKeys.Quality, level);
        host.Runtime.Store.SetInt(DesktopSettings.DynamicResolution, 0);
        host.Runtime.Device.QualityLevel = level;
        host.Renderer.Apply(QualityProfile.For(level));
    }

    /// <summary>The shown level's soldiers; "hunt" sends them after the player, "shown" leaves them at their posts.</summary>
    private static List<SceneObject> Soldiers(DesktopHost host, string how)
    {
        var registry = host.Runtime.CurrentScene?.FindObjectOfType<EnemyRegistry>() ?? throw new InvalidOperationException("The level has no enemies.");
        if (how == "hunt") registry.HuntPlayer();
        else if (how != "shown") throw new ArgumentException($"\"{how}\" is neither shown nor hunt.");
        return registry.Enemies.Select(e => e.Owner).ToList();
    }

    private static void Show(List<SceneObject> soldiers, bool shown)
    {
        foreach (var soldier in soldiers) soldier.SetActive(shown);
    }

    /// <summary>Runs frames until the typed briefing offers its OK button, and presses it.</summary>
    private static void ConfirmBriefing(DesktopHost host)
    {
        var shown = new List<Button>();
        for (var i = 0; i < 3000; i++)
        {
            GameFrame(host);
            var ui = host.Runtime.CurrentScene?.TryGetSystem<UiSystem>();
            shown.Clear();
            ui?.VisibleButtons(shown);
            // Pressed only once shown: asking for a missing button logs a line every frame.
            if (shown.Exists(b => b.Owner.Name == "OK" && b.Interactable) && ui!.Press("OK")) return;
        }
        throw new InvalidOperationException("The level's briefing never offered OK.");
    }
}
