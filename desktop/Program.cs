using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The progress command needs no window: it works on the same store as the game.
        if (Array.IndexOf(args, ProgressCommand.Verb) >= 0)
        {
            var error = DataDirOption.Extract(args, out var dataDir, out var rest);
            if (error is null && ProgressCommand.TryRun(rest, dataDir, Console.Out, Console.Error, out var code)) return code;
            if (error is not null)
            {
                Console.Error.WriteLine($"ridgeback: {error}");
                return ExitCodes.Usage;
            }
        }

        if (!DesktopOptions.TryParse(args, out var options, out var problem))
        {
            Console.Error.WriteLine($"ridgeback: {problem} (see --help)");
            return ExitCodes.Usage;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return ExitCodes.Ok;
        }
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"ridgeback: {noDisplay}");
            return ExitCodes.Usage;
        }

        using var host = new DesktopHost(options);
        try
        {
            host.Open();
        }
        catch (Exception ex) when (ex is InvalidOperationException or ScriptedInputException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ridgeback: {ex.Message}");
            return ExitCodes.Usage;
        }
        return host.Run();
    }
}
