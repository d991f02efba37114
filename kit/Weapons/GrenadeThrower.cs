using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Kit.Weapons;

/// <summary>
/// The arm that throws grenades: on "throwstuff" it plays its throw (the gun waits for that clip), pulls the pin
/// and, at the moment of release, takes a grenade from the player's inventory and launches a copy of
/// <see cref="Grenade"/> ahead and upwards, tumbling, so it flies a visible arc.
/// </summary>
public sealed class GrenadeThrower : Behaviour
{
    public SceneObject? Grenade;
    public float ReleaseDelay = 0.35f;
    public float ThrowSpeed = 14f;
    public float Lift = 4f;
    public Vector3 Spin = new(8f, 1f, 3f);
    public AudioSource? Audio;
    public AudioClip? PinSound;
    public AudioClip? ThrowSound;

    /// <summary>The last grenade thrown.</summary>
    public SceneObject? Thrown { get; private set; }

    public void throwstuff() => StartRoutine(Throw());

    private IEnumerator<Wait> Throw()
    {
        Owner.GetComponent<AnimationPlayer>()?.Play();
        Audio?.PlayOneShot(PinSound);
        yield return Wait.Seconds(ReleaseDelay);
        if (Grenade is null || Owner.GetComponentInParent<IPlayerArsenal>() is not { } arsenal || !arsenal.TakeGrenade()) yield break;
        var t = Transform;
        Thrown = Spawn(Grenade, t.Position + t.Forward * 0.4f, t.Rotation);
        if (Thrown.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = t.Forward * ThrowSpeed + Vector3.UnitY * Lift;
            body.AngularVelocity = t.TransformDirection(Spin);
        }
        Audio?.PlayOneShot(ThrowSound);
    }
}
