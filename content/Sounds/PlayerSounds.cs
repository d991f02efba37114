/*
 * Synthesizes the player's sound effects from noise, tones and sweeps. The first read of Instance
 * runs the private constructor, which builds the whole set in one go, and later reads return that
 * same object. Sounds stay float samples while ClipSynth filters, shapes, joins or mixes them, and
 * become an AudioClip only at the closing ToClip call.
 */
using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Sounds;

/// <summary>
/// The player's sounds, made once per run: footstep loops for walking, running, crouching and climbing, the
/// jump and landing, three hurt grunts and the weapon switch.
/// </summary>
public sealed class PlayerSounds
{
    private static readonly Lazy<PlayerSounds> Shared = new(() => new PlayerSounds());

    private PlayerSounds()
    {
        Walk = Steps("walk", 0.5f, 900f, 0.5f);
        Run = Steps("run", 0.32f, 1100f, 0.65f);
        Crouch = Steps("crouch", 0.8f, 600f, 0.3f);
        // Each rung lasts 0.12 s and is followed by 0.28 s of silence, so the loop runs 0.8 s with
        // its knocks 0.4 s apart.
        Climb = ClipSynth.Append(Rung(1), ClipSynth.Silence(0.28f), Rung(2), ClipSynth.Silence(0.28f)).ToClip("climb");
        Jump = ClipSynth.Noise(0.18f, 0.4f, seed: 11).HighPass(400f).LowPass(2500f).Envelope(0.02f, 0.1f, 0.2f, 0.05f).ToClip("jump");
        // The noise and the sweep each have amplitude 0.6 and may add up past 1, so the level is
        // set after mixing, not before.
        Land = ClipSynth.Mix(
                ClipSynth.Noise(0.2f, 0.6f, seed: 12).LowPass(500f).Decay(0.04f),
                ClipSynth.Sweep(120f, 50f, 0.2f, amplitude: 0.6f).Decay(0.05f))
            .Normalize(0.8f).ToClip("land");
        Hurt = [Grunt("hurt 1", 210f, 1), Grunt("hurt 2", 180f, 2), Grunt("hurt 3", 240f, 3)];
        Switch = ClipSynth.Append(
                ClipSynth.Noise(0.03f, 0.5f, seed: 20).HighPass(2000f).Decay(0.008f),
                ClipSynth.Silence(0.06f),
                ClipSynth.Noise(0.04f, 0.6f, seed: 21).HighPass(1200f).Decay(0.01f))
            .ToClip("weapon switch");
    }

    public static PlayerSounds Instance => Shared.Value;

    public AudioClip Walk { get; }
    public AudioClip Run { get; }
    public AudioClip Crouch { get; }
    public AudioClip Climb { get; }
    public AudioClip Jump { get; }
    public AudioClip Land { get; }
    /// <summary>
    /// Callers share this one array, so writing to an element changes it for all of them.
    /// </summary>
    public AudioClip[] Hurt { get; }
    public AudioClip Switch { get; }

    /// <summary>Two footfalls, left and right, a pace apart: the loop of one stride.</summary>
    private static AudioClip Steps(string name, float pace, float cutoff, float loudness)
    {
        float[] Step(int seed) => ClipSynth.Noise(0.09f, loudness, seed).LowPass(cutoff).Decay(0.02f);
        // The silence is the pace less the 0.09 s footfall, so pace must not fall below 0.09.
        // Walking at 0.5 gives 0.09 + 0.41 twice, a loop of 1 s.
        return ClipSynth.Append(Step(1), ClipSynth.Silence(pace - 0.09f), Step(2), ClipSynth.Silence(pace - 0.09f)).ToClip(name);
    }

    /// <summary>
    /// The seed also sets the pitch: 560 Hz for rung 1, 600 Hz for rung 2.
    /// </summary>
    private static float[] Rung(int seed) =>
        ClipSynth.Mix(ClipSynth.Tone(520f + seed * 40f, 0.12f, Waveform.Triangle, 0.25f).Decay(0.03f),
            ClipSynth.Noise(0.12f, 0.3f, seed).HighPass(1500f).Decay(0.015f));

    /// <summary>
    /// The voice falls to 70% of its starting pitch, for example from 210 to 147 Hz.
    /// </summary>
    private static AudioClip Grunt(string name, float pitch, int seed) =>
        ClipSynth.Mix(
                ClipSynth.Sweep(pitch, pitch * 0.7f, 0.3f, Waveform.Saw, 0.35f).LowPass(900f),
                ClipSynth.Noise(0.3f, 0.2f, seed).LowPass(1200f))
            .Envelope(0.02f, 0.12f, 0.5f, 0.12f).ToClip(name);
}
