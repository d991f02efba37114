using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>The shots and the empty click. Heavier guns sit lower, ring longer and echo farther.</summary>
internal static class GunSounds
{
    public static float[] RevolverFire() => new GunShot
    {
        CrackHz = 3000f, BodyFromHz = 320f, BodyToHz = 120f, BodyHalfLife = 0.018f,
        TailHz = 5000f, TailHalfLife = 0.05f, EchoDelay = 0.11f, EchoFeedback = 0.3f,
        Drive = 2f, Seconds = 0.8f, Seed = 11,
    }.Render();

    public static float[] RifleFire() => new GunShot
    {
        CrackHz = 2200f, BodyFromHz = 200f, BodyToHz = 70f, BodyHalfLife = 0.03f,
        TailHz = 3200f, TailHalfLife = 0.07f, EchoDelay = 0.13f, EchoFeedback = 0.32f,
        Drive = 2.5f, Seconds = 0.9f, Seed = 21,
    }.Render();

    public static float[] ShotgunFire() => new GunShot
    {
        CrackHz = 1200f, BodyFromHz = 140f, BodyToHz = 45f, BodyHalfLife = 0.06f,
        TailHz = 1800f, TailHalfLife = 0.14f, EchoDelay = 0.16f, EchoFeedback = 0.4f,
        Drive = 3.5f, Seconds = 1.3f, Seed = 31,
    }.Render();

    /// <summary>The zoom rifle: the sharpest crack and the deepest, longest roll off the hills.</summary>
    public static float[] SniperFire() => new GunShot
    {
        CrackHz = 3500f, BodyFromHz = 120f, BodyToHz = 38f, BodyHalfLife = 0.08f,
        TailHz = 2500f, TailHalfLife = 0.2f, EchoDelay = 0.24f, EchoFeedback = 0.45f,
        Drive = 3f, Seconds = 1.8f, Seed = 41,
    }.Render();

    /// <summary>The launcher: a hollow, dull thoomp from the tube, a falling electric zap and the rush of the round leaving.</summary>
    public static float[] PulserFire()
    {
        var thoomp = new GunShot
        {
            CrackHz = 700f, BodyFromHz = 110f, BodyToHz = 32f, BodyHalfLife = 0.09f,
            TailHz = 900f, TailHalfLife = 0.12f, EchoDelay = 0.19f, EchoFeedback = 0.35f,
            Drive = 2f, Seconds = 1.2f, Seed = 51,
        }.Render();
        var zap = ClipSynth.Sweep(1400f, 160f, 0.22f, Waveform.Saw, 1f).LowPass(3000f).Decay(0.06f);
        var rush = SoundParts.Whoosh(0.7f, 800f, 0.7f, 0.2f, 52);
        return ClipSynth.Silence(1.2f)
            .MixAt(thoomp, 0f)
            .MixAt(zap, 0f, 0.35f)
            .MixAt(rush, 0.02f, 0.4f)
            .LowPass(3500f).LowPass(3500f)
            .Finish(0.95f);
    }

    /// <summary>Trigger and hammer falling on nothing: two small clicks.</summary>
    public static float[] DryFire() =>
        ClipSynth.Silence(0.12f)
            .MixAt(SoundParts.Click(3800f, 0.002f, 61), 0f)
            .MixAt(SoundParts.Clank(1900f, 0.01f, 62), 0.018f, 0.8f)
            .Finish(0.7f);
}
