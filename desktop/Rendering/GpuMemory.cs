namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// What this process has handed the GL, counted as it is uploaded and released: meshes' vertex and index
/// buffers, textures' texels. A software GL keeps all of it in the process's own memory.
/// </summary>
public static class GpuMemory
{
    private static long _meshes;
    private static long _meshBytes;
    private static long _textures;
    private static long _textureBytes;

    public static long Meshes => Interlocked.Read(ref _meshes);
    public static long MeshBytes => Interlocked.Read(ref _meshBytes);
    public static long Textures => Interlocked.Read(ref _textures);
    public static long TextureBytes => Interlocked.Read(ref _textureBytes);

    /// <summary>A mesh uploaded (<paramref name="sign"/> 1) or released (−1).</summary>
    internal static void Mesh(long bytes, int sign)
    {
        Interlocked.Add(ref _meshes, sign);
        Interlocked.Add(ref _meshBytes, sign * bytes);
    }

    /// <summary>A texture uploaded (<paramref name="sign"/> 1) or released (−1).</summary>
    internal static void Texture(long bytes, int sign)
    {
        Interlocked.Add(ref _textures, sign);
        Interlocked.Add(ref _textureBytes, sign * bytes);
    }
}
