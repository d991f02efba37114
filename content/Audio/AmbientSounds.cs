using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>
/// Loops of the world: a helicopter. Repeating parts are laid round the loop so they
/// meet themselves; noise beds are rendered a little long and crossfaded into their start. Every modulation's
/// period divides the loop's length, so nothing jumps at the join.
/// </summary>
internal static class AmbientSounds
{
    /// <summary>A helicopter close by: the rotor's whop ten times a second over turbine whine and hiss.</summary>
    public static float[] HelicopterLoop()
    {
        const float seconds = 2f;
        const int blades = 20;
        var loop = ClipSynth.Silence(seconds);
        for (var pass = 0; pass < blades; pass++)
        {
            // The two blades differ a little, as real ones do.
            var gain = pass % 2 == 0 ? 1f : 0.82f;
            loop.MixAt(ClipSynth.Noise(0.09f, 1f, 1010 + pass).LowPass(450f).Envelope(0.006f, 0f, 1f, 0f).Decay(0.018f), pass * seconds / blades, gain * 2.5f, wrap: true);
            loop.MixAt(SoundParts.Thud(75f, 55f, 0.02f, 1040 + pass), pass * seconds / blades, gain * 0.6f, wrap: true);
        }
        // Whole cycles in two seconds, so the whine meets itself at the join.
        var whine = ClipSynth.Tone(1200f, seconds, Waveform.Sine, 0.05f);
        var whineUpper = ClipSynth.Tone(2400.5f, seconds, Waveform.Sine, 0.02f);
        var hiss = ClipSynth.Noise(seconds + 0.3f, 1f, 1070).LowPass(1800f).LoopCrossfade(0.3f);
        return loop.MixAt(whine, 0f).MixAt(whineUpper, 0f).MixAt(hiss, 0f, 0.12f).FinishLoop(0.8f);
    }
}
