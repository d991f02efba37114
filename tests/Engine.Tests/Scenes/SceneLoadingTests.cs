/*
 * Checks scene changes: loading over several frames, building on another thread, objects that
 * outlive a load, and spawning copies of a template. TwoScenes starts a host in "menu" with
 * "level" registered as scene 2, and the tests differ in how they bring that level in. Marker
 * shows whether a behaviour has woken, which separates a scene that is merely built from one that
 * is running. Linker holds references for the spawn test to compare.
 */
using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private sealed class Marker : Behaviour
    {
        public bool Woke;
        protected override void OnWake() => Woke = true;
    }

    /// <summary>
    /// More level steps stretch a background load over more frames, since the zero budget below
    /// allows one step a frame.
    /// </summary>
    private static HeadlessHost TwoScenes(int levelSteps = 40)
    {
        var host = new HeadlessHost(r =>
        {
            r.Scenes.Register(1, new LambdaScene("menu", s => s.CreateObject("MenuThing").Add(new Marker())));
            r.Scenes.Register(2, new LambdaScene("level", s => s.CreateObject("LevelThing").Add(new Marker()), levelSteps));
        });
        host.Runtime.Scenes.BuildBudgetPerFrame = TimeSpan.Zero; // one step a frame: progress is visible
        host.LoadScene(1);
        return host;
    }

    [Fact]
    public void Background_load_reports_progress_waits_at_exactly_point_nine_then_activates_when_allowed()
    {
        using var host = TwoScenes();
        var op = host.Runtime.Scenes.LoadSceneInBackground(2);
        // Set before the first frame, so the finished build has to wait instead of replacing the
        // menu.
        op.AllowActivation = false;
        var seen = new List<float>();
        // Sixty frames are more than the 40 build steps, so the load is sure to have reached its
        // hold by the end.
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            seen.Add(op.Progress);
        }
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First), "progress never goes back");
        // A reading from the middle shows that the build really was spread over frames; a load
        // done in one go would jump straight to 0.9.
        Assert.Contains(seen, p => p > 0.1f && p < 0.8f);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("menu", host.Scene.Name);

        op.AllowActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("level", host.Scene.Name);
        Assert.True(host.Scene.Find("LevelThing")!.GetComponent<Marker>()!.Woke);
    }

    [Fact]
    public async Task A_scene_built_on_another_thread_sleeps_until_it_is_loaded_on_the_host()
    {
        using var host = TwoScenes(3);
        // Building neither wakes the behaviours nor changes the host's current scene; both happen
        // in LoadNow below.
        var built = await Task.Run(() => host.Runtime.Scenes.Build(2));
        var marker = built.Find("LevelThing")!.GetComponent<Marker>()!;
        Assert.False(marker.Woke);
        Assert.Equal("menu", host.Scene.Name);

        Assert.Same(built, host.Runtime.Scenes.LoadNow(built));
        Assert.Same(built, host.Scene);
        Assert.True(marker.Woke);
    }

    [Fact]
    public void Loading_replaces_the_scene_but_keeps_objects_kept_across_loads()
    {
        using var host = TwoScenes(1);
        var keeper = host.Scene.CreateObject("Keeper");
        var marker = keeper.Add(new Marker());
        // Without this call the keeper would be destroyed with the menu, as MenuThing is.
        host.Scene.KeepAcrossLoads(keeper);
        var menuThing = host.Scene.Find("MenuThing")!;

        host.Runtime.Scenes.LoadScene(2);
        host.Step();
        Assert.Equal("level", host.Scene.Name);
        Assert.True(menuThing.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        // The kept object moves into the new scene, so lookups by name and by type find it there.
        Assert.Same(host.Scene, keeper.Scene);
        Assert.Same(keeper, host.Scene.Find("Keeper"));
        var found = new List<Marker>();
        host.Scene.FindObjectsOfType(found);
        Assert.Contains(marker, found);
        // Still zero after the step above, so the frame that brings in the level adds nothing to
        // the time since the load.
        Assert.Equal(0f, host.Runtime.Clock.SinceSceneLoad);
    }

    [Fact]
    public void Spawned_copies_point_at_their_own_children_and_keep_outside_references()
    {
        SceneObject template = null!, outside = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            outside = s.CreateObject("Outside");
            var holder = s.CreateObject("Templates");
            // An inactive holder keeps the template asleep, which the last assertion relies on.
            holder.SetActive(false);
            template = s.CreateObject("Grenade", holder);
            var fuse = s.CreateObject("Fuse", template);
            // Fuse lies inside the template and Outside does not, so a copy must redirect the
            // first reference and keep the second, in the plain fields and in the array alike.
            template.Add(new Linker { Child = fuse, Far = outside, Parts = [fuse, outside] });
        });
        var copy = host.Scene.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var link = copy.GetComponent<Linker>()!;
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // The copy is active although its template sits under an inactive holder, so it does not
        // inherit that state.
        Assert.True(copy.ActiveInHierarchy);
        Assert.True(link.IsWoken);
        Assert.Same(copy.FindChild("Fuse"), link.Child);
        Assert.Same(outside, link.Far);
        Assert.Same(copy.FindChild("Fuse"), link.Parts[0]);
        Assert.Same(outside, link.Parts[1]);
        // The copy has an array of its own; with a shared one, redirecting an element would change
        // the template as well.
        Assert.NotSame(template.GetComponent<Linker>()!.Parts, link.Parts);
        Assert.False(template.GetComponent<Linker>()!.IsWoken);
    }

    private sealed class Linker : Behaviour
    {
        public SceneObject? Child;
        public SceneObject? Far;
        public SceneObject[] Parts = [];
    }
}
