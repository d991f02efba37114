using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>Gun handling: magazines, bolts, the pump, the cylinder, shells and rounds, raising and switching.</summary>
internal static class ReloadSounds
{
    /// <summary>Charging handle pulled back and let fly forward.</summary>
    public static float[] BoltRack() =>
        ClipSynth.Silence(0.45f)
            .MixAt(SoundParts.Click(2600f, 0.003f, 121), 0f)
            .MixAt(SoundParts.Whoosh(0.1f, 3200f, 2.5f, 0.5f, 122), 0.005f, 0.5f)
            .MixAt(SoundParts.Clank(700f, 0.035f, 123), 0.1f, 0.7f)
            .MixAt(SoundParts.Clank(950f, 0.03f, 124), 0.2f)
            .MixAt(SoundParts.Thud(240f, 140f, 0.015f, 125), 0.2f, 0.6f)
            .Finish(0.85f);

    /// <summary>Bolt-action cycle: lift, back, forward, lock down.</summary>
    public static float[] SniperBolt() =>
        ClipSynth.Silence(0.7f)
            .MixAt(SoundParts.Click(2200f, 0.004f, 131), 0f)
            .MixAt(SoundParts.Whoosh(0.12f, 2800f, 3f, 0.6f, 132), 0.06f, 0.6f)
            .MixAt(SoundParts.Clank(820f, 0.03f, 133), 0.19f, 0.8f)
            .MixAt(SoundParts.Whoosh(0.1f, 3000f, 3f, 0.4f, 134), 0.32f, 0.5f)
            .MixAt(SoundParts.Clank(1050f, 0.03f, 135), 0.43f)
            .MixAt(SoundParts.Click(1800f, 0.005f, 136), 0.55f, 0.9f)
            .Finish(0.85f);

    /// <summary>A shell pushed past the loading gate into the tube.</summary>
    public static float[] ShellInsert() =>
        ClipSynth.Silence(0.25f)
            .MixAt(SoundParts.Whoosh(0.06f, 1800f, 2f, 0.5f, 141), 0f, 0.5f)
            .MixAt(SoundParts.Click(1400f, 0.004f, 142), 0.055f)
            .MixAt(SoundParts.Thud(300f, 180f, 0.012f, 143), 0.06f, 0.6f)
            .Finish(0.8f);

    /// <summary>Chk-chk: the fore-end racked back and slammed forward.</summary>
    public static float[] ShotgunPump() =>
        ClipSynth.Silence(0.45f)
            .MixAt(SoundParts.Whoosh(0.08f, 2000f, 1.5f, 0.7f, 151), 0f, 0.5f)
            .MixAt(SoundParts.Clank(520f, 0.03f, 152), 0.07f, 0.8f)
            .MixAt(SoundParts.Thud(200f, 110f, 0.02f, 153), 0.07f, 0.5f)
            .MixAt(SoundParts.Whoosh(0.07f, 2300f, 1.5f, 0.7f, 154), 0.15f, 0.5f)
            .MixAt(SoundParts.Clank(640f, 0.035f, 155), 0.21f)
            .MixAt(SoundParts.Thud(230f, 120f, 0.02f, 156), 0.21f, 0.7f)
            .Finish(0.9f);

    /// <summary>The cylinder swings out and spins on its ratchet.</summary>
    public static float[] CylinderOpen()
    {
        var open = ClipSynth.Silence(0.45f)
            .MixAt(SoundParts.Click(2000f, 0.004f, 161), 0f)
            .MixAt(SoundParts.Clank(1300f, 0.02f, 162), 0.03f, 0.6f);
        // The ratchet slows as the spin runs down.
        var at = 0.09f;
        for (var tick = 0; tick < 9; tick++, at += 0.022f + tick * 0.004f)
            open.MixAt(SoundParts.Click(5200f, 0.0012f, 163 + tick), at, 0.45f - tick * 0.035f);
        return open.Finish(0.8f);
    }

    /// <summary>The cylinder snapped shut, a last tick of the ratchet.</summary>
    public static float[] CylinderClose() =>
        ClipSynth.Silence(0.3f)
            .MixAt(SoundParts.Clank(1100f, 0.025f, 171), 0f)
            .MixAt(SoundParts.Thud(260f, 160f, 0.012f, 172), 0f, 0.5f)
            .MixAt(SoundParts.Click(5000f, 0.0012f, 173), 0.06f, 0.3f)
            .Finish(0.85f);

