/*
 * Runs one subcommand on the saved progress from the command line, in two stages. Parse turns the
 * words into a delegate that still needs a store, and Run then checks the data folder, takes the
 * lock if the verb writes, opens the store and invokes that delegate. Failures in the words or a
 * named file travel as UsageException from either stage. Run catches them and prints through
 * Report, whose return value becomes the exit code.
 */
using System.Globalization;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Desktop.Cli;

/// <summary>
/// "ridgeback progress ...": lists, reads, writes, backs up and resets the saved progress without a window.
/// Every argument (and an import file) is checked before the store is opened, so a mistake changes nothing.
/// </summary>
public static class ProgressCommand
{
    public const string Verb = "progress";
    private const int Ok = 0;
    private const int GameRunning = 1;
    /// <summary>
    /// Shares its value with StoreUnusable, so a calling script can tell only GameRunning apart by
    /// exit code; the stderr line distinguishes the other two.
    /// </summary>
    private const int BadArguments = 2;
    private const int StoreUnusable = 2;

    /// <summary>The command's words, as its usage and the game's help give them.</summary>
    public const string Synopsis =
        "ridgeback [--data-dir DIR] progress list | get KEY | set-int KEY N | set-float KEY X | " +
        "export FILE | import FILE | reset --yes";

    private const string Usage = "usage: " + Synopsis;

    // These only read the store: they open it read-only, write nothing and work in a folder that cannot be written.
    private static readonly string[] ReadingVerbs = ["list", "get", "export"];

    /// <summary>Whether the command line is this command: it starts with "progress".</summary>
    public static bool IsInvoked(string[] args) => args.Length > 0 && args[0] == Verb;

