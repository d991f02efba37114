using System.Diagnostics;

namespace Ridgeback.Desktop.Hosting;

/// <summary>How long ago the operating system started this process, runtime start-up included.</summary>
public static class StartupTime
{
    public static double SinceProcessStart()
    {
        // The clock first, and in UTC: looking up the start and the local time zone takes a while the first time.
        var now = DateTime.UtcNow;
        using var self = Process.GetCurrentProcess();
        return (now - self.StartTime.ToUniversalTime()).TotalMilliseconds;
    }
}
