/*
 * Assembles a complete soldier object in one call and hands back its SoldierAI, which LevelEnemies
 * then adds to the level's roster and subscribes to for deaths. The order follows the references:
 * the figure comes first because the flash, the pose and the hit zones attach to its parts. The
 * receiver, agent, voice, attack, pose and marker are next, as the mind is given all of them. The
 * hit zones come last because each one points back at that mind.
 */
using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Data;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.player;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Radar;
using Ridgeback.Content.Effects;

namespace Ridgeback.Content.Enemies;

/// <summary>
/// Builds one enemy soldier as the scene holds it: the figure's parts on the enemy layer, a hit zone on each
/// (the head counts three times, limbs less than the body), the damage receiver, the mind, its rifle, its
/// walk over the navigation grid, its voice and its radar marker.
/// </summary>
public static class SoldierBuilder
{
    public const string EnemyTag = "Enemy";

    /// <summary>
    /// localPosition and yaw are relative to the parent, while the route points must already be in
    /// world space, as LevelEnemies adds the content's position to each before calling.
    /// </summary>
    public static SoldierAI Build(Scene scene, SceneObject parent, SoldierModel model, string name, Vector3 localPosition, float yaw,
        SoldierPost post, Vector3[] route, EnemyTuning tuning)
    {
        var root = scene.CreateObject(name, parent);
        root.Tag = EnemyTag;
        root.Layer = DamageReceiver.EnemyLayer;
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var figure = SoldierFigure.Build(scene, root, model, DamageReceiver.EnemyLayer);

        var receiver = root.Add(new DamageReceiver { HitPoints = tuning.HitPoints, MaxHitPoints = tuning.HitPoints });
        // The walk speed here and the run speed in the pose are copied from tuning.Mind;
        // DifficultyMinds later replaces only the Tuning held by the SoldierAI, so these copies
        // stay.
        var agent = root.Add(new NavAgent { Speed = tuning.Mind.WalkSpeed, Acceleration = 12f, AngularSpeed = 360f });
        // One source serves both the rifle's shots and the mind's voice, including the death clip.
        var voice = root.Add(new AudioSource { SpatialBlend = 1f, MinDistance = 4f, MaxDistance = 120f });
        var flash = figure.Muzzle.Add(Flash());
        // Difficulty is passed as a delegate, so the store is read whenever it is called, not once
        // at build time.
        var attack = root.Add(new EnemyAttack
        {
            BaseDamage = tuning.BaseDamage, Difficulty = () => scene.Runtime.Store.GetInt(ProgressKeys.Difficulty), MuzzleFlash = flash, ShotSource = voice, ShotClip = WeaponSounds.Shot(WeaponList.Guns[tuning.RifleNumber]),
        });
        var pose = root.Add(new SoldierPose
        {
            Body = figure.Body.Transform, Pelvis = figure.Pelvis.Transform, Torso = figure.Torso.Transform, Head = figure.Head.Transform,
            AimPivot = figure.Shoulders.Transform, LeftThigh = figure.LeftThigh.Transform, LeftShin = figure.LeftShin.Transform,
            RightThigh = figure.RightThigh.Transform, RightShin = figure.RightShin.Transform, RunSpeed = tuning.Mind.RunSpeed,
        });
        var marker = root.Add(new RadarMarker { Kind = RadarMarkerKind.Enemy });
        var ai = root.Add(new SoldierAI
        {
            Receiver = receiver, Tuning = tuning.Mind, Post = post, Route = route, Agent = agent, Pose = pose, Attack = attack,
            Marker = marker, Voice = voice, DeathClip = GameSounds.EnemyDeath,
        });
        HitZones(figure, ai, tuning);
        return ai;
    }

    private static void HitZones(SoldierFigure f, SoldierAI ai, EnemyTuning t)
    {
        // Centres are relative to the part's joint: this sphere spans 0.01 to 0.31 above the neck,
        // and the torso box -0.01 to 0.53 above the waist.
        Zone(f.Head, ai, t.HeadMultiplier, new SphereCollider { Radius = 0.15f, Center = new Vector3(0f, 0.16f, 0.01f) });
        Zone(f.Torso, ai, 1f, new BoxCollider { Size = new Vector3(0.46f, 0.54f, 0.3f), Center = new Vector3(0f, 0.26f, 0f) });
        Zone(f.Pelvis, ai, 1f, new BoxCollider { Size = new Vector3(0.36f, 0.24f, 0.25f) });
        foreach (var thigh in new[] { f.LeftThigh, f.RightThigh })
            Zone(thigh, ai, t.LimbMultiplier, new CapsuleCollider { Radius = 0.1f, Height = 0.56f, Center = new Vector3(0f, -0.22f, 0f) });
        foreach (var shin in new[] { f.LeftShin, f.RightShin })
            Zone(shin, ai, t.LimbMultiplier, new CapsuleCollider { Radius = 0.09f, Height = 0.5f, Center = new Vector3(0f, -0.22f, 0f) });
        // Both arms hang from the shoulders pivot, so these boxes swing with the aim; the left one
        // reaches 0.6 forward to cover the supporting arm.
        Zone(f.RightArm, ai, t.LimbMultiplier, new BoxCollider { Size = new Vector3(0.16f, 0.3f, 0.36f), Center = new Vector3(0.2f, -0.12f, 0.12f) });
        Zone(f.LeftArm, ai, t.LimbMultiplier, new BoxCollider { Size = new Vector3(0.36f, 0.26f, 0.6f), Center = new Vector3(-0.05f, -0.12f, 0.3f) });
    }

    /// <summary>
    /// The collider goes on the part itself, so the zone follows that part's movement.
    /// </summary>
    private static void Zone(SceneObject part, SoldierAI ai, float multiplier, Collider collider)
    {
        part.Add(collider);
        part.Add(new LocationDamage { AIComponent = ai, damageMultiplier = multiplier });
    }

    // Brighter and bigger than the player's own, so a shot from across the yard is seen.
    private static ParticleSystem Flash()
    {
        // Each call makes a new system, so resizing it leaves other users of the preset unchanged.
        var flash = ParticlePresets.MuzzleFlash();
        flash.MinSize = 0.2f;
        flash.MaxSize = 0.38f;
        return flash;
    }
}
