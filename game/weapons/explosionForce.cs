using System.Globalization;
using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Destruction;

namespace Ridgeback.Game.weapons;

/// <summary>
/// A blast, spawned by grenades, remote bombs and rockets. In its start step it plays one of its sounds and,
/// once, treats everything within <see cref="radius"/>: pushes rigid bodies, breaks destructibles, damages enemies
/// by the same amount at every distance, and sends "Damage" upwards from every collider it reaches (the player,
/// grenades and bombs take it there). It removes itself after <see cref="waitTime"/> seconds.
/// </summary>
public class explosionForce : Behaviour
{
    public const float UpwardsModifier = 3f;
    public const string DamageMessage = PlayerHit.DamageMessage;
    public const int MostColliders = 256;

    public float radius = 5f;
    public float power = 200f;
    public float waitTime = 5f;
    public float damage = 150f;
    private AudioSource? myaudio;
    public List<AudioClip?> explodeSounds = new();
    public Vector3 myrotation;

    protected override void OnStart()
    {
        Transform.Rotation = EulerMath.FromEuler(myrotation);
        myaudio = Owner.GetComponent<AudioSource>();
        Destroy(Owner, waitTime);
        PlaySound();
        Blast();
    }

    /// <summary>
    /// Never the clip in entry 0: the one just played moves there, so two blasts in a row differ. With a single
    /// clip that one plays; with none the blast is silent.
    /// </summary>
    private void PlaySound()
    {
        if (myaudio is null || explodeSounds.Count == 0) return;
        var k = explodeSounds.Count < 2 ? 0 : Runtime.Random.Range(1, explodeSounds.Count);
        var clip = explodeSounds[k];
        myaudio.Clip = clip;
        myaudio.Pitch = 0.9f + 0.1f * Runtime.Random.Value;
        myaudio.PlayOneShot(clip);
        explodeSounds[k] = explodeSounds[0];
        explodeSounds[0] = clip;
    }

    private void Blast()
    {
        var position = Transform.Position;
        var reached = new Collider[MostColliders];
        var count = Scene.GetSystem<PhysicsSystem>().OverlapSphere(position, radius, reached);
        // Each enemy is hurt once however many of its body parts the blast reaches: one kill, one payment.
        var hurt = new HashSet<DamageReceiver>();
        object boxedDamage = damage;
        for (var i = 0; i < count; i++) Treat(reached[i], position, hurt, boxedDamage);
    }

    private void Treat(Collider collider, Vector3 position, HashSet<DamageReceiver> hurt, object boxedDamage)
    {
        var target = collider.Owner;
        collider.AttachedRigidbody?.AddExplosionForce(power, position, radius, UpwardsModifier);
        if (target.CompareTag(Destructible.Tag)) target.GetComponentInParent<Destructible>()?.Explode(position);
        if (target.Layer == DamageReceiver.EnemyLayer)
        {
            Log.Log("lNO==" + target.Layer.ToString(CultureInfo.InvariantCulture));
            HurtEnemy(target, position, hurt);
        }
        target.SendMessageUpwards(DamageMessage, boxedDamage);
    }

    private void HurtEnemy(SceneObject target, Vector3 position, HashSet<DamageReceiver> hurt)
    {
        var receiver = target.GetComponent<DamageReceiver>();
        var zone = target.GetComponent<LocationDamage>();
        if ((receiver ?? zone?.AIComponent?.Receiver) is { } enemy && !hurt.Add(enemy)) return;
        if (receiver is not null) receiver.ApplyDamage(damage, Vector3.Zero, position, Owner, false, true, null, 0f);
        else zone?.ApplyDamage(damage, Vector3.Zero, position, Owner, false, true);
    }
}
