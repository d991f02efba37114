using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Missions;

/// <summary>
/// Hides a guide arrow once the view is within <see cref="Within"/> of it, measured across the ground: there it has
/// done its work, and seen from below it would fill the top of the view behind the HUD's panels.
/// </summary>
internal sealed class HiddenUpClose : Behaviour
{
    public float Within = 5f;
    public MeshRenderer? Renderer;

    private Transform? _view;

    protected override void OnFrame()
    {
        if (Renderer is null) return;
        _view ??= Scene.FindWithTag(Camera.MainCameraTag)?.Transform;
        if (_view is null) return;
        var to = Transform.Position - _view.Position;
        var far = new Vector2(to.X, to.Z).LengthSquared() > Within * Within;
        if (Renderer.Enabled != far) Renderer.Enabled = far;
    }
}
