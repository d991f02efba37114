/*
 * Checks the mipmap chain built from square RGBA pixels: the levels lie one after another in a
 * single array, largest first, down to one texel.
 */
using Ridgeback.Desktop.Rendering;

namespace Ridgeback.Desktop.Tests.Rendering;

public class MipmappedTextureTests
{
    [Fact]
    public void Each_level_is_the_rounded_average_of_four_texels_down_to_one()
    {
        // 2×2 texels, each channel different, so a mix-up of texels or channels shows.
        byte[] pixels =
        [
            0, 10, 255, 1,   4, 10, 255, 2,
            8, 10, 255, 3,   1, 10, 253, 3,
        ];

        var chain = MipmappedTexture.Chain(pixels, 2, out var levels);

        Assert.Equal(2, levels);
        // The first level is the input itself, 4 texels of 4 bytes.
        Assert.Equal(pixels, chain[..16]);
        // (0+4+8+1)/4 = 3.25, (3×255+253)/4 = 254.5 rounds up, (1+2+3+3)/4 = 2.25.
        Assert.Equal(new byte[] { 3, 10, 255, 2 }, chain[16..]);
    }

    [Fact]
    public void A_256_texel_texture_has_nine_levels_of_one_colour_when_it_is_flat()
    {
        var pixels = Enumerable.Repeat((byte)77, 256 * 256 * 4).ToArray();

        var chain = MipmappedTexture.Chain(pixels, 256, out var levels);

        Assert.Equal(9, levels);
        // Each level has a quarter of the bytes of the one before, so 262144 down to 4 sums to
        // 262140 × 4/3 + 4 = 349524.
        Assert.Equal((256 * 256 * 4 - 4) * 4 / 3 + 4, chain.Length);
        Assert.All(chain, b => Assert.Equal(77, b));
    }
}
