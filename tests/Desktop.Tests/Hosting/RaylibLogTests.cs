/*
 * Checks that RaylibLog.Shows hides one harmless font warning and keeps real failures, including
 * another that starts with FONT:, so filtering on the prefix alone would fail.
 */
using Ridgeback.Desktop.Hosting;

namespace Ridgeback.Desktop.Tests.Hosting;

public class RaylibLogTests
{
    [Theory]
    // raylib's line -> shown on the console
    [InlineData("FONT: Character [0x0000007c] size is bigger than expected font size", false)]
    [InlineData("FONT: Failed to process TTF font data", true)]
    [InlineData("AUDIO: Failed to initialize playback device", true)]
    [InlineData("SHADER: [ID 5] Failed to compile fragment shader code", true)]
    public void Only_the_tall_glyph_warning_is_left_out(string message, bool shown) =>
        Assert.Equal(shown, RaylibLog.Shows(message));
}
