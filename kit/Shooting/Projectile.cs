using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Combat;

namespace Ridgeback.Kit.Shooting;

/// <summary>
/// A round in flight, fired along its object's forward axis: each frame it sweeps a ray over the stretch it
/// covers, so even a fast round never passes through a wall. Where it strikes it sets off a copy of its
/// <see cref="Explosion"/> (a rocket) or hits what it met as a player's bullet (a rifle round).
/// </summary>
public sealed class Projectile : Behaviour
{
    public float Speed = 60f;

    /// <summary>Multiplies gravity's pull; 0 flies straight.</summary>
    public float GravityScale;

    /// <summary>How far the round strays from its line as it leaves (see <see cref="Shooting.Spread"/>).</summary>
    public float Spread;

    public float Lifetime = 4f;
    public float Damage = 40f;
    public float Force = 300f;
    public int LayerMask = Layers.All;

    /// <summary>Spawned where the round strikes, instead of a bullet's hit.</summary>
    public SceneObject? Explosion;

    public ImpactEffects? Impacts;
    public SceneObject? Attacker;

    private Vector3 _velocity;

    /// <summary>The explosion set off, once the round has struck.</summary>
    public SceneObject? Blast { get; private set; }

    protected override void OnStart()
    {
        var t = Transform;
        _velocity = Shooting.Spread.Deviate(Runtime.Random, t.Forward, t.Right, t.Up, Spread) * Speed;
        Destroy(Owner, Lifetime);
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        if (dt <= 0f || Owner.IsDestroyed) return;
        _velocity += new Vector3(0f, -9.81f * GravityScale * dt, 0f);
        var t = Transform;
        var from = t.Position;
        var distance = _velocity.Length() * dt;
        var direction = Vector3.Normalize(_velocity);
        if (Scene.GetSystem<PhysicsSystem>().Raycast(from, direction, distance, LayerMask, out var hit) && hit.Collider is { } collider)
        {
            Strike(collider, hit, direction);
            return;
        }
        t.SetPositionAndRotation(from + direction * distance, EulerMath.LookRotation(direction, Vector3.UnitY));
    }

    private void Strike(Collider collider, RaycastHit hit, Vector3 direction)
    {
        Transform.Position = hit.Point;
        if (Explosion is not null) Blast = Spawn(Explosion, hit.Point + hit.Normal * 0.2f, Quaternion.Identity);
        else
        {
            var flesh = PlayerHit.Deliver(collider, Damage, Damage, direction, hit.Point - direction, Attacker, Force);
            hit.Rigidbody?.AddForceAtPosition(direction * Force, hit.Point);
            Impacts?.Show(hit.Point, hit.Normal, flesh);
        }
        Destroy(Owner);
    }
}
