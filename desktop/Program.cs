using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        var phases = new StartupPhases();
        ParentConsole.Attach();
        var dataDirError = DataDirOption.Extract(args, out var dataDir, out var rest);
        if (dataDirError != null)
        {
            Console.Error.WriteLine($"ridgeback: {dataDirError}");
            return ExitCodes.Usage;
        }

        // "ridgeback progress ..." runs without a window. The console is set up only when it is asked
        // for: doing it before the window would hold the window up.
        if (ProgressCommand.IsInvoked(rest)) return ProgressCommand.Run(rest[1..], dataDir, Console.Out, Console.Error);

        if (!DesktopOptions.TryParse(rest, out var options, out var error))
        {
            Console.Error.WriteLine($"ridgeback: {error} (see --help)");
            return ExitCodes.Usage;
        }
        options = options with { DataDir = dataDir };
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return ExitCodes.Ok;
        }
        if (options.Version)
        {
            Console.WriteLine(GameVersion.Line);
            return ExitCodes.Ok;
        }
        // Before the window and the log: a data folder that cannot be used is one line, and nothing is written.
        var dataFolder = Platform.Current.Folders(options.DataDir).Data;
        if (DataFolderCheck.ForWriting(dataFolder) is { } unusable)
        {
            Console.Error.WriteLine($"ridgeback: {unusable}");
            return ExitCodes.Usage;
        }
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"ridgeback: {problem}");
            return ExitCodes.Usage;
        }

        phases.End("options");
        var launch = new DesktopLaunch(options, phases);
        try
        {
            launch.OpenWindow();
        }
        catch (InvalidOperationException ex)
        {
            try
            {
                launch.Abandon();
            }
            catch (Exception storeFault) when (DataFolderCheck.IsStoreFault(storeFault))
            {
                return Unusable(storeFault, dataFolder);
            }
            return Usage(ex);
        }
        DesktopHost host;
        try
        {
            host = launch.Host();
        }
        catch (Exception ex) when (DataFolderCheck.IsStoreFault(ex))
        {
            return Unusable(ex, dataFolder);
        }
        using (host)
        {
            try
            {
                launch.Open(host);
            }
            catch (Exception ex) when (ex is InvalidOperationException or ScriptedInputException or IOException or UnauthorizedAccessException)
            {
                return Usage(ex);
            }
            return host.Run();
        }
    }

    /// <summary>The progress store could not be opened in <paramref name="dataFolder"/> after all: one line naming why.</summary>
    private static int Unusable(Exception ex, string dataFolder)
    {
        Console.Error.WriteLine($"ridgeback: {DataFolderCheck.Describe(ex, dataFolder)}");
        return ExitCodes.Usage;
    }

    /// <summary>No window, or a script that does not parse: one line, as for a bad option.</summary>
    private static int Usage(Exception ex)
    {
        Console.Error.WriteLine($"ridgeback: {ex.Message}");
        return ExitCodes.Usage;
    }
}
