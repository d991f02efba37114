/*
 * Calls ProgressCommand.Run inside the test process, on a temporary data folder, and checks exit
 * codes, printed text and the entries left behind. Run hands the command two string writers in
 * place of the console. They gather text over all calls in a test, so a test that wants only the
 * last command's output clears them first. StoredEntries opens the store directly, which checks
 * the saved state without relying on what the command prints.
 */
using Ridgeback.Desktop.Cli;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Tests;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Desktop.Tests.Cli;

public sealed class ProgressCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _dataDir;
    private readonly StringWriter _stdout = new();
    private readonly StringWriter _stderr = new();

    /// <summary>
    /// The data folder is only named here, not created, so a test can see whether a command made
    /// it. Backups go beside it in _folder.
    /// </summary>
    public ProgressCommandTests() => _dataDir = Path.Combine(_folder.Path, "data");

    public void Dispose() => _folder.Dispose();

    private int Run(params string[] args) => ProgressCommand.Run(args, _dataDir, _stdout, _stderr);

    private string[] Output => _stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Copies the entries out before the store closes, and closes it before the next command runs.
    /// </summary>
    private (string, string, string)[] StoredEntries()
    {
        using var store = ProgressStore.Open(_dataDir, new DebugLog());
        return store.Entries().Select(e => (e.Key, e.KindText, e.ValueText)).ToArray();
    }

    /// <summary>
    /// The printed form comes from the stored value, not from the typed text: +007 is kept as the
    /// integer 7, and 3.14159265358979 is rounded to a 32-bit float, which prints as 3.1415927.
    /// </summary>
    [Theory]
    [InlineData("set-int", "7", "7")]
    [InlineData("set-int", "-2147483648", "-2147483648")]
    [InlineData("set-int", "+007", "7")]
    [InlineData("set-float", "0.1", "0.1")]
    [InlineData("set-float", "1200", "1200")]
    [InlineData("set-float", "3.14159265358979", "3.1415927")]
    [InlineData("set-float", "1e20", "1E+20")]
    [InlineData("set-float", "-0.5", "-0.5")]
    public void Set_then_get_prints_the_value_alone(string verb, string value, string printed)
    {
        Assert.Equal(0, Run(verb, "TotalScore", value));
        Assert.Equal(0, Run("get", "TotalScore"));
        // A single line also proves that the set command printed nothing.
        Assert.Equal([printed], Output);
        Assert.Empty(_stderr.ToString());
    }

    [Fact]
    public void Get_of_a_never_written_key_prints_zero()
    {
        Assert.Equal(0, Run("get", "SlectedWeaponIndex"));
        Assert.Equal(["0"], Output);
    }

    [Fact]
    public void List_prints_key_kind_and_value_separated_by_tabs_sorted_by_key()
    {
        // Written in the reverse of the expected order, so a list in order of insertion would
        // fail.
        Run("set-int", ProgressKeys.Weapon(10), "1");
        Run("set-float", "TotalScore", "250.5");
        Run("set-int", "LevelNumber", "3");

        Assert.Equal(0, Run("list"));
        Assert.Equal(["LevelNumber\tint\t3", "TotalScore\tfloat\t250.5", "Weapon_10\tint\t1"], Output);
    }

    [Fact]
    public void Export_reset_import_restores_the_progress()
    {
        Run("set-int", "MediamLevelUnlock", "4");
        Run("set-float", "TotalScore", "99.25");
        // Holds the kind beside the value, so an int that came back as a float would be noticed.
        var before = StoredEntries();
        var backup = Path.Combine(_folder.Path, "backup.json");

        Assert.Equal(0, Run("export", backup));
        Assert.Equal(0, Run("reset", "--yes"));
        // Shows that the store was really emptied, so the final comparison can only pass through
        // the import.
        Assert.Empty(StoredEntries());
        Assert.Equal(0, Run("import", backup));

        Assert.Equal(before, StoredEntries());
        Assert.Empty(_stderr.ToString());
    }

    /// <summary>
    /// {folder} is filled in by the test, because this static data has no access to an instance's
    /// temporary folder. Two rows fail on range, not on form: 99999999999 is beyond a 32-bit int,
    /// and 1e39 is beyond the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<string[]> BadCommands => new()
    {
        new string[] { },
        new[] { "frobnicate" },
        new[] { "LIST" },
        new[] { "list", "extra" },
        new[] { "get" },
        new[] { "get", "A", "B" },
        new[] { "set-int", "Coins" },
        new[] { "set-int", "Coins", "abc" },
        new[] { "set-int", "Coins", "1.5" },
        new[] { "set-int", "Coins", "99999999999" },
        new[] { "set-int", "Coins", "" },
        new[] { "set-float", "TotalScore", "x" },
        new[] { "set-float", "TotalScore", "1,5" },
        new[] { "set-float", "TotalScore", "NaN" },
        new[] { "set-float", "TotalScore", "1e39" },
        new[] { "set-float", "TotalScore", "1", "2" },
        new[] { "import" },
        new[] { "import", "{folder}/missing.json" },
        new[] { "import", "{folder}/malformed.json" },
        new[] { "import", "{folder}/wrong-shape.json" },
        new[] { "import", "{folder}" },
        new[] { "export", "{folder}/no/such/folder/backup.json" },
        new[] { "reset" },
        new[] { "reset", "--force" },
        new[] { "reset", "--yes", "--yes" },
    };

    [Theory]
    [MemberData(nameof(BadCommands))]
    public void Bad_arguments_print_one_line_return_2_and_change_nothing(string[] args)
    {
        // Two stored entries give a wrongly accepted reset, set or import something to alter.
        Run("set-int", "Coins", "1");
        Run("set-float", "TotalScore", "250");
        // This backup breaks off in the middle of its JSON; the next one is well-formed, but its
        // int entry holds the text "many".
        File.WriteAllText(Path.Combine(_folder.Path, "malformed.json"), "{\"version\": 1, \"entries\": [");
        File.WriteAllText(Path.Combine(_folder.Path, "wrong-shape.json"), "{\"version\": 1, \"entries\": [{\"key\": \"Coins\", \"type\": \"int\", \"value\": \"many\"}]}");
        var before = StoredEntries();
        // Standard error is not cleared: the single line expected below also proves that the two
        // set commands above reported nothing.
        _stdout.GetStringBuilder().Clear();

        var exitCode = Run(args.Select(a => a.Replace("{folder}", _folder.Path)).ToArray());

        Assert.Equal(2, exitCode);
        var error = Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ridgeback progress: ", error);
        Assert.Empty(_stdout.ToString());
        Assert.Equal(before, StoredEntries());
    }

    [Fact]
    public void A_folder_to_import_is_named_a_folder()
    {
        Assert.Equal(2, Run("import", _folder.Path));
        Assert.Equal($"ridgeback progress: {_folder.Path} is a folder, not a progress backup", _stderr.ToString().Trim());
    }

    [Fact]
    public void While_the_game_holds_the_store_changes_are_refused_and_reading_goes_on()
    {
        Run("set-float", "TotalScore", "250");
        var backup = Path.Combine(_folder.Path, "backup.json");
        // Exported before the lock is taken, so the import below has a real file and is refused
        // for the lock alone.
        Run("export", backup);
        _stdout.GetStringBuilder().Clear();
        // Holding the lock plays the part of a running game; the end of the block releases it, and
        // the same kind of change then succeeds.
        using (StoreLock.TryTake(_dataDir))
        {
            foreach (var change in new[] { new[] { "set-float", "TotalScore", "3000" }, ["set-int", "Coins", "1"], ["import", backup], ["reset", "--yes"] })
            {
                _stderr.GetStringBuilder().Clear();
                // 1 and not 2: the command is well formed, but the store is taken.
                Assert.Equal(1, Run(change));
                Assert.Contains("the game is running", _stderr.ToString());
            }
            Assert.Equal(0, Run("get", "TotalScore"));
            Assert.Equal(["250"], Output);
        }
        Assert.Equal(0, Run("set-float", "TotalScore", "3000"));
        // Coins is absent, so the refused set-int left nothing behind.
        Assert.Equal([("TotalScore", "float", "3000")], StoredEntries());
    }

    [Fact]
    public void Bad_arguments_do_not_even_create_the_store()
    {
        // The value has to be checked before the store is opened, or the folder would exist by the
        // next line.
        Assert.Equal(2, Run("set-int", "Coins", "lots"));
        Assert.False(Directory.Exists(_dataDir));
    }
}
