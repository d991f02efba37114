using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit;

/// <summary>
/// The body left where the player died. Spawned upright at the player's feet, it topples forward about its
/// feet like a falling weight, slowly at first, and lies still once it is down.
/// </summary>
public sealed class DeadPlayerBody : Behaviour
{
    public float FallSeconds = 0.8f;

    /// <summary>Degrees it tips forward: 90 lies flat.</summary>
    public float FallAngle = 90f;

    private Quaternion _upright;
    private float _elapsed;

    public bool HasFallen => _elapsed >= FallSeconds;

    protected override void OnStart() => _upright = Transform.Rotation;

    protected override void OnFrame()
    {
        if (HasFallen) return;
        _elapsed = MathF.Min(_elapsed + Clock.DeltaTime, FallSeconds);
        var t = FallSeconds > 0f ? _elapsed / FallSeconds : 1f;
        // Pitch about the local right axis: positive tips the top forward.
        Transform.Rotation = _upright * Quaternion.CreateFromAxisAngle(Vector3.UnitX, t * t * FallAngle * EulerMath.Deg2Rad);
    }
}
