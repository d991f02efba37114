using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Menus;

/// <summary>Turns the menu's view slowly to and fro, so the camp behind the menu feels alive.</summary>
public sealed class CameraDrift : Behaviour
{
    public float YawDegrees = 3f;
    public float PeriodSeconds = 40f;

    private Vector3 _rest;

    protected override void OnStart() => _rest = Transform.EulerAngles;

    protected override void OnFrame() =>
        Transform.EulerAngles = _rest + new Vector3(0f, YawDegrees * MathF.Sin(Clock.UnscaledTime * MathF.Tau / PeriodSeconds), 0f);
}
