using System.Numerics;
using Raylib_cs;
using Ridgeback.Engine.Rendering;
using GpuMaterial = Raylib_cs.Material;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// The sky: a dome around the camera at the far plane, drawn after the world so only the
/// uncovered pixels pay for it. It reaches a little below the horizon; under that the clear colour
/// (the fog's) shows. Its horizon should match the scene's fog colour.
/// </summary>
internal sealed unsafe class SkyDome : IDisposable
{
    private readonly Shader _shader;
    private GpuMaterial _material;
    private readonly Engine.Rendering.Mesh _sphere;

    private readonly int _zenith, _horizon, _ground, _towardsSun, _sunColor, _time;

    public SkyDome(Texture2D noise)
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Load("sky.vs"), ShaderSource.Load("sky.fs"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The sky shader did not compile; see the log above.");
        _zenith = Raylib.GetShaderLocation(_shader, "zenithColor");
        _horizon = Raylib.GetShaderLocation(_shader, "horizonColor");
        _ground = Raylib.GetShaderLocation(_shader, "groundColor");
        _towardsSun = Raylib.GetShaderLocation(_shader, "towardsSun");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _time = Raylib.GetShaderLocation(_shader, "time");
        _shader.Locs[(int)ShaderLocationIndex.MapNormal] = Raylib.GetShaderLocation(_shader, "noiseMap");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _material.Maps[(int)MaterialMapIndex.Normal].Texture = noise;
        _sphere = Dome(64, 28, lowest: 110f);
    }

    public void Draw(RenderSystem system, Vector3 eye, float time, MeshCache meshes)
    {
        var s = system.Settings;
        var sun = system.Sun;
        Raylib.SetShaderValue(_shader, _zenith, s.SkyZenithColor.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, s.SkyHorizonColor.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, s.FogColor.ToVector3(0.85f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _towardsSun, system.TowardsSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, sun is null ? Vector3.Zero : sun.Color.ToVector3(MathF.Min(sun.Intensity, 1.5f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _time, time, ShaderUniformDataType.Float);
        // Seen from inside, the sphere's faces point away.
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(meshes.Get(_sphere), _material, GlMatrices.ToRaylib(Matrix4x4.CreateScale(10f) * Matrix4x4.CreateTranslation(eye)));
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Rings from the zenith down to <paramref name="lowest"/> degrees from it; only positions matter.</summary>
    private static Engine.Rendering.Mesh Dome(int segments, int rings, float lowest)
    {
        var positions = new List<Vector3>();
        var indices = new List<ushort>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var (sinLat, cosLat) = MathF.SinCos(EulerMath.ToRadians(lowest) * ring / rings);
            for (var i = 0; i <= segments; i++)
            {
                var (s, c) = MathF.SinCos(MathF.Tau * i / segments);
                positions.Add(new Vector3(sinLat * c, cosLat, sinLat * s));
            }
        }
        for (var ring = 0; ring < rings; ring++)
        for (var i = 0; i < segments; i++)
        {
            var a = ring * (segments + 1) + i;
            var b = a + segments + 1;
            indices.AddRange([(ushort)a, (ushort)b, (ushort)(b + 1), (ushort)a, (ushort)(b + 1), (ushort)(a + 1)]);
        }
        var points = positions.ToArray();
        return new Engine.Rendering.Mesh("sky", points, points, indices.ToArray());
    }

    public unsafe void Dispose()
    {
        // The noise texture is the renderer's; unloading the material would free it too.
        _material.Maps[(int)MaterialMapIndex.Normal].Texture = default;
        Raylib.UnloadMaterial(_material);
    }
}
