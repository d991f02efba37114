using System.Numerics;
using Ridgeback.Engine.Animation;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// The clips a held gun plays, as procedural poses of its model: the kick of a shot, raising and lowering, the
/// break-open of a double barrel, the cylinder or bolt opening, rounds going in, the pump or lever, the
/// magazine dropping out. Their lengths are what the controllers wait on.
/// </summary>
internal sealed class GunClips(GunPoser poser, float kick)
{
    public AnimationClip Fire(float length) => new("fire", length, (_, t) =>
    {
        var e = Recoil(t);
        poser.Pose(new Vector3(0f, 0.004f * kick * e, -0.045f * kick * e), new Vector3(-7f * kick * e, 0f, 0f));
    });

    /// <summary>The shot, then the bolt worked back and forward.</summary>
    public AnimationClip FireAndCycle(float length) => new("fire", length, (_, t) =>
    {
        var e = Recoil(t / 0.3f);
        var b = Hold(Window(t, 0.35f, 0.9f), 0.35f, 0.65f);
        poser.Pose(new Vector3(0f, -0.01f * b, -0.045f * kick * e), new Vector3(-7f * kick * e, 0f, 8f * b));
        poser.Part(GunModel.Bolt, new Vector3(0f, 0f, -0.07f * b), new Vector3(0f, 0f, -70f * b));
    });

    public AnimationClip Ready(float length) => new("ready", length, (_, t) => Lowered(1f - Easing.Smooth(t)));

    public AnimationClip Hide(float length) => new("hide", length, (_, t) => Lowered(Easing.Smooth(t)));

    /// <summary>The muzzle tips up, the barrels break down on their hinge, two cartridges go in, it snaps shut.</summary>
    public AnimationClip BreakOpen(string name, float length) => new(name, length, (_, t) =>
    {
        var h = Hold(t, 0.2f, 0.8f);
        poser.Pose(new Vector3(0f, -0.03f * h, 0f), new Vector3(-14f * h, 0f, -10f * h));
        poser.Part(GunModel.Barrels, Vector3.Zero, new Vector3(38f * h, 0f, 0f));
    });

    /// <summary>The action opens: the cylinder swings out or the bolt comes back. It ends open.</summary>
    public AnimationClip Open(string name, float length) => new(name, length, (_, t) => Opened(Easing.Smooth(t), 0f));

    /// <summary>One round in, the cylinder turning on to the next chamber. The action stays open.</summary>
    public AnimationClip Chamber(string name, float length) => new(name, length, (_, t) => Opened(1f, t));

    public AnimationClip Close(string name, float length) => new(name, length, (_, t) => Opened(1f - Easing.Smooth(t), 0f));

    /// <summary>The gun turned port up for loading; it ends turned.</summary>
    public AnimationClip TurnToLoad(string name, float length) => new(name, length, (_, t) => Turned(Easing.Smooth(t), 0f));

    /// <summary>A shell pushed in under the turned gun.</summary>
    public AnimationClip PushShell(string name, float length) => new(name, length, (_, t) => Turned(1f, MathF.Sin(MathF.PI * t)));

    /// <summary>Back from loading, the action worked once.</summary>
    public AnimationClip FinishLoading(string name, float length) => new(name, length, (_, t) =>
    {
        Turned(1f - Easing.Smooth(Math.Min(1f, t * 2f)), 0f);
        WorkAction(Hold(Window(t, 0.45f, 1f), 0.4f, 0.6f));
    });

    /// <summary>The fore-end racked back and forward, or the lever swung down and up.</summary>
    public AnimationClip Pump(string name, float length) => new(name, length, (_, t) =>
    {
        var p = Hold(t, 0.4f, 0.6f);
        poser.Pose(new Vector3(0f, -0.008f * p, 0.01f * p), new Vector3(-3f * p, 0f, 0f));
        WorkAction(p);
    });

    /// <summary>The gun turned, the magazine (or rocket) out and a fresh one in.</summary>
    public AnimationClip MagazineSwap(string name, float length) => new(name, length, (_, t) =>
    {
        var h = Hold(t, 0.2f, 0.8f);
        var d = t < 0.45f ? Easing.Smooth(Window(t, 0.2f, 0.45f)) : 1f - Easing.Smooth(Window(t, 0.5f, 0.75f));
        poser.Pose(new Vector3(-0.03f * h, -0.04f * h, 0f), new Vector3(12f * h, 0f, -28f * h));
        poser.Part(GunModel.Magazine, new Vector3(0f, -0.3f * d, 0.02f * d), Vector3.Zero);
        poser.Part(GunModel.Rocket, new Vector3(0f, 0f, -0.2f * d), Vector3.Zero);
    });

    private void Lowered(float e) => poser.Pose(new Vector3(0f, -0.22f * e, -0.05f * e), new Vector3(25f * e, 0f, 0f));

    private void Opened(float open, float turn)
    {
        var push = MathF.Sin(MathF.PI * turn);
        poser.Pose(new Vector3(-0.02f * open, 0.02f * open - 0.006f * push, 0f), new Vector3(-15f * open, 0f, 25f * open));
        poser.Part(GunModel.Cylinder, new Vector3(-0.03f * open, 0f, 0f), new Vector3(0f, 0f, 60f * turn));
        poser.Part(GunModel.Bolt, new Vector3(0f, 0f, -0.07f * open), new Vector3(0f, 0f, -70f * open));
    }

    private void Turned(float turned, float push) =>
        poser.Pose(new Vector3(-0.02f * turned, -0.03f * turned + 0.01f * push, -0.01f * push), new Vector3(-8f * turned, 0f, -30f * turned));

    private void WorkAction(float p)
    {
        poser.Part(GunModel.Pump, new Vector3(0f, 0f, -0.09f * p), Vector3.Zero);
        poser.Part(GunModel.Lever, Vector3.Zero, new Vector3(45f * p, 0f, 0f));
    }

    /// <summary>A sharp jump back and a slower settle.</summary>
    private static float Recoil(float t) => t >= 1f ? 0f : t < 0.15f ? Easing.Smooth(t / 0.15f) : 1f - Easing.Smooth((t - 0.15f) / 0.85f);

    /// <summary>Up from 0 by <paramref name="rise"/>, 1 until <paramref name="fall"/>, back to 0 at the end.</summary>
    private static float Hold(float t, float rise, float fall) =>
        t < rise ? Easing.Smooth(t / rise) : t > fall ? 1f - Easing.Smooth((t - fall) / (1f - fall)) : 1f;

    /// <summary>Where <paramref name="t"/> lies between <paramref name="from"/> and <paramref name="to"/>, clamped to 0..1.</summary>
    private static float Window(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);
}
