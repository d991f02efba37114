using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas.Props;

/// <summary>Colliders given in a prop's own frame, turned with the prop to where it stands.</summary>
internal static class PropPlacement
{
    public static Vector3 Turn(Vector3 local, float yaw) => Vector3.Transform(local, EulerMath.FromEuler(0f, yaw, 0f));

    public static void Solid(AreaBuilder a, string name, Vector3 at, float yaw, Vector3 localCentre, Vector3 size) =>
        a.Solid(name, at + Turn(localCentre, yaw), size, yaw);
}
