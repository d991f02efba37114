using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = Ridgeback.Engine.Rendering.Color;
using EngineMesh = Ridgeback.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Ridgeback.Desktop.Rendering;

/// <summary>Engine meshes into GL buffers through raylib.</summary>
public static unsafe class MeshUpload
{
    /// <summary>
    /// Copies into raylib's layout, uploads, then frees the CPU copy: GL holds the data from then on.
    /// The indices stay, as raylib draws a mesh without them as a plain vertex list.
    /// </summary>
    public static GpuMesh ToGpu(EngineMesh mesh)
    {
        var n = mesh.VertexCount;
        var gpu = new GpuMesh
        {
            VertexCount = n,
            TriangleCount = mesh.TriangleCount,
            Vertices = Alloc<float>(n * 3),
            Normals = Alloc<float>(n * 3),
            TexCoords = Alloc<float>(n * 2),
            Colors = Alloc<byte>(n * 4),
            Indices = Alloc<ushort>(mesh.Indices.Length),
        };
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            var q = mesh.Normals[i];
            gpu.Vertices[i * 3] = p.X;
            gpu.Vertices[i * 3 + 1] = p.Y;
            gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = q.X;
            gpu.Normals[i * 3 + 1] = q.Y;
            gpu.Normals[i * 3 + 2] = q.Z;
            var uv = mesh.UVs is null ? default : mesh.UVs[i];
            gpu.TexCoords[i * 2] = uv.X;
            gpu.TexCoords[i * 2 + 1] = uv.Y;
            var c = mesh.Colors is null ? EngineColor.White : mesh.Colors[i];
            gpu.Colors[i * 4] = EngineColor.ToByte(c.R);
            gpu.Colors[i * 4 + 1] = EngineColor.ToByte(c.G);
            gpu.Colors[i * 4 + 2] = EngineColor.ToByte(c.B);
            gpu.Colors[i * 4 + 3] = EngineColor.ToByte(c.A);
        }
        mesh.Indices.AsSpan().CopyTo(new Span<ushort>(gpu.Indices, mesh.Indices.Length));
        Raylib.UploadMesh(ref gpu, false);
        FreeCpuCopy(ref gpu);
        GpuMemory.Mesh(Bytes(gpu), 1);
        return gpu;
    }

    /// <summary>Lets go of a mesh <see cref="ToGpu"/> made.</summary>
    public static void Release(GpuMesh gpu)
    {
        GpuMemory.Mesh(Bytes(gpu), -1);
        Raylib.UnloadMesh(gpu);
    }

    // Positions, normals, texture coordinates and colours a vertex, and the indices.
    private static long Bytes(GpuMesh gpu) => gpu.VertexCount * (12L + 12 + 8 + 4) + gpu.TriangleCount * 3L * sizeof(ushort);

    /// <summary>
    /// Room for at least one element, so an empty mesh still has non-null pointers.
    /// </summary>
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)NativeMemory.Alloc((nuint)(Math.Max(count, 1) * sizeof(T)));

    /// <summary>
    /// The pointers are nulled because unloading the mesh later frees them too, and freeing null
    /// does nothing.
    /// </summary>
    private static void FreeCpuCopy(ref GpuMesh gpu)
    {
        NativeMemory.Free(gpu.Vertices);
        NativeMemory.Free(gpu.Normals);
        NativeMemory.Free(gpu.TexCoords);
        NativeMemory.Free(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
    }
}
