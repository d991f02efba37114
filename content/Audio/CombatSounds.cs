using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>Melee and a bullet striking stone.</summary>
internal static class CombatSounds
{
    /// <summary>A fast swing cutting the air.</summary>
    public static float[] MeleeSwing() => SoundParts.Whoosh(0.3f, 1000f, 0.9f, 0.45f, 301).Finish(0.8f);

    /// <summary>A blow landing on a body: a dull punch with a little crack of kit.</summary>
    public static float[] MeleeHit() =>
        ClipSynth.Silence(0.35f)
            .MixAt(SoundParts.Thud(150f, 55f, 0.035f, 311), 0f)
            .MixAt(ClipSynth.Noise(0.1f, 1f, 312).LowPass(1400f).Decay(0.012f), 0f, 0.8f)
            .MixAt(SoundParts.Click(2500f, 0.003f, 313), 0f, 0.5f)
            .SoftClip(2f)
            .Finish(0.9f);

    /// <summary>A round into concrete: a hard snap and chips falling.</summary>
    public static float[] ImpactConcrete() =>
        ClipSynth.Silence(0.35f)
            .MixAt(ClipSynth.Noise(0.05f, 1f, 331).HighPass(1800f).Decay(0.004f), 0f)
            .MixAt(ClipSynth.Noise(0.12f, 1f, 332).BandPass(1400f, 1f).Decay(0.015f), 0f, 1.2f)
            .MixAt(ClipSynth.Crackle(0.3f, 350f, 1f, 333).BandPass(4200f, 1.5f).Decay(0.08f), 0.02f, 2f)
            .Finish(0.85f);
}
