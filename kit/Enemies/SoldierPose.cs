using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Enemies;

/// <summary>
/// Poses a soldier's parts every frame from what its mind says it does: the legs swing with the speed over
/// the ground (standing, walking, running), the rifle comes up from the low ready to the shoulder and follows
/// the aim, a shot kicks it, a hit jerks the upper body, crouching folds the legs, and death tips the whole
/// figure over at the feet, then lets it sink into the ground. Every part turns from the rest pose it had
/// when the soldier started.
/// </summary>
public sealed class SoldierPose : Behaviour
{
    // Indices of the parts in the rest-pose tables.
    private const int BodyPart = 0, PelvisPart = 1, TorsoPart = 2, HeadPart = 3, AimPart = 4;
    private const int LeftThighPart = 5, LeftShinPart = 6, RightThighPart = 7, RightShinPart = 8, PartCount = 9;

    // The figure (pivot at the feet), then the joints it bends.
    public Transform? Body;
    public Transform? Pelvis;
    public Transform? Torso;
    public Transform? Head;
    public Transform? AimPivot;
    public Transform? LeftThigh;
    public Transform? LeftShin;
    public Transform? RightThigh;
    public Transform? RightShin;

    /// <summary>Speed at which the gait is a full run; walking is slower.</summary>
    public float RunSpeed = 4.2f;
    /// <summary>Ground covered in one whole stride (two steps) at a walk.</summary>
    public float StrideLength = 1.5f;
    /// <summary>How far the pelvis drops when the soldier crouches behind cover.</summary>
    public float CrouchDrop = 0.37f;
    /// <summary>Seconds the death fall takes.</summary>
    public float FallTime = 0.8f;
    /// <summary>How deep the body sinks before it is gone.</summary>
    public float SinkDepth = 1.2f;

    // What the mind asks for this frame.
    public float Speed;
    public bool Aiming;
    public bool Crouched;
    /// <summary>Pitch of the aim in degrees, positive down (the view's convention).</summary>
    public float AimPitch;

    private readonly Transform?[] _parts = new Transform?[PartCount];
    private readonly Vector3[] _restPosition = new Vector3[PartCount];
    private readonly Quaternion[] _restRotation = new Quaternion[PartCount];
    private bool _rested;
    private float _phase;
    private float _gait;
    private float _aim;
    private float _crouch;
    private float _kick;
    private float _flinch;
    private float _flinchSide;
    private float _fallTime = -1f;
    private float _fallDirection = -1f;
    private float _fallRoll;
    private float _sink;

    public bool HasFallen => _fallTime >= FallTime;

    /// <summary>0 standing, 1 gone under the ground.</summary>
    public float Sink
    {
        get => _sink;
        set => _sink = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The rifle kicks back and up.</summary>
    public void Kick() => _kick = 1f;

    /// <summary>The upper body jerks away from a hit; <paramref name="side"/> is −1 from the left, 1 from the right.</summary>
    public void Flinch(float side)
    {
        _flinch = 1f;
        _flinchSide = side;
    }

    /// <summary>Starts the death fall: backwards when hit from the front, forwards when hit from behind.</summary>
    public void Fall(bool backwards, float roll)
    {
        if (_fallTime >= 0f) return;
        _fallTime = 0f;
        _fallDirection = backwards ? -1f : 1f;
        _fallRoll = roll;
    }

    protected override void OnStart() => Remember();

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        if (!(dt > 0f)) return;
        Remember();
        Animate(dt);
    }

    /// <summary>Moves the pose on by <paramref name="dt"/> seconds.</summary>
    public void Animate(float dt)
    {
        var dead = _fallTime >= 0f;
        var gaitTarget = dead ? 0f : Math.Clamp(Speed / RunSpeed, 0f, 1f);
        _gait += (gaitTarget - _gait) * Follow(dt, 10f);
        _aim += ((Aiming && !dead ? 1f : 0f) - _aim) * Follow(dt, 8f);
        _crouch += ((Crouched && !dead ? 1f : 0f) - _crouch) * Follow(dt, 7f);
        _kick *= MathF.Exp(-dt * 18f);
        _flinch *= MathF.Exp(-dt * 7f);
        // Strides lengthen as the gait quickens, so a run is not a fast walk.
        var stride = StrideLength * (1f + _gait * 0.6f);
        _phase = (_phase + Speed / stride * MathF.Tau * dt) % MathF.Tau;
        if (dead) _fallTime += dt;

        PoseLegs();
        PoseUpperBody();
        PoseFigure();
    }

