using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Feedback;
using Ridgeback.Kit.Player;

namespace Ridgeback.Kit.Enemies;

/// <summary>
/// An enemy's rifle: each shot is one ray from the shooter's eye towards its aim, thrown off by the aim error,
/// stopped by the first thing it meets. A shot that meets the player sends it "Damage" of a random amount
/// between the base damage and twice the base (its "Damage", called directly when the player takes it so). The base follows the game's difficulty whenever the attack
/// becomes active: 1 easy, 2 medium, 3 hard; any other value keeps the scene's.
/// </summary>
public sealed class EnemyAttack : Behaviour
{

    /// <summary>Damage of the weakest hit; a hit deals up to twice this.</summary>
    public float BaseDamage = 2f;
    public float Range = 80f;
    /// <summary>What a shot can meet: everything but the enemies themselves, by default.</summary>
    public int HitMask = ~Layers.Mask(DamageReceiver.EnemyLayer);
    /// <summary>The game's difficulty (0 easy, 1 medium, 2 hard), asked whenever the attack becomes active; none keeps the base damage.</summary>
    public Func<int>? Difficulty;
    public ParticleSystem? MuzzleFlash;
    public AudioSource? ShotSource;
    public AudioClip? ShotClip;

    private HitFeedback? _feedback;

    /// <summary>Where the last shot ended, for tests and tracers.</summary>
    public Vector3 LastImpact { get; private set; }

    /// <summary>The base damage a difficulty gives, or null for a value that leaves the scene's.</summary>
    public static float? BaseDamageFor(int difficulty) => difficulty switch
    {
        0 => 1f,
        1 => 2f,
        2 => 3f,
        _ => null,
    };

    protected override void OnEnable()
    {
        if (Difficulty is not null && BaseDamageFor(Difficulty()) is { } damage) BaseDamage = damage;
    }

    protected override void OnStart() => _feedback = FindObjectOfType<HitFeedback>();

    /// <summary>A hit's damage: uniform between the base and twice the base.</summary>
    public float RollDamage() => Runtime.Random.Range(BaseDamage, BaseDamage * 2f);

    /// <summary>
    /// Fires one shot from <paramref name="origin"/> at <paramref name="target"/>, off by up to
    /// <paramref name="errorDegrees"/>; true when it hit the player.
    /// </summary>
    public bool Fire(Vector3 origin, Vector3 target, float errorDegrees)
    {
        MuzzleFlash?.Play();
        if (ShotSource is not null && ShotClip is not null)
        {
            ShotSource.Pitch = Runtime.Random.Range(0.92f, 1.04f);
            ShotSource.PlayOneShot(ShotClip);
        }
        var direction = Scatter(target - origin, errorDegrees);
        var physics = Scene.GetSystem<PhysicsSystem>();
        if (!physics.Raycast(origin, direction, Range, HitMask, out var hit))
        {
            LastImpact = origin + direction * Range;
            return false;
        }
        LastImpact = hit.Point;
        if (PlayerOf(hit.Collider?.Owner) is not { } player) return false;
        if (player.GetComponent<IDamageable>() is { } hurt) hurt.Damage(RollDamage());
        else player.SendMessage("Damage", RollDamage());
        _feedback?.PlayerHit(origin);
        return true;
    }

    private Vector3 Scatter(Vector3 aim, float errorDegrees)
    {
        var forward = Vector3.Normalize(aim);
        var side = Vector3.Cross(MathF.Abs(forward.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY, forward);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(forward, side);
        // Uniform over the disc of the error cone.
        var spread = MathF.Tan(EulerMath.ToRadians(errorDegrees)) * MathF.Sqrt(Runtime.Random.Value);
        var (sin, cos) = MathF.SinCos(Runtime.Random.Range(0f, MathF.Tau));
        return Vector3.Normalize(forward + (side * cos + up * sin) * spread);
    }

    /// <summary>The player's object when <paramref name="struck"/> is it or a part of it.</summary>
    public static SceneObject? PlayerOf(SceneObject? struck)
    {
        for (var o = struck; o is not null; o = o.Parent)
            if (o.CompareTag(Tags.Player)) return o;
        return null;
    }
}
