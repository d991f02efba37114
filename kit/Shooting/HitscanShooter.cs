using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Combat;

namespace Ridgeback.Kit.Shooting;

/// <summary>
/// Fires bullets as rays from its own object along its forward axis, each turned aside at random by up to
/// <see cref="Inaccuracy"/> (the tangent of the largest angle) and reaching at most <see cref="Range"/>. What a ray
/// meets takes the player's hit (<see cref="PlayerHit"/>), a rigid body is pushed by <see cref="Force"/>, and the
/// impact shows its sparks, dust or blood.
/// </summary>
public sealed class HitscanShooter : Behaviour
{
    public float Inaccuracy = 0.02f;
    public float Damage = 50f;
    public float Range = 100f;
    public float Force = 500f;
    public int ProjectileCount = 1;

    /// <summary>Layers the rays can hit; the player's own layers stay out of it.</summary>
    public int LayerMask = Layers.All;

    /// <summary>Reported to what is hit as the attacker; the shooter's own object when unset.</summary>
    public SceneObject? Attacker;

    public ImpactEffects? Impacts;

    private object? _boxedDamage; // reuse: boxed once per damage value, not once per ray
    private float _boxedFor = float.NaN;

    /// <summary>Rays that have hit something so far.</summary>
    public int Hits { get; private set; }

    /// <summary>Where the last ray that hit something met it.</summary>
    public RaycastHit LastHit { get; private set; }

    private bool _struckEnemy, _struckHead;

    /// <summary>Fires <see cref="ProjectileCount"/> rays at once.</summary>
    public void FireAll() => Fire(ProjectileCount);

    /// <summary>Fires <paramref name="rays"/> rays at once, counted as one shot in the scene's <see cref="ShotTally"/>.</summary>
    public void Fire(int rays)
    {
        _struckEnemy = _struckHead = false;
        for (var i = 0; i < rays; i++) FireOne();
        Scene.GetSystem<ShotTally>().Count(_struckEnemy, _struckHead);
    }

    /// <summary>Fires one ray; true when it hit something.</summary>
    public bool FireOne()
    {
        var t = Transform;
        var origin = t.Position;
        var direction = Spread.Deviate(Runtime.Random, t.Forward, t.Right, t.Up, Inaccuracy);
        var physics = Scene.GetSystem<PhysicsSystem>();
        if (!physics.Raycast(origin, direction, Range, LayerMask, out var hit) || hit.Collider is not { } collider) return false;
        Hits++;
        LastHit = hit;
        if (_boxedFor != Damage)
        {
            _boxedFor = Damage;
            _boxedDamage = Damage;
        }
        var flesh = PlayerHit.Deliver(collider, Damage, _boxedDamage!, direction, origin, Attacker ?? Owner, Force);
        _struckEnemy |= flesh;
        _struckHead |= flesh && collider.Owner.GetComponent<IHitZone>() is { IsHead: true };
        hit.Rigidbody?.AddForceAtPosition(direction * Force, hit.Point);
        Impacts?.Show(hit.Point, hit.Normal, flesh);
        return true;
    }
}
