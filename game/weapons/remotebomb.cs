using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Weapons;
using Ridgeback.Kit.Player;

namespace Ridgeback.Game.weapons;

/// <summary>
/// A remote bomb set down by the detonator: on command it explodes <see cref="waitdetonate"/> seconds later,
/// once however often it is told. Its 7 m trigger warns the player who walks into the blast's reach.
/// </summary>
public class remotebomb : Behaviour, IRemoteCharge
{
    public const float WarningRadius = 7f;
    public const string InRangeText = "Run away you are in range of Bomb";

    public float waitdetonate = 0.8f;
    public SceneObject? explosion;
    public float radius;
    public int blastMask;
    public float blastForce = 15f;
    public float hitpoints = 50f;
    public SphereCollider? WarningCollider;

    private bool _exploded;

    protected override void OnWake()
    {
        WarningCollider = Owner.GetComponent<SphereCollider>();
        radius = WarningRadius;
        if (WarningCollider is null) return;
        WarningCollider.Radius = WarningRadius;
        WarningCollider.IsTrigger = true;
    }

    public void detonate() => StartRoutine(explode(waitdetonate));

    void IRemoteCharge.Detonate() => detonate();

    public IEnumerator<Wait> explode(float waittime)
    {
        yield return Wait.Seconds(waittime);
        // A second command only starts a second wait: the first to end sets the bomb off, the other finds it gone.
        if (_exploded) yield break;
        _exploded = true;
        if (explosion is not null) Spawn(explosion, Transform.Position, Transform.Rotation);
        Destroy(Owner);
    }

    public void Damage(float damage) => hitpoints -= damage;

    protected override void OnContactEnter(Collider other)
    {
        Log.Log("other name ==" + other.Owner.Name);
        if (other.Owner.CompareTag(Tags.Player)) RuntimeNotification.share?.ShowRunTimeNotification(InRangeText);
    }

    protected override void OnContactExit(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player)) RuntimeNotification.share?.HideRunTimeNotification();
    }
}
