/*
 * Checks the order in which DataFolder.Resolve picks the save folder. The environment lookup and
 * home path are passed in, so results don't depend on the machine's own variables.
 */
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Engine.Tests.Persistence;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/games/save", "/xdg", "/games/save")]          // --data-dir wins
    [InlineData(null, "/xdg", "/xdg/ridgeback")]
    [InlineData(null, "", "/home/player/.local/share/ridgeback")]
    [InlineData(null, null, "/home/player/.local/share/ridgeback")]
    [InlineData(null, "relative/data", "/home/player/.local/share/ridgeback")] // XDG ignores relative paths
    [InlineData("", "/xdg", "/xdg/ridgeback")]                  // an empty override is no override
    public void Resolves_override_then_xdg_then_home(string? dataDir, string? xdgDataHome, string expected)
    {
        var folder = DataFolder.Resolve(dataDir, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/player");
        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        // The expected path is built from the current directory, showing that a relative override
        // is resolved against it and not against the home folder.
        var folder = DataFolder.Resolve("save", _ => null, "/home/player");
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "save"), folder);
    }
}
