using System.Diagnostics;

namespace Ridgeback.Desktop.Hosting;

/// <summary>How long ago the operating system started this process, runtime start-up included.</summary>
public static class StartupTime
{
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
