using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;

namespace Ridgeback.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"ridgeback: {error} (see --help)");
            return ExitCodes.Usage;
        }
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

        using var host = new DesktopHost(options);
        try
        {
            host.Open();
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine($"ridgeback: {ex.Message}");
            return ExitCodes.Usage;
        }
        // Desktop services (UI, input, audio) join here: host.Services.Add(...).
        return host.Run();
    }
}
