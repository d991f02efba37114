using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Kit.Radar;

namespace Ridgeback.Kit.Destruction;

/// <summary>
/// Something an explosion can break: a truck, a tank, an ammunition room. Broken, its whole model goes and its
/// debris pieces (hidden rigid bodies under it) fly apart from the blast, a crash sounds, its radar marker goes
/// off the radar and <see cref="Broken"/> is raised, once however many of its colliders a blast reaches.
/// The colliders that blasts look for carry the tag <see cref="Tag"/>.
/// </summary>
public sealed class Destructible : Behaviour
{
    public const string Tag = "Destructible";

    /// <summary>How far below the blast the debris is pushed from, so it flies up and out.</summary>
    public const float UpwardsModifier = 3f;

    /// <summary>The whole model and its colliders, hidden when broken.</summary>
    public SceneObject? Intact;

    /// <summary>Debris pieces, hidden until the break; each carries a rigid body.</summary>
    public List<SceneObject> Pieces = new();

    /// <summary>Speed in m/s the blast gives each piece, whatever its mass, so a heavy hull flies as far as a crate.</summary>
    public float DebrisSpeed = 9f;

    /// <summary>Seconds the debris lies about before it is cleared away.</summary>
    public float DebrisSeconds = 20f;

    public AudioSource? BreakAudio;
    public AudioClip? BreakSound;

    /// <summary>Raised once, when the object breaks; the level counts a mission task on it.</summary>
    public UiEvent Broken { get; private set; } = new();

    public bool IsBroken { get; private set; }

    protected override void OnCloned() => Broken = Broken.Copy();

    /// <summary>Breaks the object apart from a blast at <paramref name="position"/>; false when it was broken already.</summary>
    public bool Explode(Vector3 position)
    {
        if (IsBroken) return false;
        IsBroken = true;
        Intact?.SetActive(false);
        foreach (var piece in Pieces)
        {
            piece.SetActive(true);
            piece.GetComponent<Rigidbody>()?.AddExplosionForce(DebrisSpeed, position, 0f, UpwardsModifier, ForceMode.VelocityChange);
            Destroy(piece, DebrisSeconds);
        }
        BreakAudio?.PlayOneShot(BreakSound);
        if (Owner.GetComponentInChildren<RadarMarker>(includeInactive: true) is { } marker) marker.Enabled = false;
        Broken.Invoke(Log, Owner.Name);
        return true;
    }
}
