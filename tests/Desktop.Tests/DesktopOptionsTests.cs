/*
 * Checks how command-line words become DesktopOptions and how Program.Main answers a line it
 * refuses. Accepted lines mostly go through TryParse alone, which starts no game. Refused lines
 * also go through Main, inside the test process, to check the exit code a shell would see. A
 * temporary folder serves the options that take paths.
 */
using Ridgeback.Desktop;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;

namespace Ridgeback.Desktop.Tests;

public sealed class DesktopOptionsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets a folder of its own and Dispose
    /// removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeback-options").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void No_options_open_the_game_in_a_1280_by_720_window()
    {
        Assert.True(DesktopOptions.TryParse([], out var o, out _));
        Assert.Equal((1280, 720, false, false), (o.Width, o.Height, o.Fullscreen, o.Demo));
        Assert.Null(o.Frames);
    }

    /// <summary>
    /// Each row pairs a command line with a condition on just the options it is about. Together
    /// they show that a value may follow a space or an equals sign, that case is ignored in Low,
    /// Novice and 1920X1080, and that names become numbers: hard is difficulty 2 and Low is quality
    /// 2. The rows with no arguments pin defaults.
    /// </summary>
    public static TheoryData<string[], Func<DesktopOptions, bool>> GoodOptions => new()
    {
        { ["--fullscreen"], o => o.Fullscreen },
        { ["--size", "800x600"], o => o.Width == 800 && o.Height == 600 },
        { ["--size=1920X1080"], o => o.Width == 1920 && o.Height == 1080 },
        { ["--offline"], o => o.Offline },
        { ["--level", "3", "--difficulty", "hard"], o => o.Level == 3 && o.Difficulty == 2 },
        { ["--difficulty", "1"], o => o.Difficulty == 1 && o.Level is null },
        { ["--quality", "Low"], o => o.Quality == 2 },
        { ["--quality", "1"], o => o.Quality == 1 },
        { ["--frames", "120"], o => o.Frames == 120 },
        { ["--demo", "--frames", "1"], o => o.Demo && o.Frames == 1 },
        { ["--help"], o => o.Help },
        { ["--version"], o => o.Version },
        { ["--ad-fill", "0.25", "--ad-delay=3", "--ad-test"], o => o.AdFill == 0.25f && o.AdDelay == 3f && o.AdTest },
        { [], o => o.AdFill == 1f && o.AdDelay is null && !o.AdTest },
        // the bot plays as the skilled player unless told otherwise; a following option is not a profile
        { ["--level", "2", "--autoplay"], o => o.Autoplay?.Name == "skilled" },
        { ["--autoplay", "average", "--level", "2"], o => o.Autoplay?.Name == "average" && o.Level == 2 },
        { ["--autoplay=Novice", "--level", "1"], o => o.Autoplay?.Name == "novice" },
        { ["--autoplay", "--level", "4"], o => o.Autoplay?.Name == "skilled" && o.Level == 4 },
        { [], o => o.Autoplay is null },
    };

    [Theory]
    [MemberData(nameof(GoodOptions))]
    public void Good_options_are_kept(string[] args, Func<DesktopOptions, bool> holds)
    {
        // The parser's own message is passed to the assertion, so a failing row shows why it was
        // refused.
        Assert.True(DesktopOptions.TryParse(args, out var options, out var error), error);
        Assert.True(holds(options));
    }

    [Fact]
    public void Files_for_screenshot_trace_and_script_are_checked()
    {
        var script = Path.Combine(_folder, "walk.txt");
        // Only the script must exist beforehand, since it is read. The screenshot and the trace
        // are still to be written, so their files may be missing as long as their folder is there.
        File.WriteAllText(script, "wait 1\n");
        var shot = Path.Combine(_folder, "last.png");
        var trace = Path.Combine(_folder, "run.jsonl");

        Assert.True(DesktopOptions.TryParse(["--script", script, "--screenshot", shot, "--trace", trace], out var o, out var error), error);
        Assert.Equal((script, shot, trace), (o.ScriptPath, o.ScreenshotPath, o.TracePath));
    }

    /// <summary>
    /// Several rows sit just past a limit that a good row touches: --frames 0 is refused where 1 is
    /// accepted, and --quality 3 where 2 is. Add a row only if Main refuses it, because an accepted
    /// line would carry on into the program.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]                        // unknown option
    [InlineData("fullscreen")]                     // not an option at all
    [InlineData("--size")]                         // missing value
    [InlineData("--size", "--fullscreen")]         // an option is not a value
    [InlineData("--size", "800")]
    [InlineData("--size", "100x100")]              // too small
    [InlineData("--size", "800x-600")]
    [InlineData("--level", "0")]
    [InlineData("--level", "16")]
    [InlineData("--level", "three")]
    [InlineData("--difficulty", "nightmare")]
    [InlineData("--quality", "3")]                  // past the last level
    [InlineData("--quality", "ultra")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "1.5")]
    [InlineData("--screenshot", "shot.jpg")]       // only PNG
    [InlineData("--screenshot", "/no/such/folder/shot.png")]
    [InlineData("--trace", "/no/such/folder/run.jsonl")]
    [InlineData("--script", "/no/such/script.txt")] // unreadable script
    [InlineData("--demo=yes")]                     // flags take no value
    [InlineData("--autoplay=expert")]              // no such profile
    [InlineData("--ad-fill", "1.5")]               // a chance is 0 to 1
    [InlineData("--ad-fill", "half")]
    [InlineData("--ad-delay", "-1")]
    [InlineData("--data-dir")]                     // no folder
    public void Bad_options_exit_with_2_before_any_window(params string[] args)
    {
        Assert.Equal(ExitCodes.Usage, Program.Main(args));
    }

    /// <summary>
    /// The whole message is compared, so a change of wording has to be made here too. A repeat is
    /// reported under the name typed last: --help -h complains about -h, which shows that both
    /// spellings count as one option. In --data-dir --frames 5, the second option is not taken for
    /// a folder.
    /// </summary>
    [Theory]
    [InlineData("--level 3 --level 4", "--level is given more than once")]
    [InlineData("--size 800x600 --size=1024x768", "--size is given more than once")]
    [InlineData("--offline --offline", "--offline is given more than once")]
    [InlineData("--help -h", "-h is given more than once")]
    [InlineData("--data-dir a --data-dir b", "--data-dir is given more than once")]
    [InlineData("--data-dir --frames 5", "--data-dir needs a folder")]
    [InlineData("--autoplay", "--autoplay needs a level to play: add --level N")]
    [InlineData("--autoplay expert --level 1", "--autoplay wants novice, average, skilled, not \"expert\"")]
    public void Repeated_options_options_missing_their_partner_and_an_unknown_bot_profile_are_refused_alike(string line, string error)
    {
        // The line is cut at each space, so no value in these rows may contain one.
        Assert.False(DesktopOptions.TryParse(line.Split(' '), out _, out var said));
        Assert.Equal(error, said);
        Assert.Equal(ExitCodes.Usage, Program.Main(line.Split(' ')));
    }

    [Theory]
    [InlineData("--size", "800")]
    [InlineData("--bogus")]
    public void A_bad_option_is_told_in_one_line(params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));
        // Needed beside the next check, because an empty message has no line break either and
        // would pass it.
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void The_data_folder_is_read_among_the_game_options()
    {
        // Placed between two other options to show that --data-dir takes exactly one word and
        // parsing goes on after it. The path is kept as typed, so "saves" stays relative.
        Assert.True(DesktopOptions.TryParse(["--level", "1", "--data-dir", "saves", "--frames", "5"], out var o, out var error), error);
        Assert.Equal(("saves", 1, 5), (o.DataDir, o.Level, o.Frames));
    }

    [Fact]
    public void A_script_folder_is_not_a_readable_script()
    {
        // The path exists but cannot be read as text; that has to end in the usage code, not in an
        // exception out of Main.
        Assert.Equal(ExitCodes.Usage, Program.Main(["--script", _folder]));
    }

    [Fact]
    public void Help_prints_the_options_and_the_progress_command_and_exits_cleanly()
    {
        var output = new StringWriter();
        var original = Console.Out;
        // Console.Out belongs to the whole process, so the finally block puts it back even when
        // the assertion fails; otherwise later tests would print into this writer.
        Console.SetOut(output);
        try
        {
            Assert.Equal(ExitCodes.Ok, Program.Main(["--help"]));
        }
        finally
        {
            Console.SetOut(original);
        }
        Assert.Contains("--screenshot", output.ToString());
        // Compared with the command's own constant, so the help text cannot drift away from it
        // unnoticed.
        Assert.Contains(ProgressCommand.Synopsis, output.ToString());
    }
}
