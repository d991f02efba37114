/*
 * Checks that GlMatrices turns the engine's left-handed projection, with depth from 0 to 1, into
 * one for GL clip space without mirroring the picture. Each test transposes the result so that
 * Vector4.Transform, which treats vectors as rows, can apply it, then divides by W to get screen
 * coordinates.
 */
using System.Numerics;
using Ridgeback.Desktop.Rendering;

namespace Ridgeback.Desktop.Tests;

public class GlMatricesTests
{
    [Theory]
    // distance ahead of the camera -> GL depth (−1 near plane, +1 far plane)
    [InlineData(0.1f, -1f)]
    [InlineData(100f, 1f)]
    public void Engine_depth_0_to_1_becomes_gl_depth_minus_1_to_1(float ahead, float glDepth)
    {
        // The planes at 0.1 and 100 must match the distances in the rows above.
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1f, 16f / 9f, 0.1f, 100f);
        // Raylib's layout is GL's column-vector matrix written row by row.
        var gl = Matrix4x4.Transpose(GlMatrices.Projection(projection));
        var clip = Vector4.Transform(new Vector4(0, 0, ahead, 1), gl);
        Assert.Equal(glDepth, clip.Z / clip.W, 3);
    }

    [Fact]
    public void Right_stays_right_and_up_stays_up_on_screen()
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1f, 1f, 0.1f, 100f);
        var gl = Matrix4x4.Transpose(GlMatrices.ViewProjection(view, projection));

        var right = Vector4.Transform(new Vector4(1, 0, 5, 1), gl);
        var up = Vector4.Transform(new Vector4(0, 1, 5, 1), gl);

        Assert.True(right.X / right.W > 0f);
        Assert.True(up.Y / up.W > 0f);
    }
}
