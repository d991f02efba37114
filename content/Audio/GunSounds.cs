using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>The empty click. Each gun's own report is made from its voice in the weapon list (<see cref="WeaponSounds"/>).</summary>
internal static class GunSounds
{
    /// <summary>Trigger and hammer falling on nothing: two small clicks.</summary>
    public static float[] DryFire() =>
        ClipSynth.Silence(0.12f)
            .MixAt(SoundParts.Click(3800f, 0.002f, 61), 0f)
            .MixAt(SoundParts.Clank(1900f, 0.01f, 62), 0.018f, 0.8f)
            .Finish(0.7f);
}