    /// <summary>
    /// Runs the words after "progress". Returns 0; or, after one line on stderr, 2 for bad arguments or a
    /// data folder or store that cannot be used, and 1 when a change is asked for while the game runs on it.
    /// </summary>
    public static int Run(string[] args, string? dataDir, TextWriter stdout, TextWriter stderr)
    {
        Func<ProgressStore, int> action;
        try
        {
            action = Parse(args, stdout);
        }
        catch (UsageException e)
        {
            return Report(stderr, e.Message, BadArguments);
        }

        var folders = Platform.Current.Folders(dataDir);
        // Indexing is safe here because Parse has already thrown on an empty array. A new verb
        // missing from ReadingVerbs is treated as a writing one: it takes the lock and opens the
        // store for change.
        var reads = ReadingVerbs.Contains(args[0]);
        if ((reads ? DataFolderCheck.ForReading(folders.Data) : DataFolderCheck.ForWriting(folders.Data)) is { } problem)
            return Report(stderr, problem, StoreUnusable);
        // Taken before the store is opened and, being declared earlier, released only after the
        // store and log file are disposed. For a reading verb null means no lock was wanted, which
        // is why the next test looks at reads first.
        using var storeLock = reads ? null : StoreLock.TryTake(folders.Data);
        if (!reads && storeLock is null)
            return Report(stderr, $"the game is running on {folders.Data} and would overwrite the change; quit it first", GameRunning);

        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink());
        // A command that only reads leaves no trace, not even a log file.
        using var fileLog = reads ? null : LogFile.TryOpen(folders.Log);
        if (fileLog is not null) log.AddSink(fileLog);
        try
        {
            // Opened inside the try so that faults from opening, from the action and from disposal
            // all reach the handlers below.
            using var store = reads ? ProgressStore.OpenReadOnly(folders.Data) : ProgressStore.Open(folders.Data, log);
            var exitCode = action(store);
            // A write failure can be recorded on the store without being thrown, so it is looked
            // up after the action and replaces the action's own exit code.
            return store.WriteFailure is { } failure ? Report(stderr, DataFolderCheck.Describe(failure, folders.Data), StoreUnusable) : exitCode;
        }
        catch (UsageException e)
        {
            // Reached when an action itself refuses, as export does when its file cannot be
            // written.
            return Report(stderr, e.Message, BadArguments);
        }
        catch (Exception e) when (DataFolderCheck.IsStoreFault(e))
        {
            return Report(stderr, DataFolderCheck.Describe(e, folders.Data), StoreUnusable);
        }
    }

    /// <summary>
    /// Does all the checking that needs no store and returns the remaining work as a closure over
    /// the parsed values. Checks added inside a closure would run only after the store is open.
    /// </summary>
    private static Func<ProgressStore, int> Parse(string[] args, TextWriter stdout)
    {
        if (args.Length == 0)
            throw new UsageException(Usage);

        switch (args[0])
        {
            case "list":
                Expect(args, 0, "list");
                return store =>
                {
                    foreach (var entry in store.Entries())
                        stdout.WriteLine($"{entry.Key}\t{entry.KindText}\t{entry.ValueText}");
                    return Ok;
                };

            case "get":
            {
                Expect(args, 1, "get KEY");
                var key = args[1];
                return store =>
                {
                    // A key that is not stored prints 0 and still succeeds, so the output does not
                    // distinguish it from a stored zero.
                    stdout.WriteLine(store.TryGetEntry(key, out var entry) ? entry.ValueText : "0");
                    return Ok;
                };
            }

            case "set-int":
            {
                Expect(args, 2, "set-int KEY N");
                var key = args[1];
                // Only digits with an optional leading sign pass, whatever the system's locale:
                // "-5" is accepted, while "1,000", " 5" and 2147483648 (one past the maximum) are
                // refused.
                if (!int.TryParse(args[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                    throw new UsageException($"\"{args[2]}\" is not a whole number from {int.MinValue} to {int.MaxValue}");
                return store =>
                {
                    store.SetInt(key, value);
                    return Ok;
                };
            }

            case "set-float":
            {
                Expect(args, 2, "set-float KEY X");
                var key = args[1];
                // The invariant culture makes the point the decimal separator, so "0.5" and "5e-1"
                // both give 0.5 on every system. The finite test is needed because "NaN" parses
                // successfully, and so does "1e39", which overflows to infinity.
                if (!float.TryParse(args[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                    throw new UsageException($"\"{args[2]}\" is not a number within the float range");
                return store =>
                {
                    store.SetFloat(key, value);
                    return Ok;
                };
            }

            case "export":
            {
                Expect(args, 1, "export FILE");
                var file = args[1];
                return store =>
                {
                    // Translated here, around the export alone, so that the message names the
                    // export file; Run's store handler would describe the data folder instead.
                    try
                    {
                        ProgressBackup.Export(store, file);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        throw new UsageException($"cannot write {file}: {e.Message}");
                    }
                    stdout.WriteLine($"exported {store.Entries().Count} keys to {file}");
                    return Ok;
                };
            }

            case "import":
            {
                Expect(args, 1, "import FILE");
                // Read in full while parsing, so an unreadable or malformed backup stops the
                // command before the lock is taken and before ReplaceAll can touch existing keys.
                var entries = ReadBackup(args[1]);
                return store =>
                {
                    store.ReplaceAll(entries);
                    stdout.WriteLine($"imported {entries.Count} keys from {args[1]}");
                    return Ok;
                };
            }

            case "reset":
                // Checked by hand rather than through Expect so that a bare "reset" is told how to
                // confirm. The match is exact: "reset --YES" and "reset --yes now" are refused
                // too.
                if (args.Length != 2 || args[1] != "--yes")
                    throw new UsageException("reset deletes every key; confirm with \"progress reset --yes\"");
                return store =>
                {
                    store.Reset();
                    stdout.WriteLine("all keys deleted");
                    return Ok;
                };

            default:
                throw new UsageException($"unknown command \"{args[0]}\"; {Usage}");
        }
    }

    private static IReadOnlyList<StoreEntry> ReadBackup(string file)
    {
        // Tested first so that a folder gets its own message rather than the general "cannot read"
        // one below.
        if (Directory.Exists(file)) throw new UsageException($"{file} is a folder, not a progress backup");
        try
        {
            return ProgressBackup.Read(file);
        }
        catch (FormatException e)
        {
            throw new UsageException($"{file} is not a progress backup: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"cannot read {file}: {e.Message}");
        }
    }

    /// <summary>
    /// Hands the exit code back so that callers can print and return in one expression.
    /// </summary>
    private static int Report(TextWriter stderr, string message, int exitCode)
    {
        stderr.WriteLine($"ridgeback progress: {message}");
        return exitCode;
    }

    private static void Expect(string[] args, int operands, string form)
    {
        // The verb itself occupies args[0], hence the extra one: "set-int KEY 5" has two operands
        // and a length of 3. Extra words are refused as well as missing ones, which makes the
        // later indexing of args safe.
        if (args.Length != operands + 1)
            throw new UsageException($"expected \"progress {form}\"");
    }
}
