using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Enemies;

/// <summary>
/// On a live grenade: once it has come down (slower than <see cref="SettledSpeed"/>), the enemies near it see it a few
/// times a second and run clear of <see cref="Radius"/>.
/// </summary>
public sealed class GrenadeWarning : Behaviour
{
    public float Radius = 7f;
    public float SettledSpeed = 4f;
    public float Interval = 0.2f;

    private EnemyRegistry? _registry;
    private Rigidbody? _body;
    private float _nextLook;

    protected override void OnStart()
    {
        _registry = FindObjectOfType<EnemyRegistry>();
        _body = Owner.GetComponent<Rigidbody>();
    }

    protected override void OnFrame()
    {
        if (_registry is null || Clock.Time < _nextLook) return;
        _nextLook = Clock.Time + Interval;
        if (_body is not null && _body.Velocity.LengthSquared() > SettledSpeed * SettledSpeed) return;
        _registry.SeeGrenade(Transform.Position, Radius);
    }
}
