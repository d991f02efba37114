using System.Collections.Concurrent;
using Ridgeback.Content.Data;
using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>
/// Each gun's own shot, from its voice in the weapon list, and the handling sounds the list's guns need beyond
/// the shared ones; built on first use and kept for the run.
/// </summary>
public static class WeaponSounds
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new();

    /// <summary>The gun's report; the bolt rifle's carries the bolt worked after it, the launcher's the rocket leaving.</summary>
    public static AudioClip Shot(GunRecord gun) => gun switch
    {
        { Look: GunLook.RocketLauncher } => GameSounds.RocketLaunch,
        { Shot: null } => GameSounds.DryFire,
        { Look: GunLook.BoltSniper } => Get(gun.Name, () => ClipSynth.Silence(gun.Shot!.Seconds)
            .MixAt(gun.Shot.Render(), 0f)
            .MixAt(ReloadSounds.SniperBolt(), 0.42f, 0.8f)
            .Finish(0.95f)),
        _ => Get(gun.Name, gun.Shot.Render),
    };

    /// <summary>A double barrel broken open, both cases flicked out, two cartridges in and the action snapped shut, in <paramref name="seconds"/>.</summary>
    public static AudioClip BreakOpenFull(float seconds) => Get("break open full " + seconds, () => BreakOpen(seconds, 2));

    /// <summary>As <see cref="BreakOpenFull"/> with one cartridge.</summary>
    public static AudioClip BreakOpenHalf(float seconds) => Get("break open half " + seconds, () => BreakOpen(seconds, 1));

    private static float[] BreakOpen(float seconds, int cartridges)
    {
        var sound = ClipSynth.Silence(seconds).MixAt(ReloadSounds.CylinderOpen(), 0f, 0.8f);
        for (var i = 0; i < cartridges; i++) sound.MixAt(ReloadSounds.ShellInsert(), seconds * (0.45f + 0.2f * i));
        return sound.MixAt(ReloadSounds.CylinderClose(), seconds * 0.82f).Finish(0.85f);
    }

    private static AudioClip Get(string name, Func<float[]> recipe) =>
        Clips.GetOrAdd(name, static (key, build) => new Lazy<AudioClip>(() => build().ToClip(key)), recipe).Value;
}
