using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>
/// A stand-in enemy: a mind and a damage receiver on its root, a head and a torso on the enemy layer, each
/// with its hit zone. It counts its deaths as the level's kill counter would.
/// </summary>
internal sealed class TargetBody
{
    public const float HeadMultiplier = 3f;

    private TargetBody(SceneObject root, DamageReceiver receiver, LocationDamage head, LocationDamage torso)
    {
        Root = root;
        Receiver = receiver;
        Head = head;
        Torso = torso;
        receiver.Died.Add(() => Deaths++);
    }

    public SceneObject Root { get; }
    public DamageReceiver Receiver { get; }
    public LocationDamage Head { get; }
    public LocationDamage Torso { get; }
    public int Deaths { get; private set; }
    public float HitPoints => Receiver.HitPoints;

    /// <summary>Stands the body with its feet at <paramref name="feet"/>: a torso 1.4 m tall, 0.5 m across, a head above it.</summary>
    public static TargetBody Build(Scene scene, Vector3 feet, float hitPoints = 100f, bool withAi = true)
    {
        var root = scene.CreateObject("Target");
        root.Transform.Position = feet;
        var receiver = root.Add(new DamageReceiver { HitPoints = hitPoints, MaxHitPoints = hitPoints });
        var ai = withAi ? root.Add(new EnemyAI { Receiver = receiver }) : null;
        var torso = Part(scene, root, "Torso", new Vector3(0f, 0.7f, 0f), ai, 1f);
        torso.Owner.Add(new BoxCollider { Size = new Vector3(0.5f, 1.4f, 0.5f) });
        var head = Part(scene, root, "Head", new Vector3(0f, 1.6f, 0f), ai, HeadMultiplier);
        head.Owner.Add(new SphereCollider { Radius = 0.15f });
        return new TargetBody(root, receiver, head, torso);
    }

    private static LocationDamage Part(Scene scene, SceneObject root, string name, Vector3 at, EnemyAI? ai, float multiplier)
    {
        var part = scene.CreateObject(name, root);
        part.Layer = DamageReceiver.EnemyLayer;
        part.Transform.LocalPosition = at;
        return part.Add(new LocationDamage { AIComponent = ai, damageMultiplier = multiplier });
    }
}

/// <summary>Writes down the "Damage" named messages its object receives.</summary>
internal sealed class DamageRecorder : Behaviour
{
    public List<float> Taken { get; } = new();

    public void Damage(float damage) => Taken.Add(damage);
}
