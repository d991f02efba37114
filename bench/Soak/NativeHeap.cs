using System.Runtime.InteropServices;

namespace Ridgeback.Bench.Soak;

/// <summary>The C library's heap (raylib's, the software GL's and the runtime's own allocations), where glibc tells.</summary>
public static partial class NativeHeap
{
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 Query();

    /// <summary>Bytes in use and bytes held free in its arenas; zeros where there is no glibc.</summary>
    public static (long InUse, long Free) Measure()
    {
        if (!OperatingSystem.IsLinux()) return (0, 0);
        try
        {
            var info = Query();
            return ((long)(info.Uordblks + info.Hblkhd), (long)info.Fordblks);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            return (0, 0);
        }
    }
}
