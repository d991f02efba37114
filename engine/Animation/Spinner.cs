using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Animation;

/// <summary>Turns its object about a local axis at a steady rate of game time: rotors, fans, radar dishes.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 Axis = Vector3.UnitY;

    /// <summary>Degrees per second.</summary>
    public float DegreesPerSecond = 720f;

    protected override void OnFrame()
    {
        var step = DegreesPerSecond * Clock.DeltaTime * EulerMath.Deg2Rad;
        if (step == 0f) return;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Axis, step));
    }
}
