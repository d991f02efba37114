using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Demo;

/// <summary>Sweeps the view slowly from side to side, as a guard on a tower would.</summary>
public sealed class TowerLookout : Behaviour
{
    public float BaseYaw { get; set; } = 45f;
    public float Sweep { get; set; } = 28f;
    public float Period { get; set; } = 26f;
    public float Pitch { get; set; } = 11f;

    protected override void OnStart() => Aim();

    protected override void OnFrame() => Aim();

    private void Aim()
    {
        var t = Clock.Time;
        var yaw = BaseYaw + Sweep * MathF.Sin(MathF.Tau * t / Period);
        var pitch = Pitch + 2.5f * MathF.Sin(MathF.Tau * t / (Period * 0.62f)) + 0.15f * MathF.Sin(t * 1.7f);
        Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
    }
}
