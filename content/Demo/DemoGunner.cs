/*
 * Runs a burst timer and a recoil value from OnFrame, which calls Shoot when the timer runs out.
 * Shoot raises the recoil and places the impact effects; the same frame then decays the recoil and
 * poses the rifle from the rest pose stored in OnStart.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Demo;

/// <summary>
/// Fires short bursts at where the view meets the ground: the rifle kicks, the muzzle flashes, and
/// sparks and dust jump at the point of impact.
/// </summary>
public sealed class DemoGunner : Behaviour
{
    public required Transform Rifle { get; init; }
    public required Transform View { get; init; }
    public required ParticleSystem Flash { get; init; }
    public required ParticleSystem Sparks { get; init; }
    public required ParticleSystem Dust { get; init; }

    public float ShotInterval { get; set; } = 0.1f;
    public float Pause { get; set; } = 2.2f;

    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private float _kick;
    private float _untilNext = 1f;
    private int _shotsLeft;
    private readonly Random _random = new(11);

    protected override void OnStart()
    {
        _restPosition = Rifle.LocalPosition;
        _restRotation = Rifle.LocalRotation;
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        _untilNext -= dt;
        if (_untilNext <= 0f)
        {
            // Next(4) gives 0 to 3, so a burst has 3 to 6 shots.
            if (_shotsLeft == 0) _shotsLeft = 3 + _random.Next(4);
            Shoot();
            _shotsLeft--;
            _untilNext = _shotsLeft > 0 ? ShotInterval : Pause + (float)_random.NextDouble();
        }
        // Exponential decay keeps the recoil independent of frame rate: after 0.1 s about a fifth
        // is left.
        _kick *= MathF.Exp(-dt * 16f);
        Rifle.LocalPosition = _restPosition + new Vector3(0f, 0.006f * _kick, -0.045f * _kick);
        Rifle.LocalRotation = _restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.06f * _kick);
    }

    private void Shoot()
    {
        _kick = 1f;
        Flash.Play();
        var eye = View.Position;
        var forward = View.Forward;
        // A level or rising view has no usable ground point, so only the kick and flash happen.
        if (forward.Y > -0.02f) return;
        // Meets the plane y = 0: from height 6.75 with forward.Y at -0.25, the ray runs 27 units.
        var hit = eye + forward * (-eye.Y / forward.Y);
        hit += new Vector3((float)_random.NextDouble() - 0.5f, 0f, (float)_random.NextDouble() - 0.5f) * 0.8f;
        Place(Sparks, hit);
        Place(Dust, hit);
    }

    private static void Place(ParticleSystem system, Vector3 at)
    {
        system.Transform.Position = at;
        system.Play();
    }
}
