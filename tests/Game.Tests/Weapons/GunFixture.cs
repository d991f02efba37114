/*
 * Builds a small headless scene around one gun so that tests can fire and reload it under a
 * stepped clock. Start registers a scene whose builder creates the objects and fills captured
 * locals when LoadScene runs it, which is why the fixture is constructed after the load. Wire
 * gives the gun the clips and parts its type needs, Hand makes the thrower and the knife, and the
 * stepping methods then advance the host. Shells and Shots are read back from the scene and the
 * recorded audio, not from the gun's own state. The fixture owns the host and disposes it.
 */
using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.Tests.Player;
using Ridgeback.Game.player;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Shooting;
using Ridgeback.Game.levelflow;
using Ridgeback.Content.Scenes;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>
/// One gun of a kind in the player's inventory, with clips of round lengths (and no poses), its shooter facing a
/// wall, a spent-shell template, and a thrower and a knife that only count their messages. The player's movement
/// controller is there for its flags only (its steps are off). The gun is up and ready at <see cref="Ready"/>.
/// </summary>
internal sealed class GunFixture<T> : IDisposable where T : Firearm, new()
{
    /// <summary>
    /// Lengths in seconds, public so that tests can work out their waits from the same numbers the
    /// clips are built with. Changing one moves the clip and the waits derived from it together.
    /// </summary>
    public const float FireClip = 0.22f;
    public const float ReadyClip = 0.1f;
    public const float ReloadClip = 1f;
    public const float StepClip = 0.3f;
    public const float ThrowClip = 0.8f;
    public const float StrikeClip = 0.5f;
    public const float ShellDelay = 0.1f;

    /// <summary>Seconds after the start by which the gun is shown and its ready clip has run.</summary>
    public const float Ready = weaponselector.SwitchSeconds + ReadyClip + 0.1f;

    private GunFixture(HeadlessHost host, RecordingAudio audio, T gun, weaponselector inventory, playercontroller player, SceneObject shell)
    {
        Host = host;
        Audio = audio;
        Gun = gun;
        Inventory = inventory;
        Player = player;
        ShellTemplate = shell;
    }

    public HeadlessHost Host { get; }
    public RecordingAudio Audio { get; }
    public T Gun { get; }
    public weaponselector Inventory { get; }
    public playercontroller Player { get; }
    public SceneObject ShellTemplate { get; }
    public AnimationPlayer Animation => Gun.Owner.GetComponent<AnimationPlayer>()!;
    /// <summary>
    /// Found by object name on each read, so the name must stay the one Start gives the firer.
    /// </summary>
    public HitscanShooter Shooter => Host.Scene.Find("Ray Firer")!.GetComponent<HitscanShooter>()!;
    /// <summary>
    /// Thrower and Knife read the counters that Hand puts on the two objects. A tune callback that
    /// replaces either object must supply a MessageCounter too, or the lookup finds none.
    /// </summary>
    public MessageCounter Thrower => Gun.grenadethrower!.GetComponent<MessageCounter>()!;
    public MessageCounter Knife => Gun.meleeweapon!.GetComponent<MessageCounter>()!;
    public float Time => Host.Runtime.Clock.Time;

