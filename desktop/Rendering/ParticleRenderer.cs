using System.Numerics;
using Raylib_cs;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// Particles as camera-facing quads with a soft round texture, batched by rlgl into a few draws:
/// alpha-blended ones first, then the additive ones (fire, sparks, flashes). They test depth but
/// do not write it. A particle close to the camera is kept to at most about half the view's height:
/// a puff of smoke in the player's face would otherwise blend over the whole screen, particle after
/// particle, just when a grenade goes off.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    /// <summary>Half a particle's size is at most this many times its depth in front of the camera.</summary>
    public const float MaxHalfSizePerDepth = 0.3f;

    private const int TextureSize = 64;

    private Texture2D _texture;
    // The camera and quality of the current draw.
    private Vector3 _right, _up, _eye, _forward;
    private QualityProfile _quality = QualityProfile.High;

    public ParticleRenderer()
    {
        _texture = MipmappedTexture.Upload(SoftDot(), TextureSize);
    }

    public int DrawnParticles { get; private set; }

    /// <summary>White, fading out from a small opaque centre to clear at the edge.</summary>
    private static unsafe byte[] SoftDot()
    {
        var image = Raylib.GenImageGradientRadial(TextureSize, TextureSize, 0.15f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = new Span<byte>(image.Data, TextureSize * TextureSize * 4).ToArray();
        Raylib.UnloadImage(image);
        return pixels;
    }

    /// <summary>Draws the share of each system's particles that the quality profile allows.</summary>
    public void Draw(IReadOnlyList<ParticleSystem> systems, Engine.Scenes.Transform camera, QualityProfile quality)
    {
        DrawnParticles = 0;
        if (systems.Count == 0) return;
        (_right, _up, _eye, _forward, _quality) = (camera.Right, camera.Up, camera.Position, camera.Forward, quality);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Pass(systems, ParticleBlend.Alpha, BlendMode.Alpha);
        Pass(systems, ParticleBlend.Additive, BlendMode.Additive);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => MipmappedTexture.Release(_texture);

    private void Pass(IReadOnlyList<ParticleSystem> systems, ParticleBlend blend, BlendMode mode)
    {
        var (right, up, eye) = (_right, _up, _eye);
        var any = false;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.Blend != blend) continue;
            if (!any)
            {
                Raylib.BeginBlendMode(mode);
                Rlgl.SetTexture(_texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            var particles = system.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                if (!_quality.DrawsParticle(i)) continue;
                ref readonly var p = ref particles[i];
                var depth = Vector3.Dot(p.Position - eye, _forward);
                var half = MathF.Min(system.SizeOf(p) * 0.5f, MaxHalfSizePerDepth * depth);
                var color = system.ColorOf(p).ToRaylib();
                if (color.A == 0 || half <= 0f) continue;
                Vector3 a, b;
                if (system.StretchWithVelocity > 0f && p.Velocity.LengthSquared() > 1e-6f)
                {
                    // Streaks: long along the motion, thin across it, facing the camera.
                    var along = p.Velocity * (system.StretchWithVelocity * 0.5f) + Vector3.Normalize(p.Velocity) * half;
                    var across = Vector3.Cross(Vector3.Normalize(p.Velocity), Vector3.Normalize(eye - p.Position));
                    a = along;
                    b = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) * half : up * half;
                }
                else
                {
                    var (sin, cos) = MathF.SinCos(p.Rotation * EulerMath.Deg2Rad);
                    a = (right * cos + up * sin) * half;
                    b = (up * cos - right * sin) * half;
                }
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Corner(p.Position - a - b, 0f, 1f);
                Corner(p.Position + a - b, 1f, 1f);
                Corner(p.Position + a + b, 1f, 0f);
                Corner(p.Position - a + b, 0f, 0f);
                DrawnParticles++;
            }
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
