/*
 * Follows a loading panel that starts loading another scene when it is shown and moves its bar
 * with the progress. Loader registers two scenes, one with the hidden panel and one whose building
 * steps come from a function the test may replace. Each test shows the panel, steps frames and
 * watches the bar, the log or the active scene.
 */
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Game.Tests.Menus;

public class LoaderTests
{
    private const int Here = 1;
    private const int There = 2;

    /// <summary>Scene 1 holds a hidden loading panel for <paramref name="target"/>; scene 2 takes ten building steps.</summary>
    private static (HeadlessHost Host, SceneObject Panel, Image Bar) Loader(int target, Func<IEnumerable<float>>? build = null)
    {
        SceneObject panel = null!;
        Image bar = null!;
        var host = new HeadlessHost(r =>
        {
            r.Scenes.Register(Here, new DelegateScene("Here", s =>
            {
                panel = s.CreateObject("Loading Panel");
                bar = s.CreateObject("Bar", panel).Add(new Image());
                panel.Add(new laodingScene { _LoadingBar = bar, LoadingSceneIndex = target });
                // Hidden while the scene is built, so that no load starts until a test shows the
                // panel.
                panel.SetActive(false);
            }));
            r.Scenes.Register(There, new StepsScene(build ?? TenSteps));
        }, bindings: GameBindings.Table.Defaults);
        host.LoadScene(Here);
        host.Step();
        return (host, panel, bar);
    }

    private static IEnumerable<float> TenSteps()
    {
        for (var i = 1; i <= 10; i++) yield return i / 10f;
    }

    [Fact]
    public void The_bar_follows_the_load_up_to_0_9_then_fills_as_activation_is_allowed_once()
    {
        var (host, panel, bar) = Loader(There);
        using (host)
        {
            host.Runtime.Scenes.BuildBudgetPerFrame = TimeSpan.Zero; // one building step a frame
            var activations = 0;
            host.Runtime.Scenes.SceneActivated += s => activations += s.BuildIndex == There ? 1 : 0;
            panel.SetActive(true);
            host.Step();
            Assert.Equal(["Code over Loading", "No error over"], host.LogLines.Lines);

            var fills = new List<float>();
            // The limit of 100 samples ends the loop if the scene never activates, and the next
            // assertion then fails.
            while (host.Scene.BuildIndex == Here && fills.Count < 100)
            {
                host.Step();
                // The bar belongs to the first scene, so it is sampled only while that scene is
                // active.
                if (host.Scene.BuildIndex == Here) fills.Add(bar.FillAmount);
            }

            Assert.Equal(There, host.Scene.BuildIndex);
            Assert.Equal(1, activations);
            Assert.Equal(1f, fills[^1]);
            Assert.All(fills.SkipLast(1), f => Assert.InRange(f, 0f, 0.9f));
            Assert.True(fills.Count(f => f > 0f && f < 0.9f) >= 5, "the bar should climb through the building steps");
        }
    }

    [Fact]
    public void A_panel_hidden_and_shown_again_follows_its_one_load()
    {
        var builds = 0;
        // Counts calls of the function, not its steps, so a second load would show as 2.
        var (host, panel, _) = Loader(There, () => { builds++; return TenSteps(); });
        using (host)
        {
            host.Runtime.Scenes.BuildBudgetPerFrame = TimeSpan.Zero;
            panel.SetActive(true);
            host.Step(2);
            // Hidden in mid-load: at one building step a frame, two frames cannot finish ten
            // steps.
            panel.SetActive(false);
            host.Step(2);
            panel.SetActive(true);

            Assert.True(host.StepUntil(() => host.Scene.BuildIndex == There, 5f));
            Assert.Equal(1, builds);
        }
    }

    [Theory]
    [InlineData(7, "Loading: there is no scene with build index 7.")]
    [InlineData(There, "Scenes: building scene 2 failed")]
    public void A_load_that_cannot_finish_is_logged_and_the_scene_starts_again(int target, string error)
    {
        var (host, panel, _) = Loader(target, () => Broken());
        using (host)
        {
            panel.SetActive(true);
            host.Step(3);

            Assert.Contains(host.LogLines.Lines, l => l.StartsWith(error, StringComparison.Ordinal));
            Assert.Equal(Here, host.Scene.BuildIndex);
            // Looked up in the current scene, because the restart can replace the bar that Loader
            // returned.
            Assert.False(host.Scene.Find("Bar")?.ActiveInHierarchy ?? false);
        }
    }

    private static IEnumerable<float> Broken()
    {
        // One step succeeds first, so the exception comes in mid-build and not at the call.
        yield return 0.1f;
        throw new InvalidDataException("a broken level file");
    }

    /// <summary>A scene whose building steps come from a function, one progress value each.</summary>
    private sealed class StepsScene(Func<IEnumerable<float>> steps) : ISceneBuilder
    {
        public string Name => "There";

        public IEnumerable<float> Build(Scene scene) => steps();
    }
}
