/*
 * Builds a small headless mission scene and gives tests short ways to drive it. Start clears two
 * statics, creates the host and loads the scene, which calls back into Build to place the objects.
 * Tests then move the player with MoveTo or Enter, count enemies down with KillAll, and read the
 * outcome through properties that search the scene again on each access. Counter and Notification
 * go through statics instead, so they are not tied to one particular fixture. Disposing the
 * fixture disposes its host.
 */
using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.Tests.Player;
using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Radar;
using Timer = Ridgeback.Game.levelflow.Timer;
using Ridgeback.Kit.Player;
using Ridgeback.Content.Scenes;

namespace Ridgeback.Game.Tests.Missions;

/// <summary>
/// A flat field with the level's counter, timer and notification panel, one enemy in the registry, the
/// player (a tagged capsule moved by hand) and a prisoner, a helicopter and documents, each with a trigger.
/// </summary>
internal sealed class MissionFixture : IDisposable
{
    /// <summary>
    /// The three spots lie 20 units from the origin, far outside the 1.5 trigger radius, so a
    /// player sent back to the origin by Enter has left whichever trigger he was in.
    /// </summary>
    public static readonly Vector3 PrisonerAt = new(0f, 0f, 20f);
    public static readonly Vector3 HelicopterAt = new(-20f, 0f, 0f);
    public static readonly Vector3 DocumentsAt = new(20f, 0f, 0f);
    public const float StopDistance = 3f;

    private MissionFixture(HeadlessHost host, RecordingAudio audio)
    {
        Host = host;
        Audio = audio;
    }

    public HeadlessHost Host { get; }
    public RecordingAudio Audio { get; }
    public Scene Scene => Host.Scene;
    public EnemyCounter Counter => EnemyCounter._instance!;
    public SceneObject Player => Scene.Find(PlayerRig.PlayerName)!;
    public Hostage Prisoner => Scene.Find("Prisoner")!.GetComponent<Hostage>()!;
    public Helicopter Helicopter => Scene.Find("Helicopter")!.GetComponent<Helicopter>()!;
    public secretbook Documents => Scene.FindObjectOfType<secretbook>()!;
    public HuntCounter Enemy => Scene.FindObjectOfType<HuntCounter>()!;
    public string Notification => GamePlayNotificationController._instace!._notificationText!.Value;
    /// <summary>
    /// Build creates the panel once and hides it, so this tells shown from hidden only because Find
    /// passes over inactive objects.
    /// </summary>
    public bool NotificationShown => Scene.Find("Notification Panel") is not null;
    /// <summary>
    /// The clips are created once per fixture, before the constructor body runs, so a test can
    /// compare a played clip with the very instance Build handed out.
    /// </summary>
    public AudioClip Buzzer { get; } = Clip("buzzer");
    public AudioClip Follow { get; } = Clip("follow");
    public AudioClip Pick { get; } = Clip("pick");

    /// <summary>Level 10's counts: <paramref name="enemies"/> enemies, then two tasks.</summary>
    public static MissionFixture Start(int enemies = 1, int tasks = 2, int level = 10)
    {
        // Statics outlive a fixture, so these are cleared before the scene loads, or a component
        // could meet a controller left by an earlier test.
        GamePlayUIController.share = null;
        StoreController.Instance = null;
        MissionFixture? fixture = null;
        // The lambda captures the variable, not its null value. It may use fixture only because
        // the scene is built at LoadScene, after the assignment below.
        var host = new HeadlessHost(r => r.Scenes.Register(0, new DelegateScene("missions", scene => fixture!.Build(scene, enemies, tasks))), bindings: GameBindings.Table.Defaults);
        // The level number must be in the store before the scene loads, so that whatever reads it
        // at start-up sees it.
        host.Store.SetInt(ProgressKeys.LevelNumber, level);
        fixture = new MissionFixture(host, RecordingAudio.Install(host));
        host.LoadScene(0);
        host.Step();
        return fixture;
    }

    /// <summary>Puts the player somewhere and lets the physics see it.</summary>
    public void MoveTo(Vector3 position)
    {
        Player.Transform.Position = position;
        Host.Step();
    }

