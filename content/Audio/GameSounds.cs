using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>
/// Every sound the scenes play but the guns' own reports (<see cref="WeaponSounds"/>), synthesized from code the
/// first time it is asked for and kept for the run (mono, 44.1 kHz). Each clip is named after its property. Safe
/// to touch from a loading thread. A clip no scene holds does not belong here: the content lint looks.
/// </summary>
public static class GameSounds
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new();

    // The music is long to build and only one loop plays at a time: it waits for its first use.
    private static readonly string[] BuiltOnFirstUse = [nameof(MenuMusic), nameof(LevelMusic)];

    /// <summary>Trigger pulled on an empty gun.</summary>
    public static AudioClip DryFire => Get(GunSounds.DryFire);

    // Gun handling
    /// <summary>Rifle charging handle racked.</summary>
    public static AudioClip BoltRack => Get(ReloadSounds.BoltRack);
    /// <summary>Whole rifle reload (mag out, mag in, bolt), 1.8 s.</summary>
    public static AudioClip RifleReload => Get(ReloadSounds.RifleReload);
    /// <summary>Whole pulser reload: heavy magazine swap, then the charge whine, 2 s.</summary>
    public static AudioClip PulserReload => Get(ReloadSounds.PulserReload);
    /// <summary>One shell pushed into the shotgun's tube.</summary>
    public static AudioClip ShellInsert => Get(ReloadSounds.ShellInsert);
    /// <summary>Shotgun pumped back and forward.</summary>
    public static AudioClip ShotgunPump => Get(ReloadSounds.ShotgunPump);
    /// <summary>Revolver cylinder swung out, ratchet spinning.</summary>
    public static AudioClip CylinderOpen => Get(ReloadSounds.CylinderOpen);
    /// <summary>Revolver cylinder snapped shut.</summary>
    public static AudioClip CylinderClose => Get(ReloadSounds.CylinderClose);
    /// <summary>One round dropped into a revolver chamber.</summary>
    public static AudioClip RoundInsert => Get(ReloadSounds.RoundInsert);
    /// <summary>Gun raised and ready.</summary>
    public static AudioClip WeaponReady => Get(ReloadSounds.WeaponReady);
    /// <summary>Switching guns.</summary>
    public static AudioClip WeaponSwitch => Get(ReloadSounds.WeaponSwitch);
    /// <summary>Spent case tinkling on the ground.</summary>
    public static AudioClip ShellCasing => Get(ReloadSounds.ShellCasing);

    // Melee and impacts
    /// <summary>Melee swing cutting the air.</summary>
    public static AudioClip MeleeSwing => Get(CombatSounds.MeleeSwing);
    /// <summary>Melee blow landing.</summary>
    public static AudioClip MeleeHit => Get(CombatSounds.MeleeHit);
    /// <summary>Bullet into concrete or stone.</summary>
    public static AudioClip ImpactConcrete => Get(CombatSounds.ImpactConcrete);

    // Explosions
    /// <summary>Grenade or bomb explosion: big low boom, crackling tail, about 2 s.</summary>
    public static AudioClip GrenadeExplosion1 => Get(ExplosionSounds.GrenadeExplosion1);
    /// <summary>A second, deeper take of the grenade explosion.</summary>
    public static AudioClip GrenadeExplosion2 => Get(ExplosionSounds.GrenadeExplosion2);
    /// <summary>Rocket hit: a tighter, brighter blast, about 1 s.</summary>
    public static AudioClip SmallExplosion => Get(ExplosionSounds.SmallExplosion);
    /// <summary>Rocket ignition and motor roar.</summary>
    public static AudioClip RocketLaunch => Get(ExplosionSounds.RocketLaunch);
    /// <summary>Grenade pin pulled.</summary>
    public static AudioClip GrenadePin => Get(ExplosionSounds.GrenadePin);
    /// <summary>Grenade spoon flicked off and the throw's whoosh.</summary>
    public static AudioClip GrenadeThrow => Get(ExplosionSounds.GrenadeThrow);
    /// <summary>Remote bomb warning beep, 0.14 s, to repeat.</summary>
    public static AudioClip BombBeep => Get(ExplosionSounds.BombBeep);
    /// <summary>Bomb set down and armed: click and chirp.</summary>
    public static AudioClip BombPlanted => Get(ExplosionSounds.BombPlanted);
    /// <summary>A destructible breaking apart into rubble.</summary>
    public static AudioClip DebrisBreak => Get(ExplosionSounds.DebrisBreak);

    // Footsteps and ladders
    /// <summary>Loop: walking, two steps a second.</summary>
    public static AudioClip WalkLoop => Get(FootstepSounds.WalkLoop);
    /// <summary>Loop: running, three steps a second.</summary>
    public static AudioClip RunLoop => Get(FootstepSounds.RunLoop);
    /// <summary>Loop: crouched walking, slow and soft.</summary>
    public static AudioClip CrouchLoop => Get(FootstepSounds.CrouchLoop);
    /// <summary>Loop: climbing a ladder, a rung every 0.6 s.</summary>
    public static AudioClip ClimbLoop => Get(FootstepSounds.ClimbLoop);

    // Body
    /// <summary>Jump effort and boot scuff.</summary>
    public static AudioClip Jump => Get(BodySounds.Jump);
    /// <summary>Landing from a hop.</summary>
    public static AudioClip LandLight => Get(BodySounds.LandLight);
    /// <summary>Player hurt, first grunt.</summary>
    public static AudioClip Hurt1 => Get(BodySounds.Hurt1);
    /// <summary>Player hurt, second grunt (lower).</summary>
    public static AudioClip Hurt2 => Get(BodySounds.Hurt2);
    /// <summary>Player hurt, third grunt (higher).</summary>
    public static AudioClip Hurt3 => Get(BodySounds.Hurt3);
    /// <summary>An enemy's body falling.</summary>
    public static AudioClip EnemyDeath => Get(BodySounds.EnemyDeath);

    // Pickups
    /// <summary>Gun picked up: metal clack and chime.</summary>
    public static AudioClip WeaponPickup => Get(PickupSounds.WeaponPickup);
    /// <summary>Secret documents taken: paper rustle.</summary>
    public static AudioClip DocumentsPickup => Get(PickupSounds.DocumentsPickup);

    // Interface
    /// <summary>Button pressed.</summary>
    public static AudioClip ButtonClick => Get(UiSounds.ButtonClick);
    /// <summary>Loop: the alarm when the player comes too early (one cycle a second).</summary>
    public static AudioClip Alarm => Get(UiSounds.Alarm);
    /// <summary>The prisoner starts following: radio squelch and chirp.</summary>
    public static AudioClip PrisonerFollow => Get(UiSounds.PrisonerFollow);

    // Ambience and music
    /// <summary>Loop: helicopter rotor and turbine, 2 s.</summary>
    public static AudioClip HelicopterLoop => Get(AmbientSounds.HelicopterLoop);
    /// <summary>Loop: menu music, a tense march, 16 s; built on first use.</summary>
    public static AudioClip MenuMusic => Get(MusicLoops.Menu);
    /// <summary>Loop: level music, sparse and dark, 16 s; built on first use.</summary>
    public static AudioClip LevelMusic => Get(MusicLoops.Level);

    /// <summary>
    /// Builds every clip but the music, spread over the machine's cores, so that play never waits for synthesis.
    /// Call it at start-up; clips already built are not built again.
    /// </summary>
    public static void PrepareEffects()
    {
        var effects = typeof(GameSounds).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(AudioClip) && !BuiltOnFirstUse.Contains(p.Name));
        Parallel.ForEach(effects, p => p.GetValue(null));
    }

    private static AudioClip Get(Func<float[]> recipe, [CallerMemberName] string name = "") =>
        Clips.GetOrAdd(name, static (key, build) => new Lazy<AudioClip>(() => build().ToClip(key)), recipe).Value;
}
