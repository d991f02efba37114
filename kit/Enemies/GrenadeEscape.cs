using System.Numerics;
using Ridgeback.Engine.Navigation;

namespace Ridgeback.Kit.Enemies;

/// <summary>Where a soldier runs from a grenade: the first walkable spot at the safe distance, straight away from it first, then ever wider to either side.</summary>
public static class GrenadeEscape
{
    // Degrees off the straight line away, tried in this order.
    private static readonly float[] Turns = [0f, 40f, -40f, 80f, -80f, 120f, -120f];

    public static bool Find(NavGrid grid, Vector3 grenade, Vector3 soldier, Vector3 facing, float distance, out Vector3 spot)
    {
        var away = new Vector2(soldier.X - grenade.X, soldier.Z - grenade.Z);
        // Right on top of it: back off the way the soldier faces from.
        if (away.LengthSquared() < 1e-4f) away = new Vector2(-facing.X, -facing.Z);
        away = Vector2.Normalize(away);
        foreach (var turn in Turns)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.PI / 180f);
            var way = new Vector2(away.X * cos - away.Y * sin, away.X * sin + away.Y * cos);
            spot = new Vector3(grenade.X + way.X * distance, soldier.Y, grenade.Z + way.Y * distance);
            if (grid.IsWalkable(spot)) return true;
        }
        spot = soldier;
        return false;
    }
}
