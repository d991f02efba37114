using Ridgeback.Engine.Device;

namespace Ridgeback.Desktop.Hosting;

/// <summary>The log file, where it can be written: a log folder that cannot be is no reason to stop.</summary>
public static class LogFile
{
    /// <summary>The log file in <paramref name="folder"/>, or null when it cannot be made or opened.</summary>
    public static FileLogSink? TryOpen(string folder)
    {
        try
        {
            return new FileLogSink(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
