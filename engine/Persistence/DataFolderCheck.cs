using Microsoft.Data.Sqlite;

namespace Ridgeback.Engine.Persistence;

/// <summary>
/// Says in one line why the progress store cannot be used in a folder, before the game or a command writes
/// anything (a log line included), and turns a store failure met later into such a line.
/// </summary>
public static class DataFolderCheck
{
    private const string ProbeName = ".ridgeback-write-check";

    // errno ENOSPC, and Windows' ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL as HRESULTs.
    private static readonly int[] DiskFullCodes = [28, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    /// <summary>Null when the store can be opened and written in <paramref name="folder"/>, which is made when missing.</summary>
    public static string? ForWriting(string folder)
    {
        if (ShapeProblem(folder) is { } shape) return shape;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (UnauthorizedAccessException) when (NearestAbove(folder) is { } above)
        {
            return $"the data folder {folder} cannot be made: {above} is read-only";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {folder} cannot be made: {Reason(e)}";
        }
        try
        {
            using var _ = new FileStream(Path.Combine(folder, ProbeName), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (IsDiskFull(e)) return DiskFull(folder);
            // Permissions say no; any other refusal (a read-only disk) says why itself.
            return e is UnauthorizedAccessException ? $"the data folder {folder} is read-only" : $"the data folder {folder} cannot be written: {Reason(e)}";
        }
        return StoreProblem(folder, FileAccess.ReadWrite, "is read-only");
    }

    /// <summary>Null when the store in <paramref name="folder"/> can be read, or there is none yet; writes nothing.</summary>
    public static string? ForReading(string folder) => ShapeProblem(folder) ?? StoreProblem(folder, FileAccess.Read, "cannot be read");

    /// <summary>Whether <paramref name="e"/> is the store or its folder failing, which <see cref="Describe"/> puts in a line.</summary>
    public static bool IsStoreFault(Exception e) => e is IOException or UnauthorizedAccessException or SqliteException;

    /// <summary>One line for a store failure in <paramref name="folder"/>.</summary>
    public static string Describe(Exception e, string folder)
    {
        var store = StorePath(folder);
        if (IsDiskFull(e) || (IsIoError(e) && HasNoRoomLeft(folder))) return DiskFull(folder);
        var code = e is SqliteException sqlite ? sqlite.SqliteErrorCode & 0xFF : -1;
        return code switch
        {
            SQLitePCL.raw.SQLITE_READONLY => $"{store} is read-only",
            SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED => $"{store} is in use by another program",
            SQLitePCL.raw.SQLITE_CANTOPEN => $"{store} cannot be opened",
            _ => $"the progress store in {folder} cannot be used: {Reason(e)}",
        };
    }

    /// <summary>Null when the store in <paramref name="folder"/> is missing or opens for <paramref name="access"/>; else it <paramref name="fault"/>.</summary>
    private static string? StoreProblem(string folder, FileAccess access, string fault)
    {
        var store = StorePath(folder);
        if (!File.Exists(store)) return null;
        try
        {
            using var _ = new FileStream(store, FileMode.Open, access, FileShare.ReadWrite);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e is UnauthorizedAccessException ? $"{store} {fault}" : $"{store} {fault}: {Reason(e)}";
        }
    }

    private static string StorePath(string folder) => Path.Combine(folder, ProgressStore.FileName);

    /// <summary>A data folder that is a file or lies under one, or a store that is a folder.</summary>
    private static string? ShapeProblem(string folder)
    {
        if (File.Exists(folder)) return $"the data folder {folder} is a file, not a folder";
        if (NearestAbove(folder) is { } above && File.Exists(above)) return $"the data folder {folder} cannot be made: {above} is a file";
        var store = StorePath(folder);
        return Directory.Exists(store) ? $"{store} is a folder, not a file" : null;
    }

    /// <summary>The closest path above <paramref name="folder"/> that exists, a folder (the one it is made in) or a file.</summary>
    private static string? NearestAbove(string folder)
    {
        for (var above = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
            if (Path.Exists(above)) return above;
        return null;
    }

    private static bool IsDiskFull(Exception e) =>
        (e is SqliteException sqlite && (sqlite.SqliteErrorCode & 0xFF) == SQLitePCL.raw.SQLITE_FULL)
        || (e is IOException && DiskFullCodes.Contains(e.HResult));

    // SQLite reports a disk that filled up while it wrote its log or shared memory as an I/O error.
    private static bool IsIoError(Exception e) => e is SqliteException sqlite && (sqlite.SqliteErrorCode & 0xFF) == SQLitePCL.raw.SQLITE_IOERR;

    /// <summary>Whether the disk <paramref name="folder"/> is on has less than a megabyte free.</summary>
    private static bool HasNoRoomLeft(string folder)
    {
        try
        {
            var drive = DriveInfo.GetDrives()
                .Where(d => IsUnder(folder, d.RootDirectory.FullName))
                .MaxBy(d => d.RootDirectory.FullName.Length);
            return drive is { IsReady: true, AvailableFreeSpace: < 1 << 20 };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsUnder(string path, string root)
    {
        var trimmed = root.TrimEnd(Path.DirectorySeparatorChar);
        return path == trimmed || path.StartsWith(trimmed + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static string DiskFull(string folder) => $"the disk holding {folder} is full";

    private static string Reason(Exception e) => e.Message.ReplaceLineEndings(" ").TrimEnd('.');
}
