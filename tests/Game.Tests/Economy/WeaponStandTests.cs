/*
 * Checks how the weapon store displays its 3D guns, with each test opening a fresh store through
 * StoreMenu. The first test shows the guns one by one and measures the world bounds of the visible
 * meshes against the turntable. The second resizes the window, projects the turntable through the
 * stand camera into canvas units, and compares the result with the UI rectangles that the Rect
 * helper looks up by object name.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.Tests.Economy;

public class WeaponStandTests
{
    [Fact]
    public void Each_gun_stands_centred_over_the_turntable_at_a_size_the_stand_camera_frames()
    {
        using var menu = StoreMenu.OpenWeaponStore();
        var turntable = menu.Scene.Find("Turntable")!;
        var renderers = new List<MeshRenderer>();
        for (var i = 0; i < menu.Weapons.AllWeapon3DMesh.Length; i++)
        {
            // The gun has to be shown before it is measured, because the loop below skips
            // renderers whose owner is inactive in the hierarchy.
            menu.Weapons.WeaponShow(i);
            renderers.Clear();
            menu.Weapons.AllWeapon3DMesh[i].GetComponentsInChildren(renderers);
            var bounds = Bounds.Empty;
            foreach (var r in renderers.Where(r => r.Owner.ActiveInHierarchy && r.Mesh is not null))
                bounds = bounds.Encapsulate(r.WorldBounds);

            Assert.True(Vector3.Distance(bounds.Center, turntable.Transform.Position) < 0.05f, $"gun {i} is off centre: {bounds.Center}");
            // Long guns fill the stand; a small one is enlarged, within reason.
            Assert.InRange(MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)), 0.3f, 1.15f);
        }
    }

    [Theory]
    // window pixels: wide and short ones moved the stand under the card
    [InlineData(1280, 720)]
    [InlineData(1920, 822)]
    [InlineData(1800, 420)]
    [InlineData(640, 360)]
    [InlineData(1024, 768)]
    public void The_gun_stands_between_the_arrows_left_of_the_card_and_the_top_shade_spans_the_window(int width, int height)
    {
        using var menu = StoreMenu.OpenWeaponStore();
        var screen = new Vector2(width, height);
        menu.Host.Input.Pointers.ScreenSize = screen;
        // The screen size is set before these steps so that the camera and UI are read only after
        // running with the new size.
        menu.Host.Step(2);
        var canvas = CanvasScaling.CanvasSizeFor(screen);

        var camera = menu.Scene.Find("Weapon Stand Camera")!.GetComponent<Camera>()!;
        // Vectors are rows here, so the view matrix comes before the projection. The aspect ratio
        // comes from the canvas, the same space as the rectangles compared below.
        var clip = Vector4.Transform(new Vector4(menu.Scene.Find("Turntable")!.Transform.Position, 1f),
            camera.ViewMatrix * camera.ProjectionMatrix(canvas.X / canvas.Y));
        // Dividing by W gives -1 to 1 across the view, which is then mapped to 0 to the canvas
        // width: -0.5 on a canvas 1280 wide becomes 320.
        var standX = (clip.X / clip.W + 1f) * 0.5f * canvas.X;

        Assert.InRange(standX, Rect(menu, "Previous Weapon").Right, Rect(menu, "Next Weapon").X);
        Assert.True(standX + 150f < Rect(menu, "Info Card").X, $"the card at {Rect(menu, "Info Card").X} covers the stand at {standX}");
        Assert.Equal((0f, canvas.X), (Rect(menu, "Top Shade").X, Rect(menu, "Top Shade").Right));
    }

    private static ScreenRect Rect(StoreMenu menu, string name) => menu.Scene.Find(name)!.GetComponent<UiRect>()!.Rect;
}
