using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Game.weapons;

/// <summary>
/// A thrown grenade's fuse: <see cref="waitTime"/> seconds after it starts it sets off its explosion where it
/// lies and is gone. Its sphere trigger of the blast radius logs what comes near.
/// </summary>
public class grenade : Behaviour
{
    public SceneObject? explosion;
    public float waitTime = 2f;
    public float hitpoints = 50f;
    public float radius = 7f;
    public int blastMask;
    public float damage;
    public float blastForce = 15f;
    public SphereCollider? WarningCollider;

    protected override void OnWake()
    {
        WarningCollider = Owner.GetComponent<SphereCollider>();
        if (WarningCollider is not null) WarningCollider.Radius = radius;
    }

    protected override void OnStart() => StartRoutine(waitanddestroy());

    public IEnumerator<Wait> waitanddestroy()
    {
        yield return Wait.Seconds(waitTime);
        explode();
    }

    public void explode()
    {
        if (explosion is not null) Spawn(explosion, Transform.Position, Transform.Rotation);
        Destroy(Owner);
    }

    public void Damage(float damage) => hitpoints -= damage;

    protected override void OnContactEnter(Collider other) => Log.Log("other name ==" + other.Owner.Name);
}
