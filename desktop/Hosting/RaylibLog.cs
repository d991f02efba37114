using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ridgeback.Engine.Device;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// raylib's messages go to the game's log: its information to the log file, its warnings and errors also
/// to the console as the game's own lines. Lines that come before the host's log is attached (the window,
/// fonts and sound device open beside the host) wait for it. A glyph taller than its font's pixel size is
/// no fault and is left out; a failed sound device the game reports itself, in its own words.
/// raylib's own F12 screenshot is switched off here too: the file it writes into the working folder is
/// removed as soon as it reports it (the game's screenshot key saves time-stamped files instead).
/// </summary>
public static unsafe class RaylibLog
{
    private const string TallGlyphStart = "FONT: Character";
    private const string TallGlyphEnd = "size is bigger than expected font size";
    private const string ScreenshotStart = "SYSTEM: [";
    private const string ScreenshotEnd = "] Screenshot taken successfully";
    private const string NoSoundDevice = "AUDIO: Failed to initialize";

    private static readonly Lock Gate = new();
    private static readonly List<(LogLevel Level, string Line)> Waiting = new();
    private static DebugLog? _log;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>From now on raylib's lines go to <paramref name="log"/>, the waiting ones first; on the main thread.</summary>
    public static void Attach(DebugLog log)
    {
        lock (Gate)
        {
            _log = log;
            foreach (var (level, line) in Waiting) log.Write(level, line);
            Waiting.Clear();
        }
    }

    /// <summary>Lets go of <paramref name="log"/> before its sinks close; raylib's later lines wait for the next one.</summary>
    public static void Detach(DebugLog log)
    {
        lock (Gate)
            if (_log == log) _log = null;
    }

    /// <summary>The game's log level of raylib's line, or null when it is left out.</summary>
    internal static LogLevel? LevelOf(TraceLogLevel level, string message)
    {
        if (message.StartsWith(TallGlyphStart, StringComparison.Ordinal) && message.EndsWith(TallGlyphEnd, StringComparison.Ordinal))
            return null;
        if (message.StartsWith(NoSoundDevice, StringComparison.Ordinal)) return LogLevel.Info;
        return level switch
        {
            TraceLogLevel.Warning => LogLevel.Warning,
            TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
            _ => LogLevel.Info,
        };
    }

    /// <summary>The file raylib's own F12 screenshot wrote, when this line reports one.</summary>
    internal static string? OwnScreenshot(string message) =>
        message.StartsWith(ScreenshotStart, StringComparison.Ordinal) && message.EndsWith(ScreenshotEnd, StringComparison.Ordinal)
            ? message[ScreenshotStart.Length..^ScreenshotEnd.Length]
            : null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((nint)format, (nint)args);
            if (OwnScreenshot(message) is { } written && Path.GetFileName(written).StartsWith("screenshot", StringComparison.Ordinal))
            {
                File.Delete(written);
                return;
            }
            if (LevelOf((TraceLogLevel)level, message) is not { } gameLevel) return;
            var line = "raylib: " + message;
            lock (Gate)
            {
                if (_log is null) Waiting.Add((gameLevel, line));
                else _log.Write(gameLevel, line);
            }
        }
        catch (Exception)
        {
            // An exception must not leave a callback raylib makes: it would end the process. The line is lost.
        }
    }
}
