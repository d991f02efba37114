/*
 * Builds the fixed table of guns once, when the class is first used, and gives readers that one
 * list. Static initialisers run from top to bottom, and a GunRecord takes IronSights from here
 * before its own values are applied, so the three zoom tables must stay above Guns; below it, the
 * records would pick up null. Each entry writes its figures inline, gets its sound figures from
 * Voice if it has a Shot, and leaves out what the defaults of GunRecord already cover.
 */
using System.Numerics;
using Ridgeback.Content.Audio;

namespace Ridgeback.Content.Data;

/// <summary>
/// The player's guns, by gun number: the inventory holds them in this order and the weapon store sells them in
/// it. Gun 1 is the one the ammunition button feeds; weapon pickups never make guns 7 (the launcher) and 11
/// (the detonator) the gun a level starts with.
/// </summary>
public static class WeaponList
{
    /// <summary>Plain sights: every zoom level brings the gun up the same.</summary>
    public static readonly IReadOnlyList<int> IronSights = [40, 40, 40, 40, 40, 40, 40, 40, 40, 40, 40];

    /// <summary>A hunting scope: about 2x at the bottom of the slider to 4x at the top.</summary>
    public static readonly IReadOnlyList<int> LowScope = [30, 28, 26, 24, 22, 20, 19, 18, 17, 16, 15];

    /// <summary>A sniper's scope: about 2x to 10x.</summary>
    public static readonly IReadOnlyList<int> HighScope = [30, 26, 22, 19, 16, 13, 11, 10, 8, 7, 6];

    /// <summary>
    /// Serves as the record's Number and must also match its place in Guns, where it is the eighth
    /// entry, index 7. A gun inserted ahead of it would shift the index while the number stayed, so
    /// new guns go at the end.
    /// </summary>
    public const int LauncherNumber = 7;
    /// <summary>
    /// Index 11 in Guns, tied to its place in the same way. Its record is the one with a negative
    /// Reserve, -1, so arithmetic on reserves has to allow for a value below zero.
    /// </summary>
    public const int DetonatorNumber = 11;

