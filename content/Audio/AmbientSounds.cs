using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>
/// Loops of the world: wind, a helicopter, an idling engine. Repeating parts are laid round the loop so they
/// meet themselves; noise beds are rendered a little long and crossfaded into their start. Every modulation's
/// period divides the loop's length, so nothing jumps at the join.
/// </summary>
internal static class AmbientSounds
{
    /// <summary>Open ground: a low roar rising and falling in gusts, a higher rush, a faint whistle.</summary>
    public static float[] WindLoop()
    {
        const float seconds = 8f;
        const float fade = 0.8f;
        var roar = ClipSynth.Noise(seconds + fade, 1f, 1001).LowPass(350f).LowPass(350f)
            .Modulate(t => 0.65f + 0.35f * MathF.Sin(2f * MathF.PI * t / seconds));
        var rush = ClipSynth.Noise(seconds + fade, 1f, 1002).BandPass(900f, 0.7f)
            .Modulate(t => Gust(t, seconds, 3f, 1.3f));
        var whistle = ClipSynth.Noise(seconds + fade, 1f, 1003).BandPass(1900f, 8f)
            .Modulate(t => Gust(t, seconds, 5f, 0.4f));
        return ClipSynth.Silence(seconds + fade)
            .MixAt(roar, 0f, 3f)
            .MixAt(rush, 0f, 0.5f)
            .MixAt(whistle, 0f, 0.4f)
            .LoopCrossfade(fade)
            .FinishLoop(0.6f);
    }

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

    /// <summary>A truck or tank idling: firing pulses 28 times a second, uneven like a diesel's, over a rumble.</summary>
    public static float[] EngineIdleLoop()
    {
        const float seconds = 2f;
        const int pulses = 56;
        var loop = ClipSynth.Silence(seconds);
        var random = new Random(1101);
        for (var p = 0; p < pulses; p++)
        {
            var gain = 0.75f + 0.5f * (float)random.NextDouble();
            var at = p * seconds / pulses + 0.002f * (float)random.NextDouble();
            loop.MixAt(SoundParts.Thud(90f, 60f, 0.008f, 1110 + p), at, gain, wrap: true);
            loop.MixAt(ClipSynth.Noise(0.02f, 1f, 1200 + p).BandPass(1400f, 1.5f).Decay(0.003f), at, gain * 0.15f, wrap: true);
        }
        var rumble = ClipSynth.Noise(seconds + 0.3f, 1f, 1300).LowPass(160f).LowPass(160f).LoopCrossfade(0.3f);
        return loop.MixAt(rumble, 0f, 2f).FinishLoop(0.75f);
    }

    /// <summary>Gusts: swells <paramref name="perLoop"/> times a loop, unevenly, never quite dying.</summary>
    private static float Gust(float t, float loopSeconds, float perLoop, float offset)
    {
        var phase = 2f * MathF.PI * t / loopSeconds;
        var swell = 0.5f + 0.3f * MathF.Sin(perLoop * phase + offset) + 0.2f * MathF.Sin((perLoop + 2f) * phase);
        return MathF.Max(0.1f, swell);
    }
}
