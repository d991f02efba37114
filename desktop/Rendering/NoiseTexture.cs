using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// A tiling texture of smooth value noise, one octave per channel (8, 16, 32 and 64 cells across),
/// that the surface shaders read instead of hashing: one filtered fetch gives four octaves, and its
/// mipmaps keep distant patterns from shimmering.
/// </summary>
internal static class NoiseTexture
{
    public const int Size = 256;

    /// <summary>Uploads the texture; <paramref name="pixels"/> from <see cref="Pixels"/>, which needs no window.</summary>
    public static Texture2D Create(byte[] pixels)
    {
        var texture = MipmappedTexture.Upload(pixels, Size);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>The full-size level, four bytes a texel.</summary>
    public static byte[] Pixels(int seed = 1)
    {
        var pixels = new byte[Size * Size * 4];
        int[] cells = [8, 16, 32, 64];
        for (var channel = 0; channel < 4; channel++)
        {
            var lattice = Lattice(cells[channel], seed + channel);
            for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                pixels[(y * Size + x) * 4 + channel] = (byte)(Sample(lattice, cells[channel], x, y) * 255f + 0.5f);
        }
        return pixels;
    }

    private static float[] Lattice(int cells, int seed)
    {
        var random = new Random(seed);
        var values = new float[cells * cells];
        for (var i = 0; i < values.Length; i++) values[i] = (float)random.NextDouble();
        return values;
    }

    /// <summary>Smoothly interpolated lattice values, wrapping so the texture tiles.</summary>
    private static float Sample(float[] lattice, int cells, int x, int y)
    {
        var fx = x * cells / (float)Size;
        var fy = y * cells / (float)Size;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        int x1 = (x0 + 1) % cells, y1 = (y0 + 1) % cells;
        var a = lattice[y0 * cells + x0] + (lattice[y0 * cells + x1] - lattice[y0 * cells + x0]) * tx;
        var b = lattice[y1 * cells + x0] + (lattice[y1 * cells + x1] - lattice[y1 * cells + x0]) * tx;
        return a + (b - a) * ty;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