    /// <summary>One round dropped into a chamber: a small brass tick.</summary>
    public static float[] RoundInsert() =>
        ClipSynth.Silence(0.15f)
            .MixAt(SoundParts.Whoosh(0.03f, 3500f, 2f, 0.5f, 181), 0f, 0.3f)
            .MixAt(SoundParts.Clank(2400f, 0.012f, 182), 0.028f)
            .Finish(0.6f);

    /// <summary>Gun brought up: a rustle of sling and sleeve and a light clack as it settles in the hands.</summary>
    public static float[] WeaponReady() =>
        ClipSynth.Silence(0.45f)
            .MixAt(SoundParts.Rustle(0.3f, 1800f, 900f, 0.5f, 191), 0f, 0.6f)
            .MixAt(SoundParts.Clank(880f, 0.025f, 192), 0.28f)
            .MixAt(SoundParts.Thud(220f, 140f, 0.015f, 193), 0.28f, 0.4f)
            .Finish(0.75f);

    /// <summary>Slung, swapped: a quicker rustle and two light knocks.</summary>
    public static float[] WeaponSwitch() =>
        ClipSynth.Silence(0.35f)
            .MixAt(SoundParts.Whoosh(0.2f, 900f, 0.7f, 0.4f, 201), 0f, 0.6f)
            .MixAt(SoundParts.Clank(620f, 0.02f, 202), 0.12f, 0.7f)
            .MixAt(SoundParts.Click(2400f, 0.003f, 203), 0.2f, 0.8f)
            .Finish(0.7f);

    /// <summary>The whole rifle reload, timed to a 1.8 s animation: mag out, mag in, bolt.</summary>
    public static float[] RifleReload() =>
        ClipSynth.Silence(1.8f)
            .MixAt(MagOut(1f, 211), 0.1f)
            .MixAt(MagIn(1f, 212), 0.75f)
            .MixAt(BoltRack(), 1.25f, 0.9f)
            .Finish(0.85f);

    /// <summary>The launcher's heavy magazine swapped, then the coils charging with a rising whine.</summary>
    public static float[] PulserReload()
    {
        var charge = ClipSynth.Sweep(220f, 1600f, 0.55f, Waveform.Triangle, 1f).Envelope(0.1f, 0f, 1f, 0.15f);
        var hum = ClipSynth.Sweep(55f, 110f, 0.55f, Waveform.Saw, 1f).LowPass(400f).Envelope(0.1f, 0f, 1f, 0.15f);
        return ClipSynth.Silence(2f)
            .MixAt(MagOut(0.6f, 221), 0.1f)
            .MixAt(MagIn(0.6f, 222), 0.8f)
            .MixAt(charge, 1.3f, 0.25f)
            .MixAt(hum, 1.3f, 0.3f)
            .MixAt(SoundParts.Click(3000f, 0.003f, 223), 1.85f, 0.6f)
            .Finish(0.85f);
    }

    /// <summary>A brass case hitting the ground, bouncing and rolling still.</summary>
    public static float[] ShellCasing()
    {
        var casing = ClipSynth.Silence(0.45f);
        ReadOnlySpan<float> bounces = [0f, 0.09f, 0.16f, 0.21f, 0.245f];
        for (var b = 0; b < bounces.Length; b++)
            casing.MixAt(SoundParts.Clank(3100f + 180f * b, 0.02f, 231 + b), bounces[b], 1f / (1f + b * 0.8f));
        return casing.Finish(0.6f);
    }

    /// <summary>Pitch scales the magazine (lower is bigger); each seed gives another take.</summary>
    private static float[] MagOut(float pitch, int seed) =>
        ClipSynth.Silence(0.3f)
            .MixAt(SoundParts.Click(2400f * pitch, 0.003f, seed), 0f)
            .MixAt(SoundParts.Whoosh(0.14f, 1700f * pitch, 2f, 0.6f, seed + 1), 0.02f, 0.6f)
            .MixAt(SoundParts.Clank(760f * pitch, 0.02f, seed + 2), 0.15f, 0.5f)
            .Finish(0.8f);

    private static float[] MagIn(float pitch, int seed) =>
        ClipSynth.Silence(0.3f)
            .MixAt(SoundParts.Whoosh(0.1f, 1500f * pitch, 2f, 0.7f, seed), 0f, 0.5f)
            .MixAt(SoundParts.Clank(560f * pitch, 0.03f, seed + 1), 0.09f)
            .MixAt(SoundParts.Thud(260f * pitch, 130f * pitch, 0.02f, seed + 2), 0.09f, 0.7f)
            .Finish(0.85f);
}
