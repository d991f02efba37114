using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.UI;

/// <summary>
/// The root of a UI tree: a root scene object whose children are laid out on the reference canvas
/// (see <see cref="CanvasScaling"/>). Canvases draw in order of <see cref="SortOrder"/>, higher on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder;

    /// <summary>The canvas size in reference units at the last layout.</summary>
    public Vector2 Size { get; internal set; } = CanvasScaling.ReferenceSize;

    /// <summary>Pixels per reference unit at the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    protected override void OnWake()
    {
        if (Owner.Parent is not null) Log.Warning($"{Owner.Name}: a canvas must be a root object; it is not laid out.");
        Scene.GetSystem<UiSystem>();
    }
}
