using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Kit.Combat;

namespace Ridgeback.Kit.Weapons;

/// <summary>
/// The knife: on "melee" it plays its strike (the gun waits for that clip) and, as the blade comes across, hits
/// the first thing within <see cref="Reach"/> straight ahead of the view as a player's hit.
/// </summary>
public sealed class MeleeWeapon : Behaviour
{
    public float Damage = 60f;
    public float Reach = 2f;
    public float HitDelay = 0.18f;
    public float Force = 300f;

    /// <summary>The view the strike goes along; the knife's own object when unset.</summary>
    public SceneObject? View;

    /// <summary>Reported to what is hit as the attacker.</summary>
    public SceneObject? Attacker;
    public int LayerMask = Layers.All;
    public AudioSource? Audio;
    public AudioClip? SwingSound;
    public AudioClip? HitSound;

    /// <summary>Strikes that met something.</summary>
    public int Hits { get; private set; }

    public void melee() => StartRoutine(Strike());

    private IEnumerator<Wait> Strike()
    {
        Owner.GetComponent<AnimationPlayer>()?.Play();
        Audio?.PlayOneShot(SwingSound);
        yield return Wait.Seconds(HitDelay);
        var view = (View ?? Owner).Transform;
        if (!Scene.GetSystem<PhysicsSystem>().Raycast(view.Position, view.Forward, Reach, LayerMask, out var hit) || hit.Collider is not { } collider)
            yield break;
        Hits++;
        PlayerHit.Deliver(collider, Damage, Damage, view.Forward, view.Position, Attacker ?? Owner, Force);
        hit.Rigidbody?.AddForceAtPosition(view.Forward * Force, hit.Point);
        Audio?.PlayOneShot(HitSound);
    }
}
