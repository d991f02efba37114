using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Weapons;

/// <summary>
/// The remote bomb's detonator, held like a gun: the first press of fire sets a bomb down on the ground ahead,
/// the next sets it off; then another bomb can be placed. It answers the inventory's messages as a gun does.
/// </summary>
public sealed class RemoteDetonator : Behaviour
{
    public const string ReadyClip = "ready";
    public const string HideClip = "hide";
    public const string UseClip = "use";
    public const float HeldAxis = 0.1f;

    /// <summary>Template of the bomb; it carries an <see cref="IRemoteCharge"/>.</summary>
    public SceneObject? Bomb;

    /// <summary>The view the bomb is placed ahead of; the detonator's own object when unset.</summary>
    public SceneObject? View;
    public float PlaceReach = 1.8f;
    public int GroundMask = Layers.All;
    public AudioSource? Audio;
    public AudioClip? ReadySound;
    public AudioClip? PlaceSound;
    public AudioClip? TriggerSound;

    private AnimationPlayer? _animation;
    private bool _wasHeld;

    /// <summary>The bomb waiting for the signal, if one is placed.</summary>
    public SceneObject? Placed { get; private set; }

    protected override void OnWake() => _animation = Owner.GetComponent<AnimationPlayer>();

    protected override void OnEnable() => _wasHeld = true;

    public void doRetract() => _animation?.Play(HideClip);

    public void doNormal()
    {
        _animation?.Play(ReadyClip);
        Audio?.PlayOneShot(ReadySound);
    }

    /// <summary>It has no sights.</summary>
    public void zoom() { }

    /// <summary>It takes no rounds.</summary>
    public void pickAmmo(int inventoryAmmo) { }

    protected override void OnFrame()
    {
        if (Clock.Scale == 0f) return;
        Owner.GetComponentInParent<IPlayerArsenal>()?.showAIM(true);
        var held = Input.GetButton("Fire1") || Input.GetAxis("Fire1") > HeldAxis;
        if (held && !_wasHeld && _animation?.IsPlaying() != true) Use();
        _wasHeld = held;
    }

    /// <summary>Places a bomb or sets off the one placed.</summary>
    public void Use()
    {
        _animation?.Play(UseClip);
        if (Placed is { IsDestroyed: false } placed)
        {
            placed.GetComponent<IRemoteCharge>()?.Detonate();
            Placed = null;
            Audio?.PlayOneShot(TriggerSound);
            return;
        }
        if (Bomb is null) return;
        var view = (View ?? Owner).Transform;
        var flat = view.Forward with { Y = 0f };
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var above = view.Position + flat * PlaceReach;
        var ground = Scene.GetSystem<PhysicsSystem>().Raycast(above, -Vector3.UnitY, 4f, GroundMask, out var hit) ? hit.Point : above with { Y = view.Position.Y - 1.7f };
        Placed = Spawn(Bomb, ground, EulerMath.LookRotation(flat, Vector3.UnitY));
        Audio?.PlayOneShot(PlaceSound);
    }
}
