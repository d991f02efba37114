using System.Globalization;

namespace Ridgeback.Engine.Persistence;

/// <summary>Moves a damaged database file (with its write-ahead log) out of the way, keeping it for inspection.</summary>
internal static class DamagedFile
{
    /// <summary>Renames <paramref name="path"/> to "name.damaged-yyyyMMdd-HHmmss" and returns the new path.</summary>
    public static string SetAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged-{stamp}-{n}";

        File.Move(path, aside);
        // A stale log would be replayed into the fresh file; keep it beside the damaged one instead.
        if (File.Exists(path + "-wal"))
            File.Move(path + "-wal", aside + "-wal");
        File.Delete(path + "-shm");
        return aside;
    }
}
