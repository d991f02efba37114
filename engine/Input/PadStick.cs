using System.Numerics;

namespace Ridgeback.Engine.Input;

/// <summary>
/// Shapes a stick's raw position: a round dead zone in the middle (worn sticks never rest at zero), the rest of
/// the travel stretched to 0…1 and raised to a power, so small tilts give fine control and a full tilt gives 1.
/// </summary>
public static class PadStick
{
    public static Vector2 Shape(Vector2 raw, float deadZone, float exponent)
    {
        var length = raw.Length();
        if (length <= deadZone || length == 0f) return Vector2.Zero;
        var travel = (MathF.Min(length, 1f) - deadZone) / (1f - deadZone);
        return raw / length * MathF.Pow(travel, exponent);
    }

    /// <summary>The stick of an axis: 0 the left, 1 the right, -1 a trigger.</summary>
    public static int StickOf(PadAxis axis) => axis switch
    {
        PadAxis.LeftX or PadAxis.LeftY => 0,
        PadAxis.RightX or PadAxis.RightY => 1,
        _ => -1,
    };

    public static bool IsVertical(PadAxis axis) => axis is PadAxis.LeftY or PadAxis.RightY;
}
