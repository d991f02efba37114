/*
 * SetFrame gathers one camera's sun, ambient, fog and shadow values into _frame and raises
 * _frameStamp, so it has to run before the Prepare calls that draw with them. Prepare finds or
 * compiles a Variant in the table and calls its Use, which enables the program and uploads only
 * what differs from the stamp and material id that program last received. This works because GL
 * keeps uniform values per program, even while another one is in use. Compiling, uploading and
 * Dispose all need the GL context.
 */
using System.Numerics;
using Raylib_cs;
using Ridgeback.Engine.Rendering;
using EngineMaterial = Ridgeback.Engine.Rendering.Material;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// The lit surface shader, one compiled variant per material kind, drawing mode (one at a time, or
/// instanced) and shadowing: surfaces wholly outside the shadow map's reach take a variant that does
/// not look it up. Frame values (sun, fog, camera) go to a variant when it is first used for a
/// camera; material values only when its material changes. The shadow map is read from texture
/// slot <see cref="ShadowSlot"/> and the noise from <see cref="NoiseSlot"/>; the renderer binds them.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int ShadowSlot = 1;
    public const int NoiseSlot = 2;

    private static readonly int KindCount = Enum.GetValues<MaterialKind>().Length;

    // Made on first use: most scenes need few of them.
    private readonly Variant?[] _variants;
    private FrameValues _frame;
    /// <summary>
    /// Raised by every SetFrame. Each variant remembers the stamp it last uploaded, so one that sat
    /// out several cameras still sees a difference and catches up on its next use.
    /// </summary>
    private int _frameStamp;

    /// <summary>
    /// Four slots a kind, one for each pairing of the two flags in Prepare. The indexing needs the
    /// MaterialKind values to run from 0 without gaps.
    /// </summary>
    public LitShader() => _variants = new Variant?[KindCount * 4];

    /// <summary>Values shared by every surface a camera draws.</summary>
    public void SetFrame(RenderSystem system, Vector3 viewPosition, ShadowView? shadow, int shadowMapSize)
    {
        var s = system.Settings;
        var sun = system.Sun;
        // Missing inputs become neutral numbers: no sun gives black sunlight, fog switched off
        // gives density 0, and without a shadow view or a sun the shadow strength is 0.
        // ShadowWorldTexel is the shadowed width over the map size: a radius of 32 on a map of
        // 1024 gives 64 / 1024 = 0.0625.
        _frame = new FrameValues
        {
            ViewPosition = viewPosition,
            TowardsSun = system.TowardsSun,
            SunColor = sun is null ? Vector3.Zero : sun.Color.ToVector3(sun.Intensity),
            AmbientSky = s.AmbientSkyColor.ToVector3(s.AmbientIntensity),
            AmbientGround = s.AmbientGroundColor.ToVector3(s.AmbientIntensity),
            FogColor = s.FogColor.ToVector3(),
            FogDensity = s.FogEnabled ? s.FogDensity : 0f,
            ShadowStrength = shadow is null || sun is null ? 0f : sun.ShadowStrength,
            LightViewProjection = shadow is { } v ? GlMatrices.ViewProjection(v.View, v.Projection) : Matrix4x4.Identity,
            ShadowWorldTexel = shadow is { } w ? 2f * w.Radius / shadowMapSize : 0f,
        };
        _frameStamp++;
    }

    /// <summary>The program to draw a mesh of this material with, in use and with its uniforms set.</summary>
    public ShaderProgram Prepare(EngineMaterial material, bool instanced, bool shadowed)
    {
        // Kind value 2, instanced and shadowed, gives 2 * 4 + 1 + 2 = 11.
        var index = (int)material.Kind * 4 + (instanced ? 1 : 0) + (shadowed ? 2 : 0);
        // If the constructor throws, the slot stays null and the next request compiles again.
        var variant = _variants[index] ??= new Variant(material.Kind, instanced, shadowed);
        variant.Use(in _frame, _frameStamp, material);
        return variant.Program;
    }

    public void Dispose()
    {
        foreach (var v in _variants)
            if (v is not null) Raylib.UnloadShader(v.Program.Shader);
    }

    private struct FrameValues
    {
        public Vector3 ViewPosition, TowardsSun, SunColor, AmbientSky, AmbientGround, FogColor;
        public float FogDensity, ShadowStrength, ShadowWorldTexel;
        public Matrix4x4 LightViewProjection;
    }

    private sealed unsafe class Variant
    {
        private readonly int _detail, _roughness, _scale;
        private readonly int _viewPos, _towardsSun, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogDensity;
        private readonly int _lightViewProjection, _shadowStrength, _shadowWorldTexel;
        /// <summary>
        /// The frame stamp starts at 0 and counts up, so -1 makes the first Use upload the frame
        /// values.
        /// </summary>
        private int _stamp = -1;
        private int _lastMaterial = -1;

        public Variant(MaterialKind kind, bool instanced, bool shadowed)
        {
            var defines = new List<string> { $"KIND {(int)kind}" };
            if (!shadowed) defines.Add("UNSHADOWED");
            // The fragment source is loaded before INSTANCED is added, so only the vertex shader
            // sees that define; KIND and UNSHADOWED reach both.
            var fragment = ShaderSource.Load("lit.fs", [.. defines]);
            if (instanced) defines.Add("INSTANCED");
            var shader = Raylib.LoadShaderFromMemory(ShaderSource.Load("lit.vs", [.. defines]), fragment);
            // Raylib falls back to its default shader when compiling fails, and that one counts as
            // valid, so its id is checked as well.
            if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
                throw new InvalidOperationException($"The lit shader for {kind} did not compile; see the log above.");
            // Has to be set before the Location calls below, which read Program.Shader.
            Program = new ShaderProgram(shader);
            Program.SetSampler("shadowMap", ShadowSlot);
            Program.SetSampler("noiseMap", NoiseSlot);
            _detail = Location("detailColor");
            _roughness = Location("roughness");
            _scale = Location("textureScale");
            _viewPos = Location("viewPos");
            _towardsSun = Location("towardsSun");
            _sunColor = Location("sunColor");
            _ambientSky = Location("ambientSky");
            _ambientGround = Location("ambientGround");
            _fogColor = Location("fogColor");
            _fogDensity = Location("fogDensity");
            _lightViewProjection = Location("lightViewProjection");
            _shadowStrength = Location("shadowStrength");
            _shadowWorldTexel = Location("shadowWorldTexel");
        }

        public ShaderProgram Program { get; }

        public void Use(in FrameValues frame, int stamp, EngineMaterial material)
        {
            // Comes before the early return below: uniforms go to the program in use, and the
            // caller draws with it even when nothing needs uploading.
            Rlgl.EnableShader(Program.Id);
            if (_stamp != stamp)
            {
                _stamp = stamp;
                Set(_viewPos, frame.ViewPosition);
                Set(_towardsSun, frame.TowardsSun);
                Set(_sunColor, frame.SunColor);
                Set(_ambientSky, frame.AmbientSky);
                Set(_ambientGround, frame.AmbientGround);
                Set(_fogColor, frame.FogColor);
                Set(_fogDensity, frame.FogDensity);
                Set(_shadowStrength, frame.ShadowStrength);
                Set(_shadowWorldTexel, frame.ShadowWorldTexel);
                // Already in raylib's layout, as SetFrame built it with GlMatrices.ViewProjection.
                if (_lightViewProjection >= 0) Rlgl.SetUniformMatrix(_lightViewProjection, frame.LightViewProjection);
            }
            if (material.Id == _lastMaterial) return;
            _lastMaterial = material.Id;
            Set(Program.Color, material.Color.ToVector4());
            Set(_detail, material.DetailColor.ToVector4());
            Set(_roughness, material.Roughness);
            Set(_scale, material.TextureScale);
        }

        /// <summary>
        /// Gives -1 for a uniform the linked program does not have, which the Set overloads skip.
        /// </summary>
        private int Location(string name) => Raylib.GetShaderLocation(Program.Shader, name);

        private static void Set(int location, float value)
        {
            if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
        }

        private static void Set(int location, Vector3 value)
        {
            if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
        }

        private static void Set(int location, Vector4 value)
        {
            if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }
}
