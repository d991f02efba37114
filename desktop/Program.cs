using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        var phases = new StartupPhases();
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
            launch.Abandon();
            return Usage(ex);
        }
        using var host = launch.Host();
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

    /// <summary>No window, or a script that does not parse: one line, as for a bad option.</summary>
    private static int Usage(Exception ex)
    {
        Console.Error.WriteLine($"ridgeback: {ex.Message}");
        return ExitCodes.Usage;
    }
}
