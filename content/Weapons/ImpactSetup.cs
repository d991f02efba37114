/*
 * Assembles the bullet impact effects under one "Impacts" object: three particle emitters, a pool
 * of hidden marks and a spatial audio source. Build tunes copies of the particle presets, passes
 * them through Emitter and gives the parts to the ImpactEffects component it returns. Nothing
 * shows at build time, as the emitters do not play on wake and the marks start inactive.
 */
using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Shooting;
using Ridgeback.Content.Effects;

namespace Ridgeback.Content.Weapons;

/// <summary>Where bullets land: sparks, a puff of grit, red spray off bodies and a ring of bullet marks.</summary>
public static class ImpactSetup
{
    public const int MarkCount = 40;

    public static ImpactEffects Build(Scene scene, GunMaterials m)
    {
        var root = scene.CreateObject("Impacts");
        var sparks = Emitter(scene, root, "Sparks", ParticlePresets.Sparks());
        var dust = ParticlePresets.Smoke().AsBurst(0);
        dust.MaxParticles = 120;
        dust.MinLifetime = 0.5f;
        dust.MaxLifetime = 0.9f;
        dust.MinSpeed = 0.6f;
        dust.MaxSpeed = 1.6f;
        dust.MinSize = 0.12f;
        dust.MaxSize = 0.22f;
        dust.ConeAngle = 40f;
        dust.SizeOverLife = FloatCurve.Linear(0.6f, 2.2f);
        // Alpha runs from 0.7 to 0, so a puff has faded out when its life ends and does not pop
        // away.
        dust.ColorOverLife = new ColorGradient((0f, new Color(0.55f, 0.5f, 0.42f, 0.7f)), (1f, new Color(0.6f, 0.56f, 0.5f, 0f)));
        var blood = ParticlePresets.Sparks();
        blood.MaxParticles = 120;
        blood.MinSpeed = 1f;
        blood.MaxSpeed = 3f;
        blood.MinSize = 0.04f;
        blood.MaxSize = 0.08f;
        blood.StretchWithVelocity = 0.01f;
        // Alpha blending lets the dark red cover a bright wall; additive blending could only
        // lighten it.
        blood.Blend = ParticleBlend.Alpha;
        blood.ColorOverLife = new ColorGradient((0f, new Color(0.55f, 0.04f, 0.03f)), (1f, new Color(0.35f, 0.02f, 0.02f, 0f)));
        var marks = new List<SceneObject>();
        // One mesh and one material serve all the marks, so raising MarkCount adds scene objects
        // but no geometry.
        var mark = new MeshBuilder().Cylinder(Vector3.Zero, 0.035f, 0.002f, Color.White, null, 8).Build("bullet mark");
        for (var i = 0; i < MarkCount; i++)
        {
            var decal = scene.CreateObject("Bullet Mark", root);
            decal.Add(new MeshRenderer { Mesh = mark, Material = m.Scorch, CastShadows = false });
            decal.SetActive(false);
            marks.Add(decal);
        }
        var audio = root.Add(new AudioSource { SpatialBlend = 1f });
        return root.Add(new ImpactEffects
        {
            Sparks = sparks, Dust = Emitter(scene, root, "Dust", dust), Blood = Emitter(scene, root, "Blood", blood),
            Decals = marks, Audio = audio, SurfaceSound = GameSounds.ImpactConcrete,
        });
    }

    private static ParticleSystem Emitter(Scene scene, SceneObject root, string name, ParticleSystem system)
    {
        system.PlayOnWake = false;
        return scene.CreateObject(name, root).Add(system);
    }
}
