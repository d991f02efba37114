using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// The state machines of the player's head and weapon root, driven by the movement controller's "grounded",
/// "speed" and "jump" parameters: still, a walking bob, a quicker running bob and a dip in the air.
/// </summary>
internal static class PlayerAnimation
{
    public const float WalkAbove = 0.6f;
    public const float RunAbove = 6f;

    /// <summary>A head bob that moves the view; <paramref name="sway"/> and <paramref name="bob"/> are in world units.</summary>
    public static Animator Head(float sway = 0.025f, float bob = 0.035f) => Build(Vector3.Zero, sway, bob, airDip: -0.04f, tilt: 0f);

    /// <summary>The gun's own sway, stronger than the head's, with a forward tilt while running.</summary>
    public static Animator Weapon(Vector3 rest) => Build(rest, sway: 0.02f, bob: 0.015f, airDip: -0.03f, tilt: 6f);

    private static Animator Build(Vector3 rest, float sway, float bob, float airDip, float tilt)
    {
        Action<SceneObject, float> Cycle(float scale, float pitch) => (o, t) =>
        {
            var phase = t * MathF.Tau;
            o.Transform.LocalPosition = rest + new Vector3(MathF.Sin(phase) * sway * scale, -MathF.Abs(MathF.Sin(phase)) * bob * scale, 0f);
            o.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        };
        void Still(SceneObject o, float _)
        {
            o.Transform.LocalPosition = rest;
            o.Transform.LocalEulerAngles = Vector3.Zero;
        }

        var idle = new AnimatorState("Idle", pose: Still);
        var walk = new AnimatorState("Walk", 0.9f, loop: true, pose: Cycle(1f, 0f));
        var run = new AnimatorState("Run", 0.6f, loop: true, pose: Cycle(1.8f, tilt));
        var air = new AnimatorState("Air", 0.25f, pose: (o, t) =>
        {
            o.Transform.LocalPosition = rest + new Vector3(0f, airDip * t, 0f);
            o.Transform.LocalEulerAngles = Vector3.Zero;
        });

        idle.To(walk, a => a.GetFloat("speed") > WalkAbove);
        walk.To(run, a => a.GetFloat("speed") > RunAbove).To(idle, a => a.GetFloat("speed") < WalkAbove * 0.5f);
        run.To(walk, a => a.GetFloat("speed") < RunAbove * 0.9f);
        air.To(idle, a => a.GetBool("grounded"));
        var animator = new Animator { Entry = idle };
        animator.AddAnyStateTransition(air, a => !a.GetBool("grounded") || a.GetBool("jump"));
        return animator;
    }
}
