/*
 * Checks what differs between Linux, Windows and macOS: the folders for data and log, and the way
 * a link is opened. Machine builds a pretend environment from a string of variables and a list of
 * existing files, so the rules of one OS can be tested on another. The tests pass it to
 * Platform.For and compare the folders or start info that come back. Other test classes may use
 * Machine as well, as it is public and static.
 */
using Ridgeback.Engine.Device;

namespace Ridgeback.Engine.Tests.Device;

public sealed class PlatformTests
{
    /// <summary>A machine with these environment variables and files, home in the OS's usual place.</summary>
    public static PlatformEnvironment Machine(PlatformOs os = PlatformOs.Linux, string variables = "", params string[] files)
    {
        // Pairs are parted by spaces, so a value cannot hold one. Each splits at its first "="
        // only: "XDG_DATA_HOME=" gives an empty value, which is not the same as an unset variable.
        // A word without "=" or a name given twice throws.
        var values = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        var home = os switch
        {
            PlatformOs.Windows => @"C:\Users\Ann",
            PlatformOs.MacOs => "/Users/ann",
            _ => "/home/ann",
        };
        // An absent variable reads as null. A file exists only if its path equals a listed one
        // character for character, so the code under test must build it with the same case and
        // separators.
        return new PlatformEnvironment(name => values.GetValueOrDefault(name), home, files.Contains);
    }

    /// <summary>
    /// Each row gives the OS, variables, existing files, then the data and log folders expected. An
    /// older store moves only the data folder; the log stays in the OS's usual place. The slash
    /// that ends "/xdg/state/" must not be doubled in the result.
    /// </summary>
    public static TheoryData<PlatformOs, string, string[], string, string> FolderCases => new()
    {
        // Linux: XDG data and state homes, their defaults when unset, empty or relative.
        { PlatformOs.Linux, "", [], "/home/ann/.local/share/ridgeback", "/home/ann/.local/state/ridgeback" },
        { PlatformOs.Linux, "XDG_DATA_HOME=/xdg/data XDG_STATE_HOME=/xdg/state/", [], "/xdg/data/ridgeback", "/xdg/state/ridgeback" },
        { PlatformOs.Linux, "XDG_DATA_HOME= XDG_STATE_HOME=state", [], "/home/ann/.local/share/ridgeback", "/home/ann/.local/state/ridgeback" },
        // Windows: roaming data, local log; the profile's defaults without the variables.
        { PlatformOs.Windows, @"APPDATA=C:\Users\Ann\AppData\Roaming LOCALAPPDATA=D:\Local", [],
            @"C:\Users\Ann\AppData\Roaming\Ridgeback", @"D:\Local\Ridgeback" },
        { PlatformOs.Windows, "", [], @"C:\Users\Ann\AppData\Roaming\Ridgeback", @"C:\Users\Ann\AppData\Local\Ridgeback" },
        // An earlier version's store in the XDG folder keeps being used, unless the new place has one too.
        { PlatformOs.Windows, @"APPDATA=C:\Roaming", [@"C:\Users\Ann\.local\share\ridgeback\progress.db"],
            @"C:\Users\Ann\.local\share\ridgeback", @"C:\Users\Ann\AppData\Local\Ridgeback" },
        { PlatformOs.Windows, @"APPDATA=C:\Roaming", [@"C:\Users\Ann\.local\share\ridgeback\progress.db", @"C:\Roaming\Ridgeback\progress.db"],
            @"C:\Roaming\Ridgeback", @"C:\Users\Ann\AppData\Local\Ridgeback" },
        // macOS: the Library's folders.
        { PlatformOs.MacOs, "", [], "/Users/ann/Library/Application Support/Ridgeback", "/Users/ann/Library/Logs/Ridgeback" },
        { PlatformOs.MacOs, "XDG_DATA_HOME=/Users/ann/xdg", ["/Users/ann/xdg/ridgeback/progress.db"],
            "/Users/ann/xdg/ridgeback", "/Users/ann/Library/Logs/Ridgeback" },
        { PlatformOs.MacOs, "", ["/Users/ann/.local/share/ridgeback/progress.db"],
            "/Users/ann/.local/share/ridgeback", "/Users/ann/Library/Logs/Ridgeback" },
    };

    [Theory]
    [MemberData(nameof(FolderCases))]
    public void Each_os_keeps_data_and_log_in_its_own_folders(PlatformOs os, string variables, string[] files, string data, string log)
    {
        // Null means no data folder was asked for, so the variables and existing files decide.
        var folders = Platform.For(os, Machine(os, variables, files)).Folders(null);

        Assert.Equal(new GameFolders(data, log), folders);
    }

    [Theory]
    [InlineData(PlatformOs.Linux)]
    [InlineData(PlatformOs.Windows)]
    [InlineData(PlatformOs.MacOs)]
    public void A_data_dir_holds_both_and_is_made_absolute(PlatformOs os)
    {
        // The variables are set to show that a folder asked for by name wins over them.
        var folders = Platform.For(os, Machine(os, "XDG_DATA_HOME=/xdg APPDATA=C:\\Roaming")).Folders("save");

        // Made absolute against the current directory of the process, so the expected path has the
        // separators of the OS running the tests, whichever one the row names.
        var expected = Path.Combine(Environment.CurrentDirectory, "save");
        Assert.Equal(new GameFolders(expected, expected), folders);
    }

    /// <summary>
    /// Windows gets the link itself as the file name and lets the shell find the program. The
    /// others name a program and pass the link as its argument.
    /// </summary>
    [Theory]
    [InlineData(PlatformOs.Linux, "xdg-open", false)]
    [InlineData(PlatformOs.MacOs, "open", false)]
    [InlineData(PlatformOs.Windows, "https://example.com/a%20b", true)]
    public void Links_go_to_the_platforms_own_opener(PlatformOs os, string program, bool shellExecute)
    {
        var start = Platform.For(os, Machine(os)).OpenLink(new Uri("https://example.com/a b"));

        Assert.Equal((program, shellExecute), (start.FileName, start.UseShellExecute));
        Assert.Empty(start.Arguments);
        // The space in the link has become %20 here, as Uri escapes it.
        Assert.Equal(shellExecute ? [] : ["https://example.com/a%20b"], start.ArgumentList);
    }
}
