using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>A compiled shader and the per-draw uniforms <see cref="MeshDrawer"/> sets on it (−1 when it has none).</summary>
internal sealed class ShaderProgram
{
    public ShaderProgram(Shader shader)
    {
        Shader = shader;
        Mvp = Raylib.GetShaderLocation(shader, "mvp");
        Model = Raylib.GetShaderLocation(shader, "matModel");
        Normal = Raylib.GetShaderLocation(shader, "matNormal");
        Color = Raylib.GetShaderLocation(shader, "colDiffuse");
    }

    public Shader Shader { get; }
    public uint Id => Shader.Id;
    public int Mvp { get; }
    public int Model { get; }
    public int Normal { get; }
    public int Color { get; }

    /// <summary>Points a sampler at a texture slot; the slot's texture is bound by whoever draws.</summary>
    public unsafe void SetSampler(string name, int slot)
    {
        var location = Raylib.GetShaderLocation(Shader, name);
        if (location < 0) return;
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
    }
}
