namespace Ridgeback.Engine.Persistence;

/// <summary>
/// Says that a running game holds the progress of a data folder: it keeps progress.lock open for itself
/// while it runs, and the OS lets it go when the process ends, also when it is killed. A change made beside
/// a running game would be overwritten by the game's next write, so the progress command takes the lock
/// before it writes.
/// </summary>
public sealed class StoreLock : IDisposable
{
    public const string FileName = "progress.lock";

    private readonly FileStream? _file;

    private StoreLock(FileStream? file) => _file = file;

    /// <summary>
    /// The lock of <paramref name="dataFolder"/>, or null while another process (or owner) holds it. In a folder
    /// that cannot be written the lock is taken without a file: no one can change the progress there anyway.
    /// </summary>
    public static StoreLock? TryTake(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        try
        {
            return new StoreLock(new FileStream(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return new StoreLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file?.Dispose();
}
