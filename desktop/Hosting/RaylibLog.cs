using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// raylib's warnings and errors on the console as raylib prints them, less one that is no fault: a glyph
/// taller than its font's pixel size (the bar, the brackets), which draws as it should. Filtering here,
/// not by lowering the log level around the fonts, lets the fonts be made on workers while the window opens.
/// raylib's own F12 screenshot is switched off this way too: the file it writes into the working folder is
/// removed as soon as it reports it (the game's screenshot key saves time-stamped files instead).
/// </summary>
public static unsafe class RaylibLog
{
    private const string TallGlyphStart = "FONT: Character";
    private const string TallGlyphEnd = "size is bigger than expected font size";
    private const string ScreenshotStart = "SYSTEM: [";
    private const string ScreenshotEnd = "] Screenshot taken successfully";

    public static void Install()
    {
        // Info reaches the callback so that raylib's own screenshots are seen; below warnings nothing is printed.
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Whether raylib's line (without its level) is shown.</summary>
    internal static bool Shows(string message) =>
        !(message.StartsWith(TallGlyphStart, StringComparison.Ordinal) && message.EndsWith(TallGlyphEnd, StringComparison.Ordinal));

    /// <summary>The file raylib's own F12 screenshot wrote, when this line reports one.</summary>
    internal static string? OwnScreenshot(string message) =>
        message.StartsWith(ScreenshotStart, StringComparison.Ordinal) && message.EndsWith(ScreenshotEnd, StringComparison.Ordinal)
            ? message[ScreenshotStart.Length..^ScreenshotEnd.Length]
            : null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)args);
        if (OwnScreenshot(message) is { } written && Path.GetFileName(written).StartsWith("screenshot", StringComparison.Ordinal))
        {
            try { File.Delete(written); }
            catch (IOException) { /* left behind: harmless */ }
            catch (UnauthorizedAccessException) { }
            return;
        }
        if (level < (int)TraceLogLevel.Warning || !Shows(message)) return;
        var prefix = (TraceLogLevel)level switch
        {
            TraceLogLevel.Trace => "TRACE: ",
            TraceLogLevel.Debug => "DEBUG: ",
            TraceLogLevel.Info => "INFO: ",
            TraceLogLevel.Warning => "WARNING: ",
            TraceLogLevel.Error => "ERROR: ",
            TraceLogLevel.Fatal => "FATAL: ",
            _ => "",
        };
        Console.WriteLine(prefix + message);
    }
}
