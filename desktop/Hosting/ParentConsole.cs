using System.Runtime.InteropServices;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// On Windows the game is a window program and has no console of its own. Started from a command prompt,
/// it writes to that prompt's console, so --help, --version, the progress command and warnings show there.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;

    public static void Attach()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
