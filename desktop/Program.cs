using Ridgeback.Desktop.Cli;

namespace Ridgeback.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var error = DataDirOption.Extract(args, out var dataDir, out var rest);
        if (error != null)
        {
            Console.Error.WriteLine($"ridgeback: {error}");
            return 2;
        }

        if (ProgressCommand.TryRun(rest, dataDir, Console.Out, Console.Error, out var exitCode))
            return exitCode;

        Console.WriteLine("window host not built yet");
        return 0;
    }
}
