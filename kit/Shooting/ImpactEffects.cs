using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Shooting;

/// <summary>
/// Where bullets land: sparks and a puff of dust off hard surfaces with a bullet mark that stays a few seconds,
/// a red spray off bodies. The particle systems live in world space, so one emitter moved to each hit serves
/// every pellet of a shot; the marks are a fixed ring of objects reused oldest first.
/// </summary>
public sealed class ImpactEffects : Behaviour
{
    /// <summary>Turns a mark's flat face (+Y) towards its emitter's forward (the surface normal).</summary>
    private static readonly Quaternion FaceUp = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public ParticleSystem? Sparks;
    public ParticleSystem? Dust;
    public ParticleSystem? Blood;
    public int SparkCount = 6;
    public int DustCount = 4;
    public int BloodCount = 10;

    /// <summary>Bullet marks, hidden until used; each lies on the surface for <see cref="DecalSeconds"/>.</summary>
    public List<SceneObject> Decals = new();
    public float DecalSeconds = 6f;

    /// <summary>Lifts a mark off its surface so it never flickers into it.</summary>
    public float DecalLift = 0.01f;

    public AudioSource? Audio;
    public AudioClip? SurfaceSound;

    private float[] _decalUntil = [];
    private int _nextDecal;
    private long _soundFrame = -1;

    public void Show(Vector3 point, Vector3 normal, bool flesh)
    {
        var facing = EulerMath.LookRotation(normal, MathF.Abs(normal.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        if (flesh)
        {
            Emit(Blood, point, facing, BloodCount);
            return;
        }
        Emit(Sparks, point, facing, SparkCount);
        Emit(Dust, point, facing, DustCount);
        PlaceDecal(point + normal * DecalLift, facing * FaceUp);
        // One crack a frame however many pellets land: nine at once sound no louder, only muddier.
        if (Audio is not null && Clock.FrameCount != _soundFrame)
        {
            _soundFrame = Clock.FrameCount;
            Audio.Transform.Position = point;
            Audio.PlayOneShot(SurfaceSound, 0.6f);
        }
    }

    protected override void OnFrame()
    {
        var now = Clock.Time;
        for (var i = 0; i < _decalUntil.Length; i++)
            if (_decalUntil[i] > 0f && now >= _decalUntil[i])
            {
                _decalUntil[i] = 0f;
                Decals[i].SetActive(false);
            }
    }

    private static void Emit(ParticleSystem? system, Vector3 point, Quaternion facing, int count)
    {
        if (system is null || count <= 0) return;
        system.Transform.SetPositionAndRotation(point, facing);
        system.Emit(count);
    }

    private void PlaceDecal(Vector3 point, Quaternion rotation)
    {
        if (Decals.Count == 0) return;
        if (_decalUntil.Length != Decals.Count) _decalUntil = new float[Decals.Count];
        var decal = Decals[_nextDecal];
        decal.Transform.SetPositionAndRotation(point, rotation);
        decal.SetActive(true);
        _decalUntil[_nextDecal] = Clock.Time + DecalSeconds;
        _nextDecal = (_nextDecal + 1) % Decals.Count;
    }
}
