using System.Runtime.InteropServices;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// Hands the C library's free heap pages back to the system. The software GL and raylib allocate and free
/// through it as scenes come and go, and glibc keeps what was freed in each thread's arena.
/// </summary>
internal static partial class NativeHeapTrim
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Trims where the C library is glibc; elsewhere does nothing.</summary>
    public static void Run()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // musl and others have no malloc_trim; their heaps are left as they are.
        }
    }
}
