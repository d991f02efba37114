using Ridgeback.Desktop.Rendering;
using Ridgeback.Engine.Rendering;
using Xunit;

namespace Ridgeback.Desktop.Tests;

public class DepthSlicesTests
{
    private const CameraClearFlags Sky = CameraClearFlags.Skybox, Solid = CameraClearFlags.SolidColor, Depth = CameraClearFlags.DepthOnly;

    public static TheoryData<CameraClearFlags[], (float, float, bool)[]> Frames => new()
    {
        // The world, then the weapon in front of it without a clear.
        { [Sky, Depth], [(0.02f, 1f, true), (0f, 0.02f, false)] },
        // Each stacked camera in front of the one before.
        { [Sky, Depth, Depth], [(0.04f, 1f, true), (0.02f, 0.04f, false), (0f, 0.02f, false)] },
        // Nothing drawn yet this frame: a depth-only camera must clear last frame's depth.
        { [Depth], [(0f, 1f, true)] },
        { [Depth, Depth], [(0.02f, 1f, true), (0f, 0.02f, false)] },
        // A camera that clears starts a run of its own.
        { [Sky, Solid, Depth], [(0f, 1f, true), (0.02f, 1f, true), (0f, 0.02f, false)] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Depth_only_cameras_after_another_take_a_nearer_slice_instead_of_clearing(CameraClearFlags[] flags, (float, float, bool)[] expected)
    {
        var slices = new DepthSlices();
        slices.Plan(flags.Select(f => new Camera { ClearFlags = f }).ToList());
        for (var i = 0; i < flags.Length; i++)
        {
            var (near, far) = slices.Range(i);
            Assert.Equal(expected[i], (near, far, slices.Clears(i)));
        }
    }
}