    /// <summary>Walks in and out of a trigger <paramref name="times"/> times.</summary>
    public void Enter(Vector3 position, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            // Each visit takes two steps, one inside and one back at the origin, so three visits
            // run six steps and give three separate entries.
            MoveTo(position);
            MoveTo(Vector3.Zero);
        }
    }

    /// <summary>
    /// Counts down through the counter itself, leaving the enemy object in the scene. With no
    /// enemies left it only runs the step.
    /// </summary>
    public void KillAll()
    {
        while (Counter.EnemiesLeft > 0) Counter.EnemyDec();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    private void Build(Scene scene, int enemies, int tasks)
    {
        var ground = scene.CreateObject("Ground");
        // The box is 1 high and centred at -0.5, which puts its top at height 0, where the player
        // and the triggers are placed.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(100f, 1f, 100f) });

        var systems = scene.CreateObject("Systems");
        systems.Add(new EnemyCounter { TotalEnemies = enemies, TaskTotal = tasks });
        var timerPanel = scene.CreateObject("Timer Panel");
        timerPanel.SetActive(false);
        systems.Add(new Timer { TimerPanel = timerPanel });
        var panel = scene.CreateObject("Notification Panel");
        panel.SetActive(false);
        var label = scene.CreateObject("Notification Text").Add(new Text());
        systems.Add(new GamePlayNotificationController { notificationPanel = panel, _notificationText = label });
        var registry = systems.Add(new EnemyRegistry());
        // The registered enemy is a HuntCounter, so a test can see through Hunts whether the
        // registry's enemies were told to hunt.
        registry.Enemies.Add(scene.CreateObject("Enemy").Add(new HuntCounter()));

        var player = scene.CreateObject(PlayerRig.PlayerName);
        player.Tag = Tags.Player;
        // The centre is half the height, so the capsule's bottom is at the object's own position
        // and a player moved to height 0 stands on the ground.
        player.Add(new CharacterMover { Height = 2f, Radius = 0.4f, Center = new Vector3(0f, 1f, 0f) });

        var prisoner = Trigger(scene, "Prisoner", PrisonerAt);
        prisoner.Add(new AudioSource());
        prisoner.Add(new Animator { Entry = new AnimatorState("Idle") });
        prisoner.Add(new NavAgent { Speed = 3f, StoppingDistance = 0.5f });
        prisoner.Add(new RadarMarker());
        var arrow = scene.CreateObject("Prisoner Arrow");
        // Hostage goes on last, when the audio source, animator, agent and marker are already on
        // the object.
        prisoner.Add(new Hostage { buzzerClip = Buzzer, PlayerFowllowClip = Follow, StopDistance = StopDistance, PointingArrow = arrow });

        var helicopter = Trigger(scene, "Helicopter", HelicopterAt);
        helicopter.Add(new AudioSource { Clip = Clip("engine"), Loop = true });
        helicopter.Add(new Helicopter { LargePropelar = Rotor(scene, "Main Rotor"), SmallPropelar = Rotor(scene, "Tail Rotor") });

        var documents = Trigger(scene, "Documents", DocumentsAt);
        documents.Add(new AudioSource());
        documents.Add(new RadarMarker());
        documents.Add(new secretbook { buzzerClip = Buzzer, BookPickSound = Pick });
    }

    private static SceneObject Trigger(Scene scene, string name, Vector3 at)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        // The sphere's centre is level with the middle of the player's capsule, so they touch once
        // the horizontal distance falls below 1.5 + 0.4 = 1.9.
        o.Add(new SphereCollider { IsTrigger = true, Radius = 1.5f, Center = new Vector3(0f, 1f, 0f) });
        return o;
    }

    private static SceneObject Rotor(Scene scene, string name)
    {
        var rotor = scene.CreateObject(name);
        // The spinner starts disabled, so finding it enabled later shows that the rotor was
        // started.
        rotor.Add(new Spinner { Enabled = false });
        return rotor;
    }

    // Half a second of silence.
    private static AudioClip Clip(string name) => new(name, new float[ClipSynth.SampleRate / 2]);

    /// <summary>An enemy that only remembers being told to hunt.</summary>
    internal sealed class HuntCounter : EnemyAI
    {
        public int Hunts { get; private set; }

        public override void HuntPlayer()
        {
            // The base behaviour still runs, and the count rises once per call, so repeated orders
            // show up as more than one.
            base.HuntPlayer();
            Hunts++;
        }
    }
}
