using System.Runtime.InteropServices;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// The C library's heap, which raylib, the software GL and the runtime allocate from. Where the C library is
/// glibc, it is set up to give memory back and can be measured and trimmed; elsewhere each call does nothing.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's parameters.
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    // Blocks this large and larger get pages of their own, returned to the system when freed.
    private const int MmapFrom = 256 * 1024;
    // glibc's default is eight arenas a processor; each keeps what its threads freed.
    private const int Arenas = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallInfo();

    /// <summary>
    /// Call before the window opens (the software GL starts its threads with it). By default glibc raises the
    /// size it maps separately each time such a block is freed, up to 32 MB, so the GL's and raylib's large
    /// buffers end up inside the heap, and what they leave when freed stays resident as gaps; a fixed size keeps
    /// them apart. Fewer arenas leave fewer heaps to keep freed memory in.
    /// </summary>
    public static void Configure() => Call(static () =>
    {
        MallOpt(MmapThreshold, MmapFrom);
        MallOpt(ArenaMax, Arenas);
    });

    /// <summary>Hands the heap's free pages back to the system.</summary>
    public static void Trim() => Call(static () => MallocTrim(0));

    /// <summary>Bytes in use (in the heap and mapped apart) and bytes held free in the heap; zeros where glibc does not tell.</summary>
    public static (long InUse, long Free) Measure()
    {
        var info = default(MallInfo2);
        Call(() => info = MallInfo());
        return ((long)(info.Uordblks + info.Hblkhd), (long)info.Fordblks);
    }

    private static void Call(Action call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            call();
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // musl and other C libraries: their heaps are left as they are.
        }
    }
}
