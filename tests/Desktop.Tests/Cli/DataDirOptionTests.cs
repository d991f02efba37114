/*
 * Checks that DataDirOption.Extract takes the --data-dir pair out of a command line wherever it
 * stands and hands back the other arguments in their order. A null return means success; anything
 * else is an error.
 */
using Ridgeback.Desktop.Cli;

namespace Ridgeback.Desktop.Tests.Cli;

public sealed class DataDirOptionTests
{
    /// <summary>
    /// In the first case, without the option, the folder comes back null.
    /// </summary>
    [Theory]
    [InlineData("progress list", null, "progress list")]
    [InlineData("--data-dir d progress list", "d", "progress list")]
    [InlineData("progress --data-dir d list", "d", "progress list")]
    [InlineData("progress list --data-dir d", "d", "progress list")]
    public void The_option_is_taken_from_anywhere(string line, string? dataDir, string rest)
    {
        Assert.Null(DataDirOption.Extract(line.Split(' '), out var found, out var others));
        Assert.Equal(dataDir, found);
        Assert.Equal(rest.Split(' '), others);
    }

    [Theory]
    [InlineData("progress list --data-dir")]
    [InlineData("--data-dir a --data-dir b progress list")]
    public void A_missing_or_repeated_folder_is_an_error(string line) =>
        Assert.NotNull(DataDirOption.Extract(line.Split(' '), out _, out _));
}
