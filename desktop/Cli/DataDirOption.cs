namespace Ridgeback.Desktop.Cli;

/// <summary>Takes "--data-dir DIR" out of the command line, wherever it stands.</summary>
public static class DataDirOption
{
    public const string Name = "--data-dir";

    /// <summary>
    /// Splits <paramref name="args"/> into the data folder (null when not given) and the other words.
    /// Returns an error line when the option has no folder or is given twice.
    /// </summary>
    public static string? Extract(string[] args, out string? dataDir, out string[] rest)
    {
        dataDir = null;
        var others = new List<string>(args.Length);
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] != Name)
            {
                others.Add(args[i]);
                continue;
            }
            if (dataDir != null)
            {
                rest = [];
                return $"{Name} is given more than once";
            }
            // "--data-dir --frames 5" lacks its folder; it does not keep one named "--frames".
            if (i + 1 >= args.Length || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                rest = [];
                return $"{Name} needs a folder";
            }
            dataDir = args[++i];
        }
        rest = others.ToArray();
        return null;
    }
}
