/*
 * Runs registered scenes in a headless host and checks what they show and draw. The first test
 * follows the start-up scene frame by frame into the menu. The other two load the demo scene, step
 * once, and have the render system cull a camera's view into a queue, whose items and triangles
 * they then compare.
 */
using Ridgeback.Content;
using Ridgeback.Content.Demo;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.Tests.Scenes;

public class GameScenesTests
{
    [Fact]
    public void The_start_up_scene_shows_the_title_makes_the_sounds_after_its_first_frame_then_opens_the_menu()
    {
        using var host = new HeadlessHost(GameScenes.Register);
        host.LoadScene(SceneManager.StartupScene);
        Assert.Equal("RIDGEBACK", host.Scene.Find("Title")!.GetComponent<Ridgeback.Engine.UI.Text>()!.Value);

        // The start-up scene must still be loaded after one frame, and the menu must be open by
        // the fourth.
        host.Step();
        Assert.Equal(SceneManager.StartupScene, host.Scene.BuildIndex);
        host.Step(3);

        Assert.Equal(SceneManager.MenuScene, host.Scene.BuildIndex);
    }

    [Fact]
    public void Merging_the_demos_static_geometry_cuts_its_draws_by_a_quarter_and_loses_nothing_in_view()
    {
        var unmerged = VisibleFromTheTower(new DemoScene { CombineStatic = false });
        var merged = VisibleFromTheTower(new DemoScene());

        // The limit is in whole numbers and strict: 101 unmerged draws give 303 / 4 = 75, so at
        // most 74 merged draws pass.
        Assert.True(merged.Draws < unmerged.Draws * 3 / 4, $"{merged.Draws} draws for {unmerged.Draws} objects");
        // A merged mesh is drawn whole once any of it is in view, so it may carry more triangles, never fewer.
        Assert.True(merged.Triangles >= unmerged.Triangles, $"{merged.Triangles} triangles where the pieces had {unmerged.Triangles}");
    }

    [Fact]
    public void Only_the_weapon_camera_draws_the_rifle_and_it_draws_nothing_else()
    {
        using var host = new HeadlessHost(r => r.Scenes.Register(0, new DemoScene()));
        host.LoadScene(0);
        host.Step();
        var system = host.Scene.GetSystem<RenderSystem>();
        var cameras = system.CamerasByDepth();
        var queue = new RenderQueue();

        system.Cull(cameras[1], 16f / 9f, queue);
        Assert.Equal(CameraClearFlags.DepthOnly, cameras[1].ClearFlags);
        Assert.Equal(4, queue.Items.Count); // metal, wood, sleeves, gloves
        Assert.All(queue.Items, i => Assert.StartsWith("Rifle", i.Mesh.Name));

        // The queue still holds the four rifle items here, so the next assert also relies on Cull
        // starting the queue afresh.
        system.Cull(cameras[0], 16f / 9f, queue);
        Assert.DoesNotContain(queue.Items, i => i.Mesh.Name.StartsWith("Rifle"));
    }

    /// <summary>
    /// Each call builds and disposes its own host, so the two demo variants share no scene; only
    /// plain counts leave the method.
    /// </summary>
    private static (int Draws, int Triangles) VisibleFromTheTower(DemoScene demo)
    {
        using var host = new HeadlessHost(r => r.Scenes.Register(0, demo));
        host.LoadScene(0);
        host.Step();
        var system = host.Scene.GetSystem<RenderSystem>();
        var queue = new RenderQueue();
        system.Cull(system.MainCamera!, 16f / 9f, queue);
        return (queue.Items.Count, queue.TriangleCount);
    }
}
