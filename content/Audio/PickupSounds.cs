using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>Taking things: a gun, documents.</summary>
internal static class PickupSounds
{
    /// <summary>A gun lifted off its rack with a metal clack, and a bright two-note chime.</summary>
    public static float[] WeaponPickup() =>
        ClipSynth.Silence(0.8f)
            .MixAt(SoundParts.Clank(650f, 0.035f, 801), 0f)
            .MixAt(SoundParts.Thud(200f, 120f, 0.02f, 802), 0f, 0.5f)
            .MixAt(SynthVoices.Bell(SynthVoices.Hz(88), 0.5f), 0.1f, 0.35f)
            .MixAt(SynthVoices.Bell(SynthVoices.Hz(95), 0.6f), 0.19f, 0.35f)
            .Finish(0.85f);

    /// <summary>Papers gathered up: three rustles and a soft pat as the folder closes.</summary>
    public static float[] DocumentsPickup() =>
        ClipSynth.Silence(0.65f)
            .MixAt(SoundParts.Rustle(0.18f, 3800f, 5000f, 0.3f, 811), 0f)
            .MixAt(SoundParts.Rustle(0.15f, 4400f, 4500f, 0.3f, 812), 0.16f, 0.8f)
            .MixAt(SoundParts.Rustle(0.2f, 3400f, 4000f, 0.3f, 813), 0.3f, 0.9f)
            .MixAt(SoundParts.Thud(180f, 110f, 0.02f, 814), 0.48f, 0.5f)
            .Finish(0.75f);
}
