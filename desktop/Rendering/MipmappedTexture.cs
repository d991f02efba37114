using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// Uploads a square RGBA texture with its mipmaps made here, each level the 2×2 average of the one
/// above, filtered bilinearly within the nearest level. The software GL's own mipmap generation compiles a blit shader on first use, which cost
/// about 80 ms of the start-up; a box filter on a power-of-two size is what it would have made.
/// </summary>
internal static unsafe class MipmappedTexture
{
    public static Texture2D Upload(byte[] pixels, int size)
    {
        if (size <= 0 || (size & (size - 1)) != 0) throw new ArgumentOutOfRangeException(nameof(size), "The size must be a power of two.");
        if (pixels.Length != size * size * 4) throw new ArgumentException("Four bytes a texel are expected.", nameof(pixels));
        var chain = Chain(pixels, size, out var levels);
        fixed (byte* data = chain)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            // Bilinear within the nearest mip level: trilinear looks no better and costs a second lookup.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
            GpuMemory.Texture(chain.Length, 1);
            return texture;
        }
    }

    /// <summary>Lets go of a texture <see cref="Upload"/> made.</summary>
    public static void Release(Texture2D texture)
    {
        // The whole chain is a third more than its top level.
        GpuMemory.Texture(texture.Width * texture.Height * 4L * 4 / 3, -1);
        Raylib.UnloadTexture(texture);
    }

    /// <summary>Every level from the full size down to 1×1, one after the other.</summary>
    internal static byte[] Chain(byte[] pixels, int size, out int levels)
    {
        levels = 1;
        var total = pixels.Length;
        for (var s = size; s > 1; s /= 2)
        {
            levels++;
            total += s / 2 * (s / 2) * 4;
        }
        var chain = new byte[total];
        pixels.CopyTo(chain, 0);
        var from = 0;
        for (var s = size; s > 1; s /= 2)
        {
            var to = from + s * s * 4;
            Halve(chain, from, to, s);
            from = to;
        }
        return chain;
    }

    private static void Halve(byte[] chain, int from, int to, int size)
    {
        var half = size / 2;
        for (var y = 0; y < half; y++)
        for (var x = 0; x < half; x++)
        for (var c = 0; c < 4; c++)
        {
            var a = from + ((2 * y) * size + 2 * x) * 4 + c;
            var b = a + size * 4;
            chain[to + (y * half + x) * 4 + c] = (byte)((chain[a] + chain[a + 4] + chain[b] + chain[b + 4] + 2) / 4);
        }
    }
}
