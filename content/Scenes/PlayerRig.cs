using System.Numerics;
using Ridgeback.Content.Data;
using Ridgeback.Content.Enemies;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Weapons;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;
using Ridgeback.Game.weapons;
using Ridgeback.Kit;
using Ridgeback.Kit.Player;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// The player as the level scene holds it:
/// <code>
/// Player          capsule mover, playercontroller, playerrotate, weaponselector, two audio sources (tag "Player")
///   Head          head state machine (the bob), at the feet
///     Camera Rig  camerarotate; eye height (the controller's camera) and pitch
///       Main Camera     the world view (everything but the weapon layer), with the audio listener
///       Weapon Camera   draws the weapon layer over the world, clearing only depth
///       Weapon Root     weapon state machine (the sway)
///         the guns of the weapon list, the grenade thrower and the knife
/// </code>
/// The eye height and the pitch sit on one object so that looking up and down turns the view about the eye,
/// not about the feet. The pivot the controller turns to the camera's yaw is made by the controller itself.
/// The HUD wires the health bar, the pain overlay, the texts and the crosshair afterwards.
/// </summary>
public sealed class PlayerRig
{
    public const string PlayerName = Tags.Player;

    /// <summary>The player's own physics layer; the headroom check looks past it.</summary>
    public const int PlayerLayer = 8;

    /// <summary>The guns' layer, seen only by the weapon camera, so a gun never pokes into a wall.</summary>
    public const int WeaponLayer = 9;

    public const float WorldFieldOfView = 60f;
    public const float WeaponFieldOfView = 52f;

    private PlayerRig(SceneObject player)
    {
        Player = player;
    }

    public SceneObject Player { get; }
    public CharacterMover Mover { get; private set; } = null!;
    public playercontroller Controller { get; private set; } = null!;
    public playerrotate Rotate { get; private set; } = null!;
    public weaponselector Inventory { get; private set; } = null!;
    public SceneObject Head { get; private set; } = null!;
    public SceneObject CameraRig { get; private set; } = null!;
    public camerarotate Look { get; private set; } = null!;
    public SceneObject MainCamera { get; private set; } = null!;
    public SceneObject WeaponCamera { get; private set; } = null!;
    public SceneObject WeaponRoot { get; private set; } = null!;
    public SceneObject DeadPlayer { get; private set; } = null!;

    /// <summary>Builds the player at <paramref name="position"/>; <paramref name="templates"/> is an inactive holder of spawn templates.</summary>
    public static PlayerRig Build(Scene scene, Vector3 position, SceneObject templates, PlayerTuning? tuning = null)
    {
        tuning ??= PlayerTuning.Level;
        var player = scene.CreateObject(PlayerName);
        player.Tag = Tags.Player;
        player.Layer = PlayerLayer;
        player.Transform.Position = position;
        var rig = new PlayerRig(player);

        rig.Mover = player.Add(new CharacterMover
        {
            Height = 2f, Radius = tuning.CapsuleRadius, Center = new Vector3(0f, 1f, 0f), StepOffset = tuning.StepOffset,
        });
        var steps = player.Add(new AudioSource { Loop = true });
        var voice = player.Add(new AudioSource());
        var switchSource = player.Add(new AudioSource());

        rig.Head = scene.CreateObject("Head", player);
        rig.Head.Add(PlayerAnimation.Head());
        rig.CameraRig = scene.CreateObject("Camera Rig", rig.Head);
        rig.Look = rig.CameraRig.Add(new camerarotate { rotationX = tuning.DeathPitch });
        rig.MainCamera = scene.CreateObject("Main Camera", rig.CameraRig);
        rig.MainCamera.Tag = Camera.MainCameraTag;
        rig.MainCamera.Add(ViewCameras.World(WorldFieldOfView, WeaponLayer));
        rig.MainCamera.Add(new AudioListener());
        rig.WeaponCamera = scene.CreateObject("Weapon Camera", rig.CameraRig);
        rig.WeaponCamera.Add(ViewCameras.Weapon(WeaponFieldOfView, WeaponLayer));
        rig.WeaponRoot = scene.CreateObject("Weapon Root", rig.CameraRig);
        rig.WeaponRoot.Add(PlayerAnimation.Weapon(Vector3.Zero));

        rig.DeadPlayer = scene.CreateObject("Dead Player", templates);
        rig.DeadPlayer.Add(new DeadPlayerBody());
        var materials = new SceneryMaterials();
        SoldierFigure.Build(scene, rig.DeadPlayer, new SoldierModel(materials));

        rig.Controller = player.Add(new playercontroller
        {
            mycamera = rig.CameraRig,
            recoilCamera = rig.CameraRig,
            jumpHeight = tuning.JumpSpeed,
            hurtsounds = [GameSounds.Hurt1, GameSounds.Hurt2, GameSounds.Hurt3],
            myAudioSource = steps,
            myAudioSource2 = voice,
            walkloop = GameSounds.WalkLoop,
            runloop = GameSounds.RunLoop,
            crouchloop = GameSounds.CrouchLoop,
            climbloop = GameSounds.ClimbLoop,
            jumpclip = GameSounds.Jump,
            landclip = GameSounds.LandLight,
            falldamage = tuning.FallDamage,
            falltreshold = tuning.FallThreshold,
            Deadplayer = rig.DeadPlayer,
            weaponroot = rig.WeaponRoot,
            head = rig.Head,
            mask = Layers.All & ~Layers.Mask(PlayerLayer),
        });
        rig.Rotate = player.Add(new playerrotate());
        rig.Inventory = player.Add(new weaponselector
        {
            selectInterval = tuning.SelectInterval,
            switchsound = GameSounds.WeaponSwitch,
            myaudioSource = switchSource,
        });
        rig.CameraRig.Transform.LocalPosition = new Vector3(0f, rig.Controller.camerahighposition, 0f);
        GunRack.Build(scene, rig, new GunMaterials(materials), templates);
        return rig;
    }
}
