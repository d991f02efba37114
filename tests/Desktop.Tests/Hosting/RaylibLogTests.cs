using Raylib_cs;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Device;

namespace Ridgeback.Desktop.Tests.Hosting;

public class RaylibLogTests
{
    [Theory]
    // raylib's level and line -> the game's log level (null: left out)
    [InlineData(TraceLogLevel.Warning, "FONT: Character [0x0000007c] size is bigger than expected font size", null)]
    [InlineData(TraceLogLevel.Warning, "FONT: Failed to process TTF font data", LogLevel.Warning)]
    [InlineData(TraceLogLevel.Warning, "SHADER: [ID 5] Failed to compile fragment shader code", LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, "Failed to open file", LogLevel.Error)]
    [InlineData(TraceLogLevel.Info, "GL: OpenGL device information:", LogLevel.Info)]
    // the game says this one itself, on the console; raylib's words go to the log file only
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", LogLevel.Info)]
    public void Lines_keep_their_level_but_for_two(TraceLogLevel level, string message, LogLevel? expected) =>
        Assert.Equal(expected, RaylibLog.LevelOf(level, message));
}
