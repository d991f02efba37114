/*
 * Checks where a screenshot goes and what it is called: a file name built from a time, the folder
 * chosen for an operating system, and the log line that gives away Raylib's own screenshot.
 * Delegates take the place of the existence test, the environment variables and the file reader,
 * so a table row alone decides what the code under test sees. The case name in a row serves only
 * the failure message.
 */
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Device;

namespace Ridgeback.Desktop.Tests.Hosting;

public class ScreenshotTests
{
    public static TheoryData<string, int, string> Names => new()
    {
        // case, files already there that second, the name given
        { "the first of a second", 0, "ridgeback-2027-01-02_04-05-06.png" },
        { "a second shot in the same second", 1, "ridgeback-2027-01-02_04-05-06-2.png" },
        { "a third", 2, "ridgeback-2027-01-02_04-05-06-3.png" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Screenshots_are_named_by_their_time_and_never_overwrite_one_another(string name, int taken, string expected)
    {
        var folder = Path.Combine("pics", "Ridgeback");
        var at = new DateTime(2027, 1, 2, 4, 5, 6);
        var there = new HashSet<string>();
        // Each name goes into the set before the next is asked for. With taken at 2 the set holds
        // the plain name and "-2", so the call below has to give "-3".
        for (var i = 0; i < taken; i++) there.Add(ScreenshotKey.FileFor(folder, at, there.Contains));
        var path = ScreenshotKey.FileFor(folder, at, there.Contains);
        Assert.True(Path.Combine(folder, expected) == path, $"{name}: {path}");
    }

    public static TheoryData<string, string?, string?, string?, string> Folders => new()
    {
        // case, XDG_PICTURES_DIR, HOME, user-dirs.dirs, the folder
        { "the variable", "/media/pics", "/home/ann", null, "/media/pics/Ridgeback" },
        { "the user-dirs file", null, "/home/ann", "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder/Ridgeback" },
        { "pictures set to home means none", null, "/home/ann", "XDG_PICTURES_DIR=\"$HOME/\"\n", "/data" },
        { "no file", null, "/home/ann", null, "/data" },
        { "a relative value is ignored", "pics", "/home/ann", null, "/data" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Screenshots_go_to_the_pictures_folder_else_the_data_folder(string name, string? variable, string? home, string? userDirs, string expected)
    {
        // Other variables read as unset, which leaves the user-dirs file to be looked for under
        // the home folder's .config, the one path that Read answers.
        string? Env(string key) => key switch { "XDG_PICTURES_DIR" => variable, _ => null };
        string? Read(string path) => path == "/home/ann/.config/user-dirs.dirs" ? userDirs : null;
        // "/data" is the fallback and comes back as it is, without a Ridgeback folder added.
        var folder = Platform.For(PlatformOs.Linux, new PlatformEnvironment(Env, home!, _ => false, Read)).ScreenshotFolder("/data");
        Assert.True(expected == folder, $"{name}: {folder}");
    }

    /// <summary>
    /// Separators follow the OS asked for, not the one running the tests, and the "/data" fallback
    /// must not be used.
    /// </summary>
    [Theory]
    [InlineData(PlatformOs.Windows, @"C:\Users\ann", @"C:\Users\ann\Pictures\Ridgeback")]
    [InlineData(PlatformOs.MacOs, "/Users/ann", "/Users/ann/Pictures/Ridgeback")]
    public void Windows_and_macOS_keep_screenshots_in_the_users_pictures(PlatformOs os, string home, string expected) =>
        Assert.Equal(expected, Platform.For(os, new PlatformEnvironment(_ => null, home, _ => false)).ScreenshotFolder("/data"));

    /// <summary>
    /// Brackets alone are not enough: the second line has them too, but without the success text it
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("SYSTEM: [/home/ann/screenshot000.png] Screenshot taken successfully", "/home/ann/screenshot000.png")]
    [InlineData("SYSTEM: [x] Screenshot could not be saved", null)]
    [InlineData("AUDIO: Failed to initialize playback device", null)]
    public void Raylibs_own_screenshot_is_recognised_by_its_log_line(string line, string? file) =>
        Assert.Equal(file, RaylibLog.OwnScreenshot(line));
}
