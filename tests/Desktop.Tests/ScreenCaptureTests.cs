/*
 * Checks how ScreenCapture.IsBlank judges RGBA frames, which are built here from a function that
 * gives each pixel index a colour.
 */
using Ridgeback.Desktop.Hosting;

namespace Ridgeback.Desktop.Tests;

public class ScreenCaptureTests
{
    private static byte[] Frame(int pixels, Func<int, (byte R, byte G, byte B)> colour)
    {
        var rgba = new byte[pixels * 4];
        for (var i = 0; i < pixels; i++)
        {
            var (r, g, b) = colour(i);
            rgba[i * 4] = r;
            rgba[i * 4 + 1] = g;
            rgba[i * 4 + 2] = b;
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Red spans only 100 to 102 in the noise row, which must be tolerated, but 0 to 249 in the
    /// gradient. The lit pixel comes last, so a scan that stops early would miss it.
    /// </summary>
    public static TheoryData<byte[], bool> Frames => new()
    {
        // what the last frame holds -> counted as blank?
        { Frame(1000, _ => (0, 0, 0)), true },              // nothing drawn
        { Frame(1000, _ => (186, 198, 204)), true },        // only the clear colour
        { Frame(1000, i => ((byte)(100 + i % 3), 100, 100)), true }, // dithering noise
        { Frame(1000, i => i == 999 ? ((byte)200, (byte)40, (byte)40) : ((byte)20, (byte)20, (byte)20)), false }, // one lit pixel
        { Frame(1000, i => ((byte)(i / 4), (byte)(i / 8), 90)), false }, // a gradient
        { [], true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_of_one_colour_is_blank(byte[] rgba, bool blank) => Assert.Equal(blank, ScreenCapture.IsBlank(rgba));
}
