/*
 * Pins down the rotation convention and the parent-child arithmetic of transforms. The Euler tests
 * call EulerMath directly, while the others place objects in an empty scene and read their world
 * pose. Vectors are compared through Near, because the trigonometry leaves small rounding errors.
 */
using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Allows a distance under 0.0001, and puts both vectors in the failure message.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    // euler (x, y, z) degrees -> forward; left-handed, +Z forward, pitch positive looks down
    [InlineData(0, 0, 0, 0, 0, 1)]
    [InlineData(0, 90, 0, 1, 0, 0)]     // yaw right
    [InlineData(90, 0, 0, 0, -1, 0)]    // pitch down
    [InlineData(-90, 0, 0, 0, 1, 0)]    // pitch up
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        var q = EulerMath.FromEuler(x, y, z);
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, q));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 15)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Angles are compared as plain numbers, so 350 must come back as 350 and not as the
        // equivalent -10.
        Near(new Vector3(x, y, z), EulerMath.ToEuler(EulerMath.FromEuler(x, y, z)));
    }

    [Fact]
    public void Right_is_forward_turned_a_quarter_to_the_right()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var o = host.Scene.CreateObject("O");
        o.Transform.EulerAngles = new Vector3(0, 30, 0);
        var f = o.Transform.Forward;
        // At a yaw of 30 degrees forward is about (0.5, 0, 0.866), so right must be about (0.866,
        // 0, -0.5).
        Near(new Vector3(f.Z, 0, -f.X), o.Transform.Right);
    }

    [Fact]
    public void World_pose_follows_the_parent_and_survives_reparenting()
    {
        using var host = SceneFixture.HostWith(_ => { });
        var parent = host.Scene.CreateObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = host.Scene.CreateObject("C", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw of 90 degrees turns the child's local +Z into world +X, so 10 + 2 gives
        // x = 12.
        Near(new Vector3(12, 0, 0), child.Transform.Position);

        parent.Transform.Position = new Vector3(0, 5, 0);
        // Only the parent moved; the child keeps its turned offset of 2 along X and takes on the
        // new height.
        Near(new Vector3(2, 5, 0), child.Transform.Position);

        // Detaching keeps the world position, so the local one has to be recomputed, and the child
        // becomes a root of the scene.
        child.SetParent(null);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
        Assert.Contains(child, host.Scene.Roots);
    }
}
