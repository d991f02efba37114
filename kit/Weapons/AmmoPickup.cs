using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Weapons;

/// <summary>A box of rounds for one gun: walking into it adds <see cref="Amount"/> to that gun's reserve, once.</summary>
public sealed class AmmoPickup : Behaviour
{
    public int WeaponNumber;
    public int Amount = 30;
    public AudioSource? Audio;
    public AudioClip? PickSound;

    /// <summary>The box's look and collider, hidden once it is taken.</summary>
    public SceneObject? Model;

    private bool _taken;

    protected override void OnContactEnter(Collider other)
    {
        if (_taken || other.Owner.GetComponentInParent<IPlayerArsenal>() is not { } arsenal) return;
        _taken = true;
        arsenal.PickAmmo(WeaponNumber, Amount);
        Audio?.PlayOneShot(PickSound);
        Model?.SetActive(false);
    }
}
