using System.Numerics;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// Draws uploaded meshes with as little GL state change as possible: the shader once per batch,
/// three matrices per draw, and the instance matrices of a whole pass in one buffer written before
/// its first draw. (Raylib's DrawMesh binds and unbinds every material texture on each call, and
/// rewriting a buffer that queued draws still read makes the software GL finish them first.)
/// </summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    /// <summary>Where the lit and shadow shaders take their instance matrices (four slots from here).</summary>
    public const uint InstanceLocation = 12;

    private const int GlFloat = 0x1406;
    private const int MatrixBytes = 64;

    private uint _instanceBuffer;
    private Matrix4x4 _viewProjection;

    /// <summary>Starts a pass: <paramref name="view"/> and <paramref name="projection"/> are the engine's.</summary>
    public void Begin(in Matrix4x4 view, in Matrix4x4 projection) => _viewProjection = GlMatrices.ViewProjectionNumerics(view, projection);

    public void Use(ShaderProgram program) => Rlgl.EnableShader(program.Id);

    public void SetColor(ShaderProgram program, Vector4 color)
    {
        if (program.Color >= 0) Rlgl.SetUniform(program.Color, &color, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Draw(ShaderProgram program, in GpuMesh mesh, in Matrix4x4 world)
    {
        Rlgl.SetUniformMatrix(program.Mvp, GlMatrices.ToRaylib(world * _viewProjection));
        if (program.Model >= 0) Rlgl.SetUniformMatrix(program.Model, GlMatrices.ToRaylib(world));
        // GL wants the inverse transpose; raylib's layout is already transposed.
        if (program.Normal >= 0 && Matrix4x4.Invert(world, out var inverse)) Rlgl.SetUniformMatrix(program.Normal, inverse);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    /// <summary>Uploads every instance matrix the pass will draw, into a buffer of its own.</summary>
    public void SetInstances(ReadOnlySpan<Matrix4x4> worlds)
    {
        ReleaseInstances();
        if (worlds.IsEmpty) return;
        // System.Numerics rows are GL's columns: the matrices go up as they are.
        fixed (Matrix4x4* data = worlds)
            _instanceBuffer = Rlgl.LoadVertexBuffer(data, worlds.Length * MatrixBytes, false);
    }

    /// <summary>Draws the instances <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> of <see cref="SetInstances"/> in one call.</summary>
    public void DrawInstanced(ShaderProgram program, in GpuMesh mesh, int first, int count)
    {
        Rlgl.SetUniformMatrix(program.Mvp, GlMatrices.ToRaylib(_viewProjection));
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_instanceBuffer);
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.SetVertexAttribute(InstanceLocation + i, 4, GlFloat, false, MatrixBytes, first * MatrixBytes + (int)(i * 16));
            Rlgl.EnableVertexAttribute(InstanceLocation + i);
            Rlgl.SetVertexAttributeDivisor(InstanceLocation + i, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Leaves GL as rlgl's own drawing expects it.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        ReleaseInstances();
    }

    public void Dispose() => ReleaseInstances();

    /// <summary>GL keeps the storage until the queued draws that read it are done.</summary>
    private void ReleaseInstances()
    {
        if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
        _instanceBuffer = 0;
    }
}
