using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>Grenades, rockets, the remote bomb and things breaking apart.</summary>
internal static class ExplosionSounds
{
    public static float[] GrenadeExplosion1() => new Blast
    {
        BoomFromHz = 110f, BoomToHz = 30f, BoomHalfLife = 0.25f, RumbleHz = 260f, RumbleHalfLife = 0.32f,
        CracklePerSecond = 260f, CrackleHalfLife = 0.35f, Seconds = 2.2f, Seed = 401,
    }.Render();

    /// <summary>A second take, a shade deeper, so two blasts in a row do not sound stamped.</summary>
    public static float[] GrenadeExplosion2() => new Blast
    {
        BoomFromHz = 95f, BoomToHz = 26f, BoomHalfLife = 0.28f, RumbleHz = 220f, RumbleHalfLife = 0.36f,
        CracklePerSecond = 200f, CrackleHalfLife = 0.4f, Seconds = 2.2f, Seed = 411,
    }.Render();

    /// <summary>A rocket striking: tighter and brighter than a grenade.</summary>
    public static float[] SmallExplosion() => new Blast
    {
        BoomFromHz = 150f, BoomToHz = 45f, BoomHalfLife = 0.12f, RumbleHz = 450f, RumbleHalfLife = 0.15f,
        CracklePerSecond = 300f, CrackleHalfLife = 0.18f, Seconds = 1.4f, Seed = 421,
    }.Render();

    /// <summary>Ignition pop, then the motor's roaring hiss pulling away.</summary>
    public static float[] RocketLaunch()
    {
        const float seconds = 1.3f;
        var hiss = ClipSynth.Noise(seconds, 1f, 431).BandPass(1600f, 0.5f)
            .Modulate(t => MathF.Min(1f, t / 0.04f) * MathF.Pow(0.5f, t / 0.35f));
        var roar = ClipSynth.Noise(seconds, 1f, 432).LowPass(350f).LowPass(350f)
            .Modulate(t => MathF.Min(1f, t / 0.03f) * MathF.Pow(0.5f, t / 0.3f));
        var whistle = ClipSynth.Sweep(1300f, 750f, seconds, Waveform.Sine, 1f).Envelope(0.08f, 0f, 1f, 0.2f).Decay(0.3f);
        return ClipSynth.Silence(seconds)
            .MixAt(SoundParts.Thud(170f, 60f, 0.03f, 433), 0f)
            .MixAt(hiss, 0.01f, 0.9f)
            .MixAt(roar, 0.01f, 2.5f)
            .MixAt(whistle, 0.05f, 0.08f)
            .Finish(0.9f);
    }

    /// <summary>The pin drawn: a ring's scrape and a spring's tink.</summary>
    public static float[] GrenadePin() =>
        ClipSynth.Silence(0.3f)
            .MixAt(SoundParts.Whoosh(0.06f, 3500f, 3f, 0.5f, 441), 0f, 0.4f)
            .MixAt(SoundParts.Clank(2900f, 0.03f, 442), 0.05f)
            .Finish(0.7f);

    /// <summary>The spoon flicking off and the grenade thrown.</summary>
    public static float[] GrenadeThrow() =>
        ClipSynth.Silence(0.45f)
            .MixAt(SoundParts.Clank(3600f, 0.015f, 451), 0f, 0.5f)
            .MixAt(SoundParts.Whoosh(0.38f, 750f, 0.8f, 0.45f, 452), 0.05f)
            .Finish(0.8f);

    /// <summary>The remote bomb's warning beep, short enough to repeat fast as the fuse runs down.</summary>
    public static float[] BombBeep()
    {
        var tone = ClipSynth.Tone(1950f, 0.12f, Waveform.Square, 0.3f).LowPass(5000f);
        var body = ClipSynth.Tone(1950f, 0.12f, Waveform.Sine, 0.7f);
        return ClipSynth.Silence(0.14f).MixAt(tone, 0f).MixAt(body, 0f).Envelope(0.002f, 0.03f, 0.7f, 0.02f).Finish(0.75f);
    }

    /// <summary>The bomb set down and armed: a heavy click and a double chirp.</summary>
    public static float[] BombPlanted()
    {
        var chirp = ClipSynth.Tone(1500f, 0.07f, Waveform.Sine, 1f).Envelope(0.003f, 0.02f, 0.6f, 0.02f);
        var chirpHigh = ClipSynth.Tone(2000f, 0.09f, Waveform.Sine, 1f).Envelope(0.003f, 0.02f, 0.6f, 0.03f);
        return ClipSynth.Silence(0.5f)
            .MixAt(SoundParts.Thud(200f, 100f, 0.02f, 461), 0f, 0.7f)
            .MixAt(SoundParts.Clank(700f, 0.025f, 462), 0f, 0.8f)
            .MixAt(chirp, 0.18f, 0.5f)
            .MixAt(chirpHigh, 0.28f, 0.5f)
            .Finish(0.8f);
    }

    /// <summary>Something breaking apart: a crunch and rubble tumbling down.</summary>
    public static float[] DebrisBreak()
    {
        const float seconds = 1.3f;
        var rubble = ClipSynth.Silence(seconds);
        var random = new Random(471);
        for (var piece = 0; piece < 14; piece++)
        {
            var at = 0.05f + 0.9f * MathF.Pow((float)random.NextDouble(), 1.6f);
            var size = 0.4f + (float)random.NextDouble();
            rubble.MixAt(SoundParts.Thud(260f / size, 100f / size, 0.02f * size, 472 + piece), at, 0.6f / (1f + at * 2f));
        }
        var crunch = ClipSynth.Noise(0.4f, 1f, 490).LowPass(2200f).Decay(0.06f);
        var grit = ClipSynth.Crackle(seconds, 500f, 1f, 491).BandPass(3000f, 0.8f).Decay(0.3f);
        return rubble
            .MixAt(SoundParts.Thud(120f, 45f, 0.07f, 492), 0f)
            .MixAt(crunch, 0f, 1.2f)
            .MixAt(grit, 0f, 1.5f)
            .Finish(0.9f);
    }
}
