using System.Numerics;
using Ridgeback.Content.Audio;

namespace Ridgeback.Content.Data;

/// <summary>Which controller drives a gun: how it fires and how it is reloaded.</summary>
public enum GunKind
{
    /// <summary>Two barrels, both reloaded in timed stages.</summary>
    Thumper,
    /// <summary>Rounds loaded one at a time into six chambers (or a bolt rifle's magazine).</summary>
    Revolver,
    /// <summary>Pumped after each shot, loaded a shell at a time.</summary>
    Shotgun,
    /// <summary>Fires projectiles; the magazine is swapped whole.</summary>
    Pulser,
    /// <summary>The remote bomb's detonator.</summary>
    Detonator,
}

/// <summary>The model a gun is drawn with; each tells the gun apart at a glance.</summary>
public enum GunLook
{
    CoachGun,
    SawnOff,
    ServiceRevolver,
    HuntingMagnum,
    TrenchPump,
    RiotPump,
    AssaultRifle,
    ScoutCarbine,
    BoltSniper,
    LeverRifle,
    RocketLauncher,
    Detonator,
    MachinePistol,
}

/// <summary>
/// One gun of the player's list: its price and figures as the weapon store shows them and as the gun's controller takes
/// them, its look and its voice. Times are seconds, distances metres, spreads the tangent of the widest angle.
/// </summary>
public sealed record GunRecord
{
    public required int Number { get; init; }
    public required string Name { get; init; }

    /// <summary>Coins the weapon store asks for it.</summary>
    public required float Price { get; init; }

    public required GunKind Kind { get; init; }
    public required GunLook Look { get; init; }

    /// <summary>Damage of one bullet or pellet (a rocket's blast does its own).</summary>
    public required float Damage { get; init; }

    /// <summary>Bullets or pellets of one shot.</summary>
    public int Pellets { get; init; } = 1;

    /// <summary>Seconds from one shot to the next: the length of the fire clip.</summary>
    public required float FireInterval { get; init; }

    public required int Clip { get; init; }
    public required float Range { get; init; }
    public required float SpreadNormal { get; init; }
    public required float SpreadAim { get; init; }

    /// <summary>How far a shot kicks the view up.</summary>
    public required float Recoil { get; init; }

    /// <summary>How hard the gun jumps back in the hands, 1 for a rifle.</summary>
    public float Kick { get; init; } = 1f;

    /// <summary>Push given to what a bullet hits.</summary>
    public float Force { get; init; } = 400f;

    /// <summary>Rounds carried besides the clip.</summary>
    public required int Reserve { get; init; }

    /// <summary>Where the gun sits off the usual hip hold: a launcher rides on the shoulder.</summary>
    public Vector3 HoldOffset { get; init; }

    /// <summary>Seconds of the main reload clip (for a round-by-round gun, of each round).</summary>
    public required float ReloadSeconds { get; init; }

    /// <summary>Has a scope: its zoom shows the slider and the view through it.</summary>
    public bool Scoped { get; init; }

    /// <summary>The gun camera's field of view at each of the eleven zoom levels.</summary>
    public IReadOnlyList<int> ZoomFovs { get; init; } = WeaponList.IronSights;

    /// <summary>Speed of the gun's projectile, for the projectile guns.</summary>
    public float ProjectileSpeed { get; init; }

    /// <summary>The projectile bursts where it strikes (a rocket).</summary>
    public bool Explosive { get; init; }

    internal GunShot? Shot { get; init; }
}