    private void PoseLegs()
    {
        var swing = (12f + 38f * _gait) * EulerMath.Deg2Rad * MathF.Min(1f, _gait * 6f);
        var (sin, cos) = MathF.SinCos(_phase);
        var fold = Fallen01() * 0.6f;
        // Forward swing is a negative pitch; the knee bends as the foot comes through.
        var left = -sin * swing;
        var right = sin * swing;
        var crouchThigh = -62f * EulerMath.Deg2Rad * _crouch;
        var crouchShin = 102f * EulerMath.Deg2Rad * _crouch;
        Turn(LeftThighPart, Quaternion.CreateFromAxisAngle(Vector3.UnitX, left + crouchThigh - fold * 0.5f));
        Turn(RightThighPart, Quaternion.CreateFromAxisAngle(Vector3.UnitX, right + crouchThigh - fold * 0.3f));
        Turn(LeftShinPart, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Max(0f, cos) * swing * 1.3f + crouchShin + fold));
        Turn(RightShinPart, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Max(0f, -cos) * swing * 1.3f + crouchShin + fold * 0.7f));
        // The pelvis bobs twice a stride and drops into the crouch.
        var bob = MathF.Abs(cos) * 0.035f * _gait;
        Place(PelvisPart, new Vector3(0f, bob - CrouchDrop * _crouch, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, sin * 6f * EulerMath.Deg2Rad * _gait));
    }

    private void PoseUpperBody()
    {
        var lean = (6f * _gait + 10f * _crouch) * EulerMath.Deg2Rad;
        var flinch = _flinch * 14f * EulerMath.Deg2Rad;
        Turn(TorsoPart, Quaternion.CreateFromYawPitchRoll(_flinchSide * flinch * 0.6f, lean - flinch * 0.5f, _flinchSide * flinch));
        // Low ready points the muzzle at the ground ahead; aiming follows the pitch to the target; a falling
        // soldier lets the rifle drop along his body.
        var lowReady = 38f * EulerMath.Deg2Rad;
        var aimPitch = Math.Clamp(AimPitch, -50f, 50f) * EulerMath.Deg2Rad - lean;
        var pitch = lowReady + (aimPitch - lowReady) * _aim - _kick * 7f * EulerMath.Deg2Rad + Fallen01() * 1.2f;
        Place(AimPart, new Vector3(0f, 0f, -0.04f * _kick), Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch));
        Turn(HeadPart, Quaternion.CreateFromAxisAngle(Vector3.UnitX, aimPitch * 0.6f * _aim + flinch * 0.8f));
    }

    private void PoseFigure()
    {
        var fall = Fallen01();
        // Gravity: slow to start, fast at the end.
        var tip = fall * fall * 86f * EulerMath.Deg2Rad * _fallDirection;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tip) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _fallRoll * fall * EulerMath.Deg2Rad);
        Place(BodyPart, new Vector3(0f, -SinkDepth * _sink - 0.15f * fall, 0f), rotation);
    }

    private float Fallen01() => _fallTime < 0f ? 0f : MathF.Min(1f, _fallTime / FallTime);

    private static float Follow(float dt, float rate) => 1f - MathF.Exp(-dt * rate);

    private void Remember()
    {
        if (_rested) return;
        _rested = true;
        Transform?[] parts = [Body, Pelvis, Torso, Head, AimPivot, LeftThigh, LeftShin, RightThigh, RightShin];
        for (var i = 0; i < PartCount; i++)
        {
            _parts[i] = parts[i];
            if (parts[i] is not { } t) continue;
            _restPosition[i] = t.LocalPosition;
            _restRotation[i] = t.LocalRotation;
        }
    }

    private void Turn(int index, Quaternion turn)
    {
        if (_parts[index] is not { } part) return;
        part.LocalRotation = _restRotation[index] * turn;
    }

    private void Place(int index, Vector3 offset, Quaternion turn)
    {
        if (_parts[index] is not { } part) return;
        part.LocalPosition = _restPosition[index] + offset;
        part.LocalRotation = _restRotation[index] * turn;
    }
}
