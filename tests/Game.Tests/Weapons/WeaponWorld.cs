/*
 * Start wires a headless host to one scene, prepares it, loads it and runs a first frame, so tests
 * receive a world that is already running; Step and Seconds then advance it, and Dispose ends the
 * host.
 */
using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.Tests.Player;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>
/// An empty scene on the headless host with a flat ground at y = 0, for shots, blasts and pickups: the test
/// builds what it needs before the scene starts and steps it with fixed frames.
/// </summary>
internal sealed class WeaponWorld : IDisposable
{
    private WeaponWorld(HeadlessHost host, RecordingAudio audio)
    {
        Host = host;
        Audio = audio;
    }

    public HeadlessHost Host { get; }
    public RecordingAudio Audio { get; }
    public Scene Scene => Host.Scene;
    public IReadOnlyList<string> Log => Host.LogLines.Lines;

    public static WeaponWorld Start(Action<Scene> build, Action<ProgressStore>? store = null, bool ground = true)
    {
        var host = new HeadlessHost(r => r.Scenes.Register(0, new DelegateScene("weapon world", scene =>
        {
            // Centred half a unit down with a height of 1, the box has its top face at exactly y =
            // 0.
            if (ground) Box(scene, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            build(scene);
        })), bindings: GameBindings.Table.Defaults);
        // The fixed seed makes random results repeat between runs. Seed, store values and audio
        // recorder are in place before LoadScene, so the scene's objects find them from their
        // first frame.
        host.Runtime.Random.Reseed(7);
        store?.Invoke(host.Store);
        var audio = RecordingAudio.Install(host);
        host.LoadScene(0);
        host.Step();
        return new WeaponWorld(host, audio);
    }

    /// <summary>
    /// The position is the box's centre in world space, also under a parent, and the size gives
    /// full edge lengths.
    /// </summary>
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, SceneObject? parent = null)
    {
        var box = scene.CreateObject(name, parent);
        box.Transform.Position = position;
        box.Add(new BoxCollider { Size = size });
        return box;
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public int LogCount(string line) => Host.LogLines.Count(line);

    public void Dispose() => Host.Dispose();
}
