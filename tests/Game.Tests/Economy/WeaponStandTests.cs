/*
 * Shows each gun on the stand in turn, merges the world bounds of its visible meshes into one box,
 * and checks that box's centre and longest side.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;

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
            menu.Weapons.WeaponShow(i);
            renderers.Clear();
            menu.Weapons.AllWeapon3DMesh[i].GetComponentsInChildren(renderers);
            var bounds = Bounds.Empty;
            // Inactive parts and renderers without a mesh are left out, as they are not drawn and
            // would distort the box.
            foreach (var r in renderers.Where(r => r.Owner.ActiveInHierarchy && r.Mesh is not null))
                bounds = bounds.Encapsulate(r.WorldBounds);

            // The distance covers all three axes, so a gun at the wrong height fails too.
            Assert.True(Vector3.Distance(bounds.Center, turntable.Transform.Position) < 0.05f, $"gun {i} is off centre: {bounds.Center}");
            // Long guns fill the stand; a small one is enlarged, within reason.
            Assert.InRange(MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)), 0.3f, 1.15f);
        }
    }
}
