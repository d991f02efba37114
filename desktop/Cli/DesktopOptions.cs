using System.Globalization;
using Ridgeback.Content.Bot;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Desktop.Cli;

/// <summary>
/// The command line of the game, checked before any window opens. "--data-dir" is taken out first
/// by <see cref="DataDirOption"/> (the progress command shares it) and put in <see cref="DataDir"/>.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// The usage text spells out 1280x720 as plain words, so a change to either default has to be
    /// made there too.
    /// </summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    /// <summary>
    /// The range check and error text of --level follow this constant, but the usage text has its
    /// own "1-15".
    /// </summary>
    public const int HighestLevel = 15;

    public bool Fullscreen { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>--size was given: the window keeps that size rather than the one kept from the last run.</summary>
    public bool SizeChosen { get; init; }
    /// <summary>
    /// Null when the option is absent; DesktopHost passes it to DataFolder.Resolve either way.
    /// </summary>
    public string? DataDir { get; init; }
    public bool Offline { get; init; }

    /// <summary>Start this level (1 to 15) directly.</summary>
    public int? Level { get; init; }

    /// <summary>0 easy, 1 medium, 2 hard.</summary>
    public int? Difficulty { get; init; }

    /// <summary>Run this many frames, each a fixed 1/60 s of game time, then quit.</summary>
    public int? Frames { get; init; }

    /// <summary>Graphics quality by index of <see cref="QualityLevels.Names"/>, stored as if chosen in the settings.</summary>
    public int? Quality { get; init; }

    /// <summary>
    /// DesktopHost.Run hands this path on for its last frame only, so with --frames 10 the tenth
    /// frame is the one saved.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    public string? ScriptPath { get; init; }
    /// <summary>
    /// DesktopHost.Open creates this file with File.Create, which empties one that already exists.
    /// </summary>
    public string? TracePath { get; init; }

    /// <summary>Write the session's input to this file as a script --script plays back.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The bot plays the level through the input layer, as a player of this kind would; null when a person plays.</summary>
    public BotProfile? Autoplay { get; init; }
    /// <summary>
    /// DesktopHost.Start tests this before Level, so --demo together with --level 3 opens the demo.
    /// </summary>
    public bool Demo { get; init; }
    /// <summary>
    /// Set by --help and -h. Parsing goes on afterwards, so a wrong word later in the line still
    /// makes TryParse fail.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>Print the program's name and version, then exit.</summary>
    public bool Version { get; init; }

    /// <summary>Show every log line on the console, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>--show-fps: the frame rate overlay shows whatever the setting says.</summary>
    public bool ShowFrameRate { get; init; }
    /// <summary>Chance, 0 to 1, that a load of the stand-in ad networks fills.</summary>
    public float AdFill { get; init; } = 1f;

    /// <summary>Seconds a load of the stand-in ad networks takes; their own default when not given.</summary>
    public float? AdDelay { get; init; }

    /// <summary>The settings offer the ad test panel.</summary>
    public bool AdTest { get; init; }

    public static string Usage => $"""
        Usage: ridgeback [options]
               {ProgressCommand.Synopsis}
                 reads and changes the saved progress without a window

          --fullscreen            fill the screen
          --size WxH              window size (default: the last run's, else sized to the monitor)
          --data-dir DIR          keep progress, settings and the log in DIR
          --offline               behave as if there were no internet
          --level N               start level N (1-15) directly
          --difficulty D          easy, medium or hard (or 0, 1, 2)
          --quality Q             graphics quality: high, medium or low (or 0, 1, 2)
          --frames N              run N frames of 1/60 s, then quit
          --screenshot FILE.png   save the last frame before quitting
          --script FILE           play scripted input from FILE
          --trace FILE            write one JSON line per second of game time to FILE
          --record FILE           write this session's input to FILE as a script
          --autoplay [PROFILE]    let the bot play the level (with --level) as a novice,
                                  average or skilled player (default skilled)
          --demo                  open the demo scene
          --verbose               show every log line on the console, not only problems
          --show-fps              show the frame rate and frame time in a corner (F3 switches it)
          --ad-fill F             chance from 0 to 1 that an ad loads (default 1)
          --ad-delay S            seconds an ad takes to load
          --ad-test               offer the ad test buttons in the settings
          --version               show the version
          --help                  show this help
        """;

    /// <summary>Reads the options; false with one line saying what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // Both out values must be set on each path. On failure the record holds the defaults plus
        // whatever was stored before the error, so callers should go by the return value.
        options = new DesktopOptions();
        // The spread copies the list into the array that Extract takes. Extract has to run first
        // because Parse does not know --data-dir and would report it as unknown.
        var dataDirProblem = DataDirOption.Extract([.. args], out var dataDir, out var rest);
        if (dataDirProblem is not null)
        {
            error = dataDirProblem;
            return false;
        }
        options = options with { DataDir = dataDir };
        // Parse's null becomes the empty string, which the next line reads as success; an error
        // text must therefore never be empty.
        error = Parse(rest, ref options) ?? "";
        return error.Length == 0;
    }

    private static readonly string[] Flags = ["--fullscreen", "--offline", "--demo", "--verbose", "--ad-test", "--autoplay", "--show-fps", "--version", "--help", "-h"];

    /// <summary>
    /// A new name here also needs a case in Apply, whose default branch handles --script and would
    /// treat the value as a script file.
    /// </summary>
    private static readonly string[] ValueOptions =
        ["--size", "--level", "--difficulty", "--quality", "--frames", "--screenshot", "--trace", "--record", "--script", "--ad-fill", "--ad-delay"];

    private static string? Parse(IReadOnlyList<string> args, ref DesktopOptions options)
    {
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            // Both "--size 800x600" and "--size=800x600".
            var name = args[i];
            string? value = null;
            var eq = name.IndexOf('=');
            if (name.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                value = name[(eq + 1)..];
                name = name[..eq];
            }

            // The profile is optional: "--autoplay", "--autoplay average" or "--autoplay=average". The next word, when
            // it is no option, is the profile: the program takes no other words, and a misspelt one is told as such.
            if (name == "--autoplay" && value is null && i + 1 < args.Count && !args[i + 1].StartsWith('-')) value = args[++i];
            if (name == "--autoplay" && value is not null && BotProfile.Named(value) is null)
                return $"--autoplay wants {string.Join(", ", BotProfile.All.Select(p => p.Name))}, not \"{value}\"";
            // Every option counts once, as "--data-dir" does: "--level 3 --level 4" has no one meaning.
            if ((Flags.Contains(name) || ValueOptions.Contains(name)) && !given.Add(name == "-h" ? "--help" : name))
                return $"{name} is given more than once";
            if (Flags.Contains(name))
            {
                if (value is not null && name != "--autoplay") return $"{name} takes no value";
                options = name switch
                {
                    "--fullscreen" => options with { Fullscreen = true },
                    "--offline" => options with { Offline = true },
                    "--demo" => options with { Demo = true },
                    "--autoplay" => options with { Autoplay = value is null ? BotProfile.Default : BotProfile.Named(value) },
                    "--verbose" => options with { Verbose = true },
                    "--ad-test" => options with { AdTest = true },
                    "--show-fps" => options with { ShowFrameRate = true },
                    "--version" => options with { Version = true },
                    _ => options with { Help = true },
                };
                continue;
            }
            if (!ValueOptions.Contains(name))
                return name.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument \"{name}\"";
            if (value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            if (string.IsNullOrEmpty(value)) return $"{name} needs a value";
            var problem = Apply(name, value, ref options);
            if (problem is not null) return problem;
        }
        if (options.Autoplay is not null && options.Level is null) return "--autoplay needs a level to play: add --level N";
        return null;
    }

    private static string? Apply(string name, string value, ref DesktopOptions options)
    {
        switch (name)
        {
            case "--size":
                if (!TryParseSize(value, out var w, out var h))
                    return $"--size wants WIDTHxHEIGHT between 320x240 and 7680x4320, not \"{value}\"";
                options = options with { Width = w, Height = h, SizeChosen = true };
                return null;
            case "--level":
                if (!TryParseInt(value, 1, HighestLevel, out var level))
                    return $"--level wants a level number from 1 to {HighestLevel}, not \"{value}\"";
                options = options with { Level = level };
                return null;
            case "--difficulty":
                var difficulty = ParseDifficulty(value);
                if (difficulty < 0) return $"--difficulty wants easy, medium or hard, not \"{value}\"";
                options = options with { Difficulty = difficulty };
                return null;
            case "--quality":
                var quality = Array.FindIndex(QualityLevels.Names, n => string.Equals(n, value, StringComparison.OrdinalIgnoreCase));
                if (quality < 0 && !TryParseInt(value, 0, QualityLevels.Count - 1, out quality))
                    return $"--quality wants {string.Join(", ", QualityLevels.Names).ToLowerInvariant()} (or 0 to {QualityLevels.Count - 1}), not \"{value}\"";
                options = options with { Quality = quality };
                return null;
            case "--frames":
                if (!TryParseInt(value, 1, 100_000_000, out var frames))
                    return $"--frames wants a whole number of frames of at least 1, not \"{value}\"";
                options = options with { Frames = frames };
                return null;
            case "--screenshot":
                if (!string.Equals(Path.GetExtension(value), ".png", StringComparison.OrdinalIgnoreCase))
                    return $"--screenshot saves PNG files; name it something.png, not \"{value}\"";
                if (!DirectoryOf(value, out var shotDir)) return $"--screenshot: the folder {shotDir} does not exist";
                options = options with { ScreenshotPath = value };
                return null;
            case "--ad-fill":
                if (!TryParseFloat(value, 0f, 1f, out var fill)) return $"--ad-fill wants a chance from 0 to 1, not \"{value}\"";
                options = options with { AdFill = fill };
                return null;
            case "--ad-delay":
                if (!TryParseFloat(value, 0f, 600f, out var delay)) return $"--ad-delay wants seconds from 0 to 600, not \"{value}\"";
                options = options with { AdDelay = delay };
                return null;
            case "--trace":
                if (!DirectoryOf(value, out var traceDir)) return $"--trace: the folder {traceDir} does not exist";
                options = options with { TracePath = value };
                return null;
            case "--record":
                if (!DirectoryOf(value, out var recordDir)) return $"--record: the folder {recordDir} does not exist";
                options = options with { RecordPath = value };
                return null;
            default:
                if (!IsReadable(value)) return $"--script: cannot read {value}";
                options = options with { ScriptPath = value };
                return null;
        }
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both out values need a value up front, because the && chain can stop before either is
        // parsed.
        width = height = 0;
        // For "800x600" the separator is at 3, giving "800" and "600". "x600" fails as its index
        // is 0, and "800x600x2" fails because "600x2" is not a number.
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
               && TryParseInt(text[..x], 320, 7680, out width)
               && TryParseInt(text[(x + 1)..], 240, 4320, out height);
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so signs and spaces are refused. A number too large
    /// for int makes TryParse return false instead of throwing. Both bounds are included.
    /// </summary>
    private static bool TryParseInt(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>
    /// The invariant culture makes the point the decimal sign on every machine. NaN can be parsed
    /// but fails both comparisons, so it is refused as out of range.
    /// </summary>
    private static bool TryParseFloat(string text, float min, float max, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static int ParseDifficulty(string text) => text.ToLowerInvariant() switch
    {
        "easy" or "0" => 0,
        "medium" or "1" => 1,
        "hard" or "2" => 2,
        _ => -1,
    };

    /// <summary>
    /// Tells whether the file's folder exists and hands the folder back for the error text. The
    /// file itself need not exist.
    /// </summary>
    private static bool DirectoryOf(string file, out string directory)
    {
        // A bare "shot.png" is resolved against the current directory first, so it yields a real
        // folder. GetDirectoryName returns null for a root, which turns into the empty string and
        // is accepted below.
        directory = Path.GetDirectoryName(Path.GetFullPath(file)) ?? "";
        return directory.Length == 0 || Directory.Exists(directory);
    }

    private static bool IsReadable(string file)
    {
        // Opening the file tests existence and access rights in one go; the stream is closed again
        // on return. Exceptions outside the listed types still reach the caller.
        try
        {
            using var _ = File.OpenRead(file);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
