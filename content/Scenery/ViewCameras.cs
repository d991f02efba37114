using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Scenery;

/// <summary>The pair of cameras a first-person view uses: the world, then the gun over it with the depth cleared.</summary>
public static class ViewCameras
{
    /// <summary>Sees everything but the weapon layer.</summary>
    public static Camera World(float fieldOfView, int weaponLayer) =>
        new() { FieldOfView = fieldOfView, NearClip = 0.1f, FarClip = 600f, CullingMask = ~(1 << weaponLayer) };

    /// <summary>Drawn after the world with only the depth cleared, so a gun never clips into walls.</summary>
    public static Camera Weapon(float fieldOfView, int weaponLayer) => new()
    {
        FieldOfView = fieldOfView, NearClip = 0.01f, FarClip = 5f, Depth = 1f,
        ClearFlags = CameraClearFlags.DepthOnly, CullingMask = 1 << weaponLayer,
    };
}