    /// <summary>
    /// Number equals the index for each entry, 0 to 12, so Guns[4] is the gun numbered 4. Each
    /// Pulser sets ProjectileSpeed, which would otherwise stay 0. The launcher and the detonator
    /// give no Shot, which leaves a null that readers have to check for. Pellets stays at its
    /// default of 1 for guns that fire a single bullet, even the Lever Rifle, which shares the
    /// Shotgun kind with the two pumps.
    /// </summary>
    public static IReadOnlyList<GunRecord> Guns { get; } =
    [
        new()
        {
            // Damage counts per pellet, so a shot whose 9 pellets all land does 9 x 14 = 126.
            // Spread is a tangent, so at the full 45 m the widest pellet strays 45 x 0.09, about 4
            // m, from the hip and 45 x 0.05 = 2.25 m when aimed.
            Number = 0, Name = "Coach Gun", Price = 400f, Kind = GunKind.Thumper, Look = GunLook.CoachGun,
            Damage = 14f, Pellets = 9, FireInterval = 0.45f, Clip = 2, Range = 45f, SpreadNormal = 0.09f, SpreadAim = 0.05f,
            Recoil = 9f, Kick = 1.6f, Force = 250f, Reserve = 40, ReloadSeconds = 1.9f,
            Shot = Voice(1100f, 150f, 48f, 0.065f, 1700f, 0.15f, 0.17f, 0.42f, 3.6f, 1.4f, 501),
        },
        new()
        {
            Number = 1, Name = "Service Revolver", Price = 600f, Kind = GunKind.Revolver, Look = GunLook.ServiceRevolver,
            Damage = 45f, FireInterval = 0.38f, Clip = 6, Range = 70f, SpreadNormal = 0.03f, SpreadAim = 0.008f,
            Recoil = 10f, Kick = 1.2f, Reserve = 36, ReloadSeconds = 0.38f,
            Shot = Voice(3000f, 320f, 120f, 0.018f, 5000f, 0.05f, 0.11f, 0.3f, 2f, 0.8f, 511),
        },
        new()
        {
            Number = 2, Name = "Trench Pump", Price = 900f, Kind = GunKind.Shotgun, Look = GunLook.TrenchPump,
            Damage = 12f, Pellets = 9, FireInterval = 0.32f, Clip = 6, Range = 50f, SpreadNormal = 0.1f, SpreadAim = 0.06f,
            Recoil = 5f, Kick = 1.5f, Force = 250f, Reserve = 36, ReloadSeconds = 0.55f,
            Shot = Voice(1200f, 140f, 45f, 0.06f, 1800f, 0.14f, 0.16f, 0.4f, 3.5f, 1.3f, 521),
        },
        new()
        {
            Number = 3, Name = "Ridge AR", Price = 1200f, Kind = GunKind.Pulser, Look = GunLook.AssaultRifle,
            Damage = 28f, FireInterval = 0.1f, Clip = 30, Range = 220f, SpreadNormal = 0.03f, SpreadAim = 0.01f,
            Recoil = 2.2f, Kick = 0.6f, Reserve = 150, ReloadSeconds = 2f, ProjectileSpeed = 220f,
            Shot = Voice(2200f, 200f, 70f, 0.03f, 3200f, 0.07f, 0.13f, 0.32f, 2.5f, 0.9f, 531),
        },
        new()
        {
            Number = 4, Name = "Longshot", Price = 2000f, Kind = GunKind.Revolver, Look = GunLook.BoltSniper,
            Damage = 120f, FireInterval = 1.1f, Clip = 5, Range = 250f, SpreadNormal = 0.04f, SpreadAim = 0.0015f,
            Recoil = 14f, Kick = 1.8f, Force = 700f, Reserve = 25, ReloadSeconds = 0.45f, Scoped = true, ZoomFovs = HighScope,
            Shot = Voice(3500f, 120f, 38f, 0.08f, 2500f, 0.2f, 0.24f, 0.45f, 3f, 1.8f, 541),
        },
        new()
        {
            Number = 5, Name = "Sawn-off", Price = 700f, Kind = GunKind.Thumper, Look = GunLook.SawnOff,
            Damage = 13f, Pellets = 10, FireInterval = 0.35f, Clip = 2, Range = 25f, SpreadNormal = 0.16f, SpreadAim = 0.12f,
            Recoil = 12f, Kick = 2f, Force = 300f, Reserve = 40, ReloadSeconds = 1.5f,
            Shot = Voice(900f, 130f, 40f, 0.07f, 1500f, 0.16f, 0.15f, 0.38f, 4f, 1.4f, 551),
        },
        new()
        {
            Number = 6, Name = "Hunting Magnum", Price = 1500f, Kind = GunKind.Revolver, Look = GunLook.HuntingMagnum,
            Damage = 75f, FireInterval = 0.6f, Clip = 6, Range = 120f, SpreadNormal = 0.025f, SpreadAim = 0.003f,
            Recoil = 12f, Kick = 1.7f, Force = 500f, Reserve = 30, ReloadSeconds = 0.4f, Scoped = true, ZoomFovs = LowScope,
            Shot = Voice(2600f, 180f, 55f, 0.04f, 3800f, 0.09f, 0.14f, 0.36f, 2.8f, 1.2f, 561),
        },
        new()
        {
            Number = LauncherNumber, Name = "Rocket Launcher", Price = 3000f, Kind = GunKind.Pulser, Look = GunLook.RocketLauncher,
            Damage = 150f, FireInterval = 1.2f, Clip = 1, Range = 200f, SpreadNormal = 0f, SpreadAim = 0f,
            Recoil = 8f, Kick = 1.4f, Reserve = 6, ReloadSeconds = 2.2f, ProjectileSpeed = 45f, Explosive = true,
            HoldOffset = new Vector3(0.02f, 0.09f, -0.14f),
        },
        new()
        {
            Number = 8, Name = "Riot Pump", Price = 1100f, Kind = GunKind.Shotgun, Look = GunLook.RiotPump,
            Damage = 11f, Pellets = 8, FireInterval = 0.28f, Clip = 5, Range = 35f, SpreadNormal = 0.13f, SpreadAim = 0.09f,
            Recoil = 5f, Kick = 1.7f, Force = 250f, Reserve = 30, ReloadSeconds = 0.45f,
            Shot = Voice(1400f, 160f, 52f, 0.05f, 2100f, 0.12f, 0.14f, 0.36f, 3.2f, 1.2f, 581),
        },
        new()
        {
            Number = 9, Name = "Scout Carbine", Price = 1800f, Kind = GunKind.Pulser, Look = GunLook.ScoutCarbine,
            Damage = 45f, FireInterval = 0.22f, Clip = 20, Range = 300f, SpreadNormal = 0.025f, SpreadAim = 0.004f,
            Recoil = 4f, Kick = 0.9f, Reserve = 100, ReloadSeconds = 2.2f, ProjectileSpeed = 300f, Scoped = true, ZoomFovs = LowScope,
            Shot = Voice(2800f, 170f, 60f, 0.035f, 3600f, 0.09f, 0.18f, 0.38f, 2.6f, 1.2f, 591),
        },
        new()
        {
            Number = 10, Name = "Lever Rifle", Price = 1600f, Kind = GunKind.Shotgun, Look = GunLook.LeverRifle,
            Damage = 65f, FireInterval = 0.3f, Clip = 8, Range = 150f, SpreadNormal = 0.02f, SpreadAim = 0.004f,
            Recoil = 5f, Kick = 1.1f, Force = 500f, Reserve = 40, ReloadSeconds = 0.5f,
            Shot = Voice(2400f, 190f, 65f, 0.035f, 3400f, 0.08f, 0.15f, 0.34f, 2.4f, 1.1f, 601),
        },
        new()
        {
            Number = DetonatorNumber, Name = "Remote Detonator", Price = 2500f, Kind = GunKind.Detonator, Look = GunLook.Detonator,
            Damage = 150f, FireInterval = 0.8f, Clip = 1, Range = 2f, SpreadNormal = 0f, SpreadAim = 0f,
            Recoil = 0f, Reserve = -1, ReloadSeconds = 0.6f,
        },
        new()
        {
            Number = 12, Name = "Viper Machine Pistol", Price = 2500f, Kind = GunKind.Pulser, Look = GunLook.MachinePistol,
            Damage = 18f, FireInterval = 0.065f, Clip = 32, Range = 120f, SpreadNormal = 0.05f, SpreadAim = 0.025f,
            Recoil = 1.6f, Kick = 0.45f, Reserve = 160, ReloadSeconds = 1.6f, ProjectileSpeed = 200f,
            Shot = Voice(3300f, 260f, 95f, 0.02f, 4200f, 0.05f, 0.1f, 0.28f, 1.8f, 0.7f, 611),
        },
    ];

    /// <summary>
    /// Copies the figures into a new GunShot by position. The first ten are all floats, so two
    /// swapped arguments still compile and only the sound changes; check the order against the
    /// parameter names. For the Coach Gun, 150 and 48 become BodyFromHz and BodyToHz, 0.17 and 0.42
    /// the echo's delay and feedback, 1.4 the Seconds and 501 the Seed, which no other gun here
    /// shares.
    /// </summary>
    private static GunShot Voice(float crack, float bodyFrom, float bodyTo, float bodyHalfLife, float tail, float tailHalfLife,
        float echo, float feedback, float drive, float seconds, int seed) => new()
    {
        CrackHz = crack, BodyFromHz = bodyFrom, BodyToHz = bodyTo, BodyHalfLife = bodyHalfLife,
        TailHz = tail, TailHalfLife = tailHalfLife, EchoDelay = echo, EchoFeedback = feedback,
        Drive = drive, Seconds = seconds, Seed = seed,
    };
}
