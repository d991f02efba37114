using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// raylib's warnings and errors on the console as raylib prints them, less one that is no fault: a glyph
/// taller than its font's pixel size (the bar, the brackets), which draws as it should. Filtering here,
/// not by lowering the log level around the fonts, lets the fonts be made on workers while the window opens.
/// </summary>
public static unsafe class RaylibLog
{
    private const string TallGlyphStart = "FONT: Character";
    private const string TallGlyphEnd = "size is bigger than expected font size";

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Whether raylib's line (without its level) is shown.</summary>
    internal static bool Shows(string message) =>
        !(message.StartsWith(TallGlyphStart, StringComparison.Ordinal) && message.EndsWith(TallGlyphEnd, StringComparison.Ordinal));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)args);
        if (!Shows(message)) return;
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
