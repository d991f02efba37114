/*
 * Checks which renderers RenderSystem selects for a camera or for the sun's shadows, and how it
 * groups them. Tests build a scene in a headless host, place cubes in front of or around a camera,
 * cull into a RenderQueue and read the result. Items holds what will be drawn, Batches marks
 * ranges within Items, and Considered counts the renderers looked at before mask, distance and
 * view tests drop any. That difference matters: inactive content must be missing from Considered,
 * while masked or distant content is counted and then skipped. Static merging is covered as well,
 * with StaticBatchRoot.Combine called before the cull.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Tests.Scenes;
using static Ridgeback.Engine.Tests.Rendering.RenderFixture;

namespace Ridgeback.Engine.Tests.Rendering;

public class CullingTests
{
    /// <summary>
    /// At 10 m the view reaches 10 × tan 30° ≈ 5.77 up and, times 16/9, about 10.26 to the side.
    /// The cube at x = 10 spans 9.5 to 10.5 and so crosses the edge and is drawn, while the one at
    /// y = 12 starts at 11.5, well above. Touching the frustum is enough; the centre need not be
    /// inside.
    /// </summary>
    [Theory]
    // where the cube is (camera at the origin looking +Z, 60° high, 16:9, far 100), drawn?
    [InlineData(0, 0, 10, true)]      // straight ahead
    [InlineData(0, 0, -10, false)]    // behind
    [InlineData(0, 0, 150, false)]    // past the far plane
    [InlineData(30, 0, 10, false)]    // far off to the right
    [InlineData(10, 0, 10, true)]     // straddling the right edge of a wide view
    [InlineData(0, 12, 10, false)]    // above the top edge
    [InlineData(0, 0, 0.5f, true)]    // around the camera, touching the near plane
    public void Camera_draws_only_what_is_inside_its_frustum(float x, float y, float z, bool drawn)
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        AddCube(host.Scene, "cube", new Vector3(x, y, z));

        Assert.Equal(drawn ? 1 : 0, Cull(host.Scene, camera).Items.Count);
    }

    [Theory]
    // how far ahead the cube stands -> the plainer mesh drawn? (it takes over beyond 12 m)
    [InlineData(5f, false)]
    [InlineData(11f, false)]
    [InlineData(14f, true)]
    [InlineData(60f, true)]
    public void A_far_mesh_takes_over_beyond_its_distance(float ahead, bool far)
    {
        // The plainer mesh has the same size as the usual cube, and the two are told apart by
        // reference. The distances 11 and 14 sit on either side of the 12 m switch.
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        var plain = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("plain cube");
        var cube = AddCube(host.Scene, "cube", new Vector3(0, 0, ahead));
        cube.FarMesh = plain;
        cube.FarDistance = 12f;

        Assert.Same(far ? plain : Cube, Assert.Single(Cull(host.Scene, camera).Items).Mesh);
    }

    [Fact]
    public void Turning_the_camera_brings_what_was_behind_into_view()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        AddCube(host.Scene, "behind", new Vector3(0, 0, -10));
        Assert.Empty(Cull(host.Scene, camera).Items);

        // Angles are in degrees. No host step follows, so the cull has to work from the camera's
        // current transform and not from a frustum kept from the earlier call.
        camera.Transform.EulerAngles = new Vector3(0, 180, 0);

        Assert.Single(Cull(host.Scene, camera).Items);
    }

    [Fact]
    public void Hidden_content_costs_the_renderer_nothing()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        var level = host.Scene.CreateObject("Level content 3");
        // Integer division lays the props out in 100 rows of 20, from z = 5 to z = 104. Many lie
        // outside the view or beyond the far plane, which matters for the count further down.
        for (var i = 0; i < 2000; i++) AddCube(host.Scene, $"prop{i}", new Vector3(i % 20, 0, 5 + i / 20), level);
        AddCube(host.Scene, "always", new Vector3(0, 0, 5));

        level.SetActive(false);
        var hidden = Cull(host.Scene, camera);
        // Only the cube outside the hidden parent is looked at, so the 2000 inactive ones cost no
        // per-object test.
        Assert.Equal(1, hidden.Considered);
        Assert.Single(hidden.Items);

        level.SetActive(true);
        // Considered includes props the frustum then rejects, so the full 2000 + 1 return even
        // though fewer are drawn.
        Assert.Equal(2001, Cull(host.Scene, camera).Considered);
    }

    [Fact]
    public void A_disabled_or_destroyed_renderer_leaves_and_the_rest_stay()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        var a = AddCube(host.Scene, "a", new Vector3(-1, 0, 5));
        var b = AddCube(host.Scene, "b", new Vector3(0, 0, 5));
        var c = AddCube(host.Scene, "c", new Vector3(1, 0, 5));

        // Covers both ways out of the set: disabling the component and destroying its owner. The
        // first two of three go and the last must remain, so a removal that disturbed its
        // neighbours would change the count.
        a.Enabled = false;
        host.Scene.Destroy(b.Owner);
        host.Step();

        Assert.Equal(1, Cull(host.Scene, camera).Considered);
        Assert.True(c.IsActiveAndEnabled);
    }

    [Fact]
    public void A_spawned_copy_draws_beside_its_template()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        var template = AddCube(host.Scene, "crate", new Vector3(0, 0, 5));

        // The copy has to be registered with the renderer by the spawn itself, since no step runs
        // before the cull. At 5 m the view is about 5.1 wide to each side, so x = 2 is well
        // inside.
        host.Scene.Spawn(template.Owner, new Vector3(2, 0, 5), Quaternion.Identity);

        Assert.Equal(2, Cull(host.Scene, camera).Items.Count);
    }

    [Fact]
    public void Layers_outside_the_culling_mask_and_props_past_their_draw_distance_are_skipped()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        // Clears bit 9 and leaves the other layers set, so only the gun is masked out.
        camera.CullingMask = ~(1 << 9);
        AddCube(host.Scene, "gun", new Vector3(0, 0, 2)).Owner.Layer = 9;
        // Stands at the same depth as the house, so its own 30 m limit is what makes the
        // difference, not the far plane.
        AddCube(host.Scene, "pebble", new Vector3(1, 0, 40)).MaxDrawDistance = 30f;
        AddCube(host.Scene, "house", new Vector3(0, 0, 40));

        var queue = Cull(host.Scene, camera);

        Assert.Equal(new Vector3(0, 0, 40), Assert.Single(queue.Items).World.Translation);
        // The gun and the pebble are counted although they are not drawn: mask and draw distance
        // are applied to renderers already under consideration, unlike an inactive parent.
        Assert.Equal(3, queue.Considered);
    }

    [Theory]
    // a cube of this size at this distance, with the quality's reach for small things: drawn?
    [InlineData(1f, 40f, 50f, true)]    // small, inside the reach
    [InlineData(1f, 60f, 50f, false)]   // small, past it
    [InlineData(10f, 60f, 50f, true)]   // a building stays to the far plane
    [InlineData(1f, 90f, float.PositiveInfinity, true)] // the full look has no reach
    public void Small_things_past_the_quality_levels_reach_are_skipped(float size, float distance, float reach, bool drawn)
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        AddCube(host.Scene, "thing", new Vector3(0, 0, distance)).Transform.LocalScale = new Vector3(size);
        var queue = new RenderQueue();

        // Calls the system directly in order to pass the reach. The limit depends on size as well
        // as distance: at 60 m with a reach of 50, a cube of 1 is dropped and one of 10 is kept.
        // The distances used are below the far plane at 100, so that plane does not decide the
        // outcome.
        host.Scene.GetSystem<RenderSystem>().Cull(camera, 16f / 9f, queue, reach);

        Assert.Equal(drawn ? 1 : 0, queue.Items.Count);
    }

    [Fact]
    public void Repeated_props_form_one_batch_per_mesh_and_material()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        // Indices 0, 3, 6 and 9 get Steel and the other eight Stone. The materials alternate in
        // creation order, so getting two batches requires the queue to bring equal ones together.
        for (var i = 0; i < 12; i++) AddCube(host.Scene, $"barrel{i}", new Vector3(i - 6, 0, 10), material: i % 3 == 0 ? Steel : Stone);

        var queue = Cull(host.Scene, camera);

        Assert.Equal(2, queue.Batches.Count);
        Assert.Equal(new[] { 8, 4 }, queue.Batches.Select(b => b.Count).OrderDescending());
        // A batch is the run of Count items from Start, so its items must lie next to each other
        // in the queue. Growing a box by something it already contains leaves it unchanged, which
        // is how containment is tested here.
        foreach (var batch in queue.Batches)
            for (var i = batch.Start; i < batch.Start + batch.Count; i++)
            {
                Assert.Same(batch.Material, queue.Items[i].Material);
                // the batch's box holds each item's, so a test against it speaks for all of them
                Assert.Equal(batch.Bounds, batch.Bounds.Encapsulate(queue.Items[i].Bounds));
            }
    }

    [Fact]
    public void Static_geometry_merges_per_material_and_hides_with_its_root()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        var yard = host.Scene.CreateObject("Yard");
        yard.Transform.Position = new Vector3(0, 0, 10);
        // With the cell size at 0 the test expects one merged mesh per material, however far apart
        // the pieces stand.
        var batchRoot = yard.Add(new StaticBatchRoot { CellSize = 0f });
        for (var i = 0; i < 30; i++) AddCube(host.Scene, $"wall{i}", new Vector3(i % 6, 0, 10 + i / 6), yard, i < 20 ? Stone : Steel, isStatic: true);
        var crate = AddCube(host.Scene, "crate", new Vector3(3, 1, 12), yard);
        var hiddenPiece = AddCube(host.Scene, "rubble", new Vector3(3, 3, 12), yard, isStatic: true);
        // Hidden before the merge, so Combine must leave it out: 30 pieces are merged, not 31, and
        // it stays unbatched.
        hiddenPiece.Owner.SetActive(false);

        batchRoot.Combine();
        var queue = Cull(host.Scene, camera);

        Assert.Equal(30, batchRoot.MergedRenderers);
        Assert.Equal(2, batchRoot.BatchCount);
        Assert.Equal(3, queue.Items.Count); // two merged meshes and the crate, which is not static
        // Merging must neither lose nor duplicate triangles: the 30 walls' worth sits in the two
        // merged meshes, and the crate adds one more cube.
        Assert.Equal(30 * Cube.TriangleCount + Cube.TriangleCount, queue.TriangleCount);
        Assert.False(hiddenPiece.IsBatched);
        Assert.True(crate.IsActiveAndEnabled);

        // Hiding the root must take the merged meshes along with the separate crate, hence nothing
        // left to consider.
        yard.SetActive(false);
        Assert.Equal(0, Cull(host.Scene, camera).Considered);
    }

    [Fact]
    public void Merged_geometry_sits_where_its_pieces_stood_and_moves_with_its_root()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        var yard = host.Scene.CreateObject("Yard");
        // The root is both shifted and turned, so a merge that left out the root's transform, or
        // applied it twice, would put the post somewhere other than (2, 0, 10).
        yard.Transform.Position = new Vector3(0, 0, 10);
        yard.Transform.EulerAngles = new Vector3(0, 90, 0);
        var root = yard.Add(new StaticBatchRoot());
        AddCube(host.Scene, "post", new Vector3(2, 0, 10), yard, isStatic: true);
        root.Combine();

        var drawn = Assert.Single(Cull(host.Scene, camera).Items);
        // The mesh's own centre is carried through the item's world matrix, so the check holds
        // whatever space the merged vertices are stored in.
        var center = Vector3.Transform(drawn.Mesh.Bounds.Center, drawn.World);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 10), center) < 1e-3f, $"at {center}");

        // Combine is not called again: the merged mesh has to follow its root through the world
        // matrix. At y = 5 the post is still below the upper edge of the view, about 5.77 at this
        // depth.
        yard.Transform.Position += new Vector3(0, 5, 0);
        drawn = Assert.Single(Cull(host.Scene, camera).Items);
        center = Vector3.Transform(drawn.Mesh.Bounds.Center, drawn.World);
        Assert.True(Vector3.Distance(new Vector3(2, 5, 10), center) < 1e-3f, $"at {center}");
    }

    [Fact]
    public void A_hidden_level_merged_while_building_draws_its_batch_once_shown()
    {
        // The scene is built by a registered callback, so Combine and the hiding both happen
        // during loading. The order matters: the level is merged while active and hidden
        // afterwards.
        using var host = new Ridgeback.Engine.Hosting.HeadlessHost(r => r.Scenes.Register(0, new LambdaScene("level", scene =>
        {
            AddCamera(scene);
            var level = scene.CreateObject("Level content 1");
            var root = level.Add(new StaticBatchRoot());
            for (var i = 0; i < 5; i++) AddCube(scene, $"wall{i}", new Vector3(i, 0, 8), level, isStatic: true);
            root.Combine();
            level.SetActive(false);
        })));
        var scene = host.LoadScene(0);
        host.Step();
        var camera = scene.GetSystem<RenderSystem>().MainCamera!;
        Assert.Equal(0, Cull(scene, camera).Considered);

        scene.Roots.Single(r => r.Name == "Level content 1").SetActive(true);

        var queue = Cull(scene, camera);
        Assert.Single(queue.Items);
        // One renderer is considered, not five or six: the pieces that were merged do not come
        // back beside their batch when the level is shown.
        Assert.Equal(1, queue.Considered);
    }

    [Fact]
    public void Cameras_draw_by_depth_and_the_tagged_one_is_main()
    {
        using var host = SceneFixture.HostWith(_ => { });
        // The cameras are created in the reverse of their drawing order, so the sorted result
        // cannot be mere creation order. The main camera is neither created first nor drawn first,
        // so neither rule could pick it by accident.
        var weapon = host.Scene.CreateObject("Weapon camera").Add(new Camera { Depth = 1, ClearFlags = CameraClearFlags.DepthOnly });
        var main = AddCamera(host.Scene);
        var map = host.Scene.CreateObject("Map camera").Add(new Camera { Depth = -1 });
        var system = host.Scene.GetSystem<RenderSystem>();

        Assert.Equal(new[] { map, main, weapon }, system.CamerasByDepth());
        Assert.Same(main, system.MainCamera);
    }

    [Fact]
    public void Shadow_casters_are_what_lies_in_the_suns_box()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var camera = AddCamera(host.Scene);
        var sun = host.Scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);
        sun.Add(new Light());
        var system = host.Scene.GetSystem<RenderSystem>();
        system.Settings.ShadowDistance = 40f;
        AddCube(host.Scene, "near", new Vector3(0, 0, 10));
        // Outside the camera's view but expected among the casters, since something behind the
        // viewer can still throw a shadow into the picture.
        AddCube(host.Scene, "behind the camera", new Vector3(0, 0, -5));
        AddCube(host.Scene, "far away", new Vector3(0, 0, 300));
        AddCube(host.Scene, "no shadow", new Vector3(2, 0, 10)).CastShadows = false;

        var view = system.ShadowViewFor(camera, 2048)!.Value;
        var queue = new RenderQueue();
        // A mask of ~0 has every bit set, so layers exclude nothing. The two left out are the cube
        // at 300 m, far past the 40 m shadow distance, and the one with CastShadows off.
        system.CullShadowCasters(view, ~0, queue);

        Assert.Equal(2, queue.Items.Count);
        Assert.True(view.Frustum.Contains(new Vector3(0, 0, 10)));

        // A sun without intensity yields no shadow view at all, so callers must handle null before
        // culling casters.
        system.Sun!.Intensity = 0f;
        Assert.Null(system.ShadowViewFor(camera, 2048));
    }
}
