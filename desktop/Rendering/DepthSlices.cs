using Ridgeback.Engine.Rendering;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// Where in the depth range each camera of a frame draws. A camera that clears only depth (the
/// weapon's) and follows another takes a thin slice in front of the cameras before it instead of
/// clearing: its view then hides theirs just the same, and the software GL is spared a pass over every
/// pixel of a depth buffer whose stencil bits it must keep.
/// </summary>
internal sealed class DepthSlices
{
    /// <summary>The share of the depth range each stacked camera takes.</summary>
    public const float Slice = 0.02f;

    // reuse: refilled each frame.
    private readonly List<(float Near, float Far)> _slices = new();

    public void Plan(IReadOnlyList<Camera> cameras)
    {
        _slices.Clear();
        var i = 0;
        while (i < cameras.Count)
        {
            // A run: one camera that clears (or the first), then the depth-only ones stacked on it.
            var end = i + 1;
            while (end < cameras.Count && cameras[end].ClearFlags == CameraClearFlags.DepthOnly) end++;
            var stacked = end - i - 1;
            _slices.Add((stacked * Slice, 1f));
            for (var j = 1; j <= stacked; j++) _slices.Add(((stacked - j) * Slice, (stacked - j + 1) * Slice));
            i = end;
        }
    }

    /// <summary>The depth range of the camera at this index of the planned list.</summary>
    public (float Near, float Far) Range(int camera) => _slices[camera];

    /// <summary>Whether the camera clears as its flags say; false for a depth-only camera stacked in a slice.</summary>
    public bool Clears(int camera) => _slices[camera].Far >= 1f;
}
