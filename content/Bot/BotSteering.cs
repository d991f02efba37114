using System.Numerics;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.player;

namespace Ridgeback.Content.Bot;

/// <summary>
/// The bot's hands on the controls: it turns the view with the look axes no faster than its profile's turn rate, walks
/// with the stick, and holds or taps buttons, all through the input layer's on-screen control inputs.
/// </summary>
internal sealed class BotSteering(InputLayer input, playerrotate body, camerarotate head, float maxTurnRate)
{

    public const string CrouchButton = "Crouch";
    public const string StandButton = "Stand";

    private readonly HashSet<string> _held = new(StringComparer.Ordinal);

    public Transform Body => body.Transform;
    public Transform Head => head.Transform;

    /// <summary>Degrees the view is still turned away from <paramref name="point"/>, across and up.</summary>
    public Vector2 AimError(Vector3 eye, Vector3 point)
    {
        var to = point - eye;
        var flat = new Vector2(to.X, to.Z).Length();
        var yaw = MathF.Atan2(to.X, to.Z) * EulerMath.Rad2Deg;
        var pitch = MathF.Atan2(to.Y, flat) * EulerMath.Rad2Deg;
        var pitchNow = -Wrap(head.Transform.LocalEulerAngles.X);
        return new Vector2(Wrap(yaw - body.Transform.EulerAngles.Y), pitch - pitchNow);
    }

    /// <summary>Turns the view towards <paramref name="point"/>; <paramref name="level"/> keeps the view level instead of pitching.</summary>
    public Vector2 LookAt(Vector3 eye, Vector3 point, float dt, bool level = false)
    {
        var error = AimError(eye, level ? eye + (point - eye) with { Y = 0f } : point);
        input.SetVirtualAxis("Mouse X", Rate(error.X, body.sensitivityX * body.smooth * body.speed, dt));
        var pitchSens = (input.GetButton("Aim") ? head.aimSens : head.normalSens) * head.smooth * head.speed;
        input.SetVirtualAxis("Mouse Y", Rate(error.Y, pitchSens, dt));
        return error;
    }

    public bool IsHeld(string button) => _held.Contains(button);

    /// <summary>Crouches or stands with the on-screen crouch and stand buttons, whichever shows.</summary>
    public void Crouch(Scene scene, bool low)
    {
        if (FPSWeaponInputController._instance is not { } buttons || buttons.isCrouched == low) return;
        var name = low ? CrouchButton : StandButton;
        if (scene.Find(name) is not null) scene.GetSystem<UiSystem>().Press(name);
    }

    public void Walk(float forward, float sideways = 0f)
    {
        input.SetVirtualAxis("Vertical", forward);
        input.SetVirtualAxis("Horizontal", sideways);
    }

    public void Hold(string button, bool held)
    {
        if (held == _held.Contains(button)) return;
        if (held)
        {
            _held.Add(button);
            input.HoldVirtualButton(button);
        }
        else
        {
            _held.Remove(button);
            input.ReleaseVirtualButton(button);
        }
    }

    /// <summary>Lets go of everything: the stick, the view and the buttons.</summary>
    public void Release()
    {
        Walk(0f);
        input.SetVirtualAxis("Mouse X", 0f);
        input.SetVirtualAxis("Mouse Y", 0f);
        foreach (var button in _held.ToArray()) Hold(button, false);
    }

    // The axis value that turns by the error within a frame, no faster than a person turns.
    private float Rate(float errorDegrees, float degreesPerUnit, float dt)
    {
        if (dt <= 0f || degreesPerUnit <= 0f) return 0f;
        var perSecond = Math.Clamp(errorDegrees / dt, -maxTurnRate, maxTurnRate);
        return perSecond / degreesPerUnit;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