    /// <summary>Builds the gun; <paramref name="tune"/> sets its scene values (clip and reserve among them) before it wakes, <paramref name="store"/> the stored settings.</summary>
    public static GunFixture<T> Start(Action<T>? tune = null, Action<ProgressStore>? store = null)
    {
        // These locals carry the objects out of the scene builder. They stay null until the scene
        // is loaded, so nothing may read them before LoadScene returns.
        T? gun = null;
        weaponselector? inventory = null;
        playercontroller? player = null;
        SceneObject? shell = null;
        var host = new HeadlessHost(r => r.Scenes.Register(0, new DelegateScene("gun fixture", scene =>
        {
            WeaponWorld.Box(scene, "Wall", new Vector3(0f, 1.6f, 10.5f), new Vector3(20f, 20f, 1f));
            var templates = scene.CreateObject("Templates");
            // The shell template hangs under an inactive parent, so it takes no part in the scene
            // itself; the copies made from it are what the tests count.
            templates.SetActive(false);
            shell = scene.CreateObject("Shell", templates);
            var playerObject = scene.CreateObject(PlayerRig.PlayerName);
            player = playerObject.Add(new playercontroller { Enabled = false });
            inventory = new weaponselector();
            var firer = scene.CreateObject("Ray Firer", playerObject);
            firer.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            firer.Add(new HitscanShooter());
            var obj = scene.CreateObject("Gun", playerObject);
            var animation = obj.Add(new AnimationPlayer());
            gun = new T
            {
                player = playerObject,
                myAudioSource = obj.Add(new AudioSource()),
                fireAudioSource = obj.Add(new AudioSource()),
                emptySound = Clip("empty", 0.3f),
                fireSound = Clip("shot", 0.5f),
                readySound = Clip("ready", 0.2f),
                fireAnim = Add(animation, "fire", FireClip),
                readyAnim = Add(animation, "ready", ReadyClip),
                hideAnim = Add(animation, "hide", 0.1f),
                grenadethrower = Hand(scene, playerObject, "Thrower", ThrowClip),
                meleeweapon = Hand(scene, playerObject, "Knife", StrikeClip),
            };
            // The order matters: Wire sets the defaults, tune may then override any of them, and
            // the gun joins its object last, so that it starts with its final values.
            Wire(gun, animation, firer, shell);
            tune?.Invoke(gun);
            obj.Add(gun);
            // The gun is listed before the inventory joins the player, so the inventory never
            // starts with an empty list.
            inventory.Weapons.Add(obj);
            playerObject.Add(inventory);
        })), bindings: GameBindings.Table.Defaults);
        var audio = RecordingAudio.Install(host);
        // Gun 0 is marked as owned before the load, because the scene reads the store as it
        // starts. The store callback comes after this line and can therefore undo or extend it.
        host.Store.SetInt(ProgressKeys.Weapon(0), 1);
        store?.Invoke(host.Store);
        host.LoadScene(0);
        // Runs the first frame. The gun is not up yet when Start returns; a test that needs it
        // waits until Ready.
        host.Step();
        return new GunFixture<T>(host, audio, gun!, inventory!, player!, shell!);
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Holds an input-layer button for <paramref name="seconds"/> of game time.</summary>
    public void Hold(string button, float seconds)
    {
        // The button goes down before the first step and up after the last, so the game sees the
        // release only when the host is stepped again.
        Host.Input.HoldVirtualButton(button);
        Seconds(seconds);
        Host.Input.ReleaseVirtualButton(button);
    }

    /// <summary>Steps until the gun has no reload under way; false when it did not end within <paramref name="seconds"/>.</summary>
    public bool ReloadEnds(float seconds = 10f) => Host.StepUntil(() => !Gun.IsReloading, seconds);

    /// <summary>The names of the clips the gun plays until <paramref name="until"/> holds, each once per playback.</summary>
    public List<string> ClipsPlayed(Func<bool> until, float seconds)
    {
        // The condition handed to StepUntil also does the recording. A clip already running at the
        // first look is counted, since last starts as null, and the clip is noted before until is
        // asked, so the one that ends the wait is included. For example, "fire" at 0.20 s followed
        // by "fire" at 0.02 s adds a second "fire", while 0.20 followed by 0.22 adds nothing.
        var played = new List<string>();
        string? last = null;
        var lastTime = 0f;
        Host.StepUntil(() =>
        {
            // A clip counts again when it starts over, its time going back.
            var now = Animation.CurrentClip;
            if (now is not null && (now != last || Animation.Time < lastTime)) played.Add(now);
            last = now;
            lastTime = Animation.Time;
            return until();
        }, seconds);
        return played;
    }

    /// <summary>
    /// Spawned copies are recognised by the template's name with "(Clone)" added, here
    /// "Shell(Clone)".
    /// </summary>
    public int Shells => CountSpawned(ShellTemplate.Name + "(Clone)");

    /// <summary>
    /// Looks at root objects alone, so a copy parented to something else is not counted. Destroyed
    /// ones are skipped, which makes this the number present now, not the number ever spawned.
    /// </summary>
    public int CountSpawned(string name)
    {
        var n = 0;
        foreach (var root in Host.Scene.Roots)
            if (root.Name == name && !root.IsDestroyed) n++;
        return n;
    }

    /// <summary>
    /// One shot is one playback of the fire sound, looked up through the gun's present fireSound;
    /// replacing that clip midway would lose the earlier shots from the count.
    /// </summary>
    public int Shots => Audio.TimesOf(Gun.fireSound).Count;

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Works in two parts: clips and objects by concrete type, then the ray and shell settings
    /// shared by the HitscanFirearm kinds. A type without a case here gets no reload clips.
    /// </summary>
    private static void Wire(T gun, AnimationPlayer animation, SceneObject firer, SceneObject shell)
    {
        switch (gun)
        {
            case Thumper t:
                t.reloadAnim = Add(animation, "reload", ReloadClip);
                // The shorter reload runs 0.6 s against 1 s for the full one, so a test can tell
                // by time which was played.
                t.reload2Anim = Add(animation, "reload half", ReloadClip * 0.6f);
                break;
            case revolver r:
                r.toreloadAnim = Add(animation, "open", StepClip);
                r.reloadlastAnim = Add(animation, "close", StepClip);
                r.reloadB1Anim = Add(animation, "B1", StepClip);
                r.reloadB2Anim = Add(animation, "B2", StepClip);
                r.reloadB3Anim = Add(animation, "B3", StepClip);
                r.reloadB4Anim = Add(animation, "B4", StepClip);
                r.reloadB5Anim = Add(animation, "B5", StepClip);
                r.reloadB6Anim = Add(animation, "B6", StepClip);
                var parent = animation.Owner;
                r.bullet1 = Bullet(parent, 1);
                r.bullet2 = Bullet(parent, 2);
                r.bullet3 = Bullet(parent, 3);
                r.bullet4 = Bullet(parent, 4);
                r.bullet5 = Bullet(parent, 5);
                r.bullet6 = Bullet(parent, 6);
                break;
            case shotgun s:
                s.toreloadAnim = Add(animation, "load start", StepClip);
                s.reloadonceAnim = Add(animation, "load one", StepClip);
                s.reloadlastAnim = Add(animation, "load end", StepClip);
                s.pumpAnim = Add(animation, "pump", StepClip);
                s.pumpSound = Clip("pump", 0.3f);
                break;
            case pulser p:
                p.reloadAnim = Add(animation, "reload", ReloadClip);
                break;
        }
        // Other guns have no ray firer or shell settings, so they are done here.
        if (gun is not HitscanFirearm h) return;
        h.rayfirer = firer;
        h.shell = shell;
        h.shellPos = firer;
        h.shellejectdelay = ShellDelay;
        // With no spread, shots follow the firer's direction exactly and hits are repeatable.
        h.spreadNormal = 0f;
        h.spreadAim = 0f;
    }

    private static SceneObject Bullet(SceneObject gun, int number) => gun.Scene.CreateObject($"Bullet {number}", gun);

    private static SceneObject Hand(Scene scene, SceneObject player, string name, float clip)
    {
        var hand = scene.CreateObject(name, player);
        var animation = hand.Add(new AnimationPlayer { DefaultClip = "use" });
        animation.AddClip(new AnimationClip("use", clip));
        hand.Add(new MessageCounter());
        // Inactive from the start, as the hand is out of sight until the gun brings it up.
        hand.SetActive(false);
        return hand;
    }

    /// <summary>
    /// Registers the clip and returns the same object, so the gun's field and the animation player
    /// agree on name and length.
    /// </summary>
    private static AnimationClip Add(AnimationPlayer animation, string name, float length)
    {
        var clip = new AnimationClip(name, length);
        animation.AddClip(clip);
        return clip;
    }

    /// <summary>
    /// A silent clip of the wanted length at 44100 samples a second: 0.5 s gives 22050 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 44100)]);
}

/// <summary>Counts the named messages the grenade thrower and the knife are sent.</summary>
internal sealed class MessageCounter : Behaviour
{
    public int Throws;
    public int Strikes;

    /// <summary>
    /// The method names are the messages themselves and match those of GrenadeThrower and
    /// MeleeWeapon; renaming one would stop its count.
    /// </summary>
    public void throwstuff() => Throws++;
    public void melee() => Strikes++;
}
