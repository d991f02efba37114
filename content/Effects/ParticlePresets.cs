using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Effects;

/// <summary>
/// The game's particle recipes. They emit along their object's forward axis: point smoke and fire
/// up (pitch −90) and muzzle flashes along the barrel. The one-shot effects do not play on wake;
/// call <see cref="ParticleSystem.Play"/> when the shot, hit or blast happens.
/// </summary>
public static class ParticlePresets
{
    /// <summary>A rising, spreading, slowly turning column of grey smoke (burning wreck, chimney).</summary>
    public static ParticleSystem Smoke() => new()
    {
        MaxParticles = 50,
        EmissionRate = 6f,
        MinLifetime = 3.5f, MaxLifetime = 5f,
        MinSpeed = 0.8f, MaxSpeed = 1.5f,
        MinSize = 0.9f, MaxSize = 1.4f,
        ConeAngle = 14f,
        SpawnRadius = 0.35f,
        GravityModifier = -0.05f,
        Drag = 0.25f,
        MaxAngularSpeed = 25f,
        SizeOverLife = new FloatCurve((0f, 0.5f), (1f, 3.8f)),
        ColorOverLife = new ColorGradient(
            (0f, new Color(0.16f, 0.15f, 0.14f, 0f)),
            (0.12f, new Color(0.2f, 0.19f, 0.18f, 0.6f)),
            (1f, new Color(0.55f, 0.55f, 0.56f, 0f))),
    };

    /// <summary>A shower of hot sparks for a bullet hitting metal or stone.</summary>
    public static ParticleSystem Sparks() => new()
    {
        PlayOnWake = false,
        Looping = false,
        Duration = 0.1f,
        EmissionRate = 0f,
        Bursts = { new ParticleBurst(0f, 26) },
        MaxParticles = 80,
        MinLifetime = 0.2f, MaxLifetime = 0.55f,
        MinSpeed = 4f, MaxSpeed = 10f,
        MinSize = 0.03f, MaxSize = 0.05f,
        ConeAngle = 65f,
        GravityModifier = 1f,
        Drag = 0.6f,
        StretchWithVelocity = 0.025f,
        Blend = ParticleBlend.Additive,
        ColorOverLife = new ColorGradient((0f, new Color(1f, 0.92f, 0.65f)), (1f, new Color(1f, 0.45f, 0.1f, 0f))),
    };

    /// <summary>A short star of flame at a muzzle.</summary>
    public static ParticleSystem MuzzleFlash() => new()
    {
        PlayOnWake = false,
        Looping = false,
        Duration = 0.05f,
        EmissionRate = 0f,
        Bursts = { new ParticleBurst(0f, 7) },
        MaxParticles = 24,
        MinLifetime = 0.04f, MaxLifetime = 0.07f,
        MinSpeed = 0.5f, MaxSpeed = 2.5f,
        MinSize = 0.1f, MaxSize = 0.22f,
        ConeAngle = 12f,
        MaxAngularSpeed = 180f,
        SizeOverLife = FloatCurve.Linear(1f, 0.5f),
        Blend = ParticleBlend.Additive,
        ColorOverLife = new ColorGradient((0f, new Color(1f, 0.9f, 0.6f)), (1f, new Color(1f, 0.5f, 0.1f, 0f))),
    };

    /// <summary>The fireball of an explosion: bright, swelling, rising and fading to soot.</summary>
    public static ParticleSystem ExplosionFire() => new()
    {
        PlayOnWake = false,
        Looping = false,
        Duration = 0.2f,
        EmissionRate = 0f,
        Bursts = { new ParticleBurst(0f, 40), new ParticleBurst(0.08f, 15) },
        MaxParticles = 80,
        MinLifetime = 0.45f, MaxLifetime = 1f,
        MinSpeed = 2f, MaxSpeed = 6.5f,
        MinSize = 0.9f, MaxSize = 1.7f,
        ConeAngle = 180f,
        SpawnRadius = 0.4f,
        GravityModifier = -0.15f,
        Drag = 2.2f,
        MaxAngularSpeed = 90f,
        SizeOverLife = new FloatCurve((0f, 0.6f), (1f, 2.3f)),
        Blend = ParticleBlend.Additive,
        ColorOverLife = new ColorGradient(
            (0f, new Color(1f, 0.95f, 0.75f)),
            (0.3f, new Color(1f, 0.55f, 0.15f, 0.9f)),
            (1f, new Color(0.3f, 0.1f, 0.05f, 0f))),
    };

    /// <summary>Chunks thrown out of a blast that tumble and fall.</summary>
    public static ParticleSystem Debris() => new()
    {
        PlayOnWake = false,
        Looping = false,
        Duration = 0.1f,
        EmissionRate = 0f,
        Bursts = { new ParticleBurst(0f, 30) },
        MaxParticles = 60,
        MinLifetime = 1f, MaxLifetime = 2.2f,
        MinSpeed = 4f, MaxSpeed = 11f,
        MinSize = 0.06f, MaxSize = 0.16f,
        ConeAngle = 70f,
        GravityModifier = 1f,
        Drag = 0.1f,
        MaxAngularSpeed = 400f,
        ColorOverLife = new ColorGradient(
            (0f, new Color(0.22f, 0.18f, 0.14f)),
            (0.85f, new Color(0.22f, 0.18f, 0.14f)),
            (1f, new Color(0.22f, 0.18f, 0.14f, 0f))),
    };

    /// <summary>Turns a looping preset into one burst of <paramref name="count"/> particles, fired when played.</summary>
    public static ParticleSystem AsBurst(this ParticleSystem system, int count, float at = 0f, float duration = 0.1f)
    {
        system.PlayOnWake = false;
        system.Looping = false;
        system.EmissionRate = 0f;
        system.Duration = duration;
        system.Bursts.Add(new ParticleBurst(at, count));
        return system;
    }
}
