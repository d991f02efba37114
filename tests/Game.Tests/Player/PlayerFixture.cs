using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.player;

namespace Ridgeback.Game.Tests.Player;

/// <summary>
/// The level scene's player rig alone on a flat ground at the origin, with the crouch buttons' handler and
/// whatever geometry a test adds; no HUD, no level flow. Input goes through the host's input layer.
/// </summary>
internal sealed class PlayerFixture : IDisposable
{
    public const float GroundTop = 0f;

    private PlayerFixture(HeadlessHost host, PlayerRig rig, FPSWeaponInputController buttons, RecordingAudio audio)
    {
        Host = host;
        Rig = rig;
        Buttons = buttons;
        Audio = audio;
    }

    public HeadlessHost Host { get; }
    public PlayerRig Rig { get; }
    public FPSWeaponInputController Buttons { get; }
    public RecordingAudio Audio { get; }
    public playercontroller Player => Rig.Controller;
    public Scene Scene => Host.Scene;
    public float Time => Host.Runtime.Clock.Time;
    public Vector3 Position => Rig.Player.Transform.Position;
    public float HorizontalSpeed => new Vector2(Rig.Mover.Velocity.X, Rig.Mover.Velocity.Z).Length();

    /// <summary>
    /// Builds the scene: <paramref name="world"/> adds geometry, <paramref name="tune"/> changes the rig's scene
    /// values before anything wakes. The player stands at <paramref name="start"/> (the origin when not given).
    /// </summary>
    public static PlayerFixture Start(Action<Scene>? world = null, Action<PlayerRig>? tune = null, Vector3? start = null)
    {
        // Singletons of earlier scenes must not answer for this one.
        GamePlayUIController.share = null;
        StoreController.Instance = null;
        PlayerRig? rig = null;
        FPSWeaponInputController? buttons = null;
        var host = new HeadlessHost(r => r.Scenes.Register(0, new DelegateScene("player fixture", scene =>
        {
            Box(scene, "Ground", new Vector3(0f, GroundTop - 0.5f, 0f), new Vector3(200f, 1f, 200f));
            world?.Invoke(scene);
            var templates = scene.CreateObject("Templates");
            templates.SetActive(false);
            rig = PlayerRig.Build(scene, start ?? Vector3.Zero, templates);
            tune?.Invoke(rig);
            buttons = scene.CreateObject("Buttons").Add(new FPSWeaponInputController());
        })), bindings: GameBindings.Table.Defaults);
        var audio = RecordingAudio.Install(host);
        host.LoadScene(0);
        host.Step();
        return new PlayerFixture(host, rig!, buttons!, audio);
    }

    public static SceneObject Box(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var box = scene.CreateObject(name);
        box.Transform.Position = centre;
        box.Add(new BoxCollider { Size = size });
        return box;
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void Seconds(float seconds) => Host.StepSeconds(seconds);
    public bool StepUntil(Func<bool> condition, float maxSeconds) => Host.StepUntil(condition, maxSeconds);

    /// <summary>Holds the stick at (<paramref name="horizontal"/>, <paramref name="vertical"/>) until told otherwise.</summary>
    public void Stick(float horizontal, float vertical)
    {
        Host.Input.SetVirtualAxis("Horizontal", horizontal);
        Host.Input.SetVirtualAxis("Vertical", vertical);
    }

    public void Hold(string button) => Host.Input.HoldVirtualButton(button);
    public void Release(string button) => Host.Input.ReleaseVirtualButton(button);

    /// <summary>Holds a button for one frame.</summary>
    public void Tap(string button)
    {
        Hold(button);
        Release(button);
        Step();
    }

    /// <summary>Holds jump until the player leaves the ground (jumps wait out the jump interval), then lets go.</summary>
    public void Jump()
    {
        Hold("Jump");
        var jumped = StepUntil(() => !Rig.Mover.IsGrounded, 5f);
        Release("Jump");
        Assert.True(jumped, "the player never jumped");
    }

    public void Dispose() => Host.Dispose();

}
