using System.Numerics;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Bot;

/// <summary>What the bot's eye meets first on the way to a point, its own body aside.</summary>
internal static class BotSight
{
    private const int NotPlayer = Layers.All & ~(1 << PlayerRig.PlayerLayer);

    /// <summary>How far a shot from <paramref name="from"/> towards <paramref name="point"/> flies before it meets something, its own body aside.</summary>
    public static float ClearDistance(Scene scene, Vector3 from, Vector3 point)
    {
        var to = point - from;
        var distance = to.Length();
        if (distance < 1e-4f) return 0f;
        return scene.GetSystem<PhysicsSystem>().Raycast(from, to / distance, distance, NotPlayer, out var hit) ? hit.Distance : distance;
    }

    /// <summary>The object in the way from <paramref name="eye"/> to <paramref name="point"/>, or null when the view is clear.</summary>
    public static SceneObject? FirstInTheWay(Scene scene, Vector3 eye, Vector3 point)
    {
        var to = point - eye;
        var distance = to.Length();
        if (distance < 1e-4f) return null;
        return scene.GetSystem<PhysicsSystem>().Raycast(eye, to / distance, distance, NotPlayer, out var hit) ? hit.Collider?.Owner : null;
    }
}
