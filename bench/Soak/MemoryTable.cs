/*
 * Formats memory samples as Markdown rows under a fixed header, whose columns must stay in the
 * order in which Row writes its values.
 */
using System.Globalization;

namespace Ridgeback.Bench.Soak;

/// <summary>The windowed soak's table: one row a sample, in megabytes, the allocation rate since the row before.</summary>
public static class MemoryTable
{
    private const double Mb = 1 << 20;

    public const string Header =
        "| min | scene | resident | anonymous | GC committed | GC heap | large objects | of it free | native in use | native free | meshes | mesh MB | textures | texture MB | allocated KB/s |\n" +
        "|---:|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|";

    public static string Row(MemorySample s, MemorySample? before)
    {
        // 6,144,000 more bytes allocated over 60 s is 6,000 KB, so 100 KB/s. A first row, or one
        // no later than the row before, shows 0, which avoids dividing by zero.
        var rate = before is null || s.At <= before.At ? 0 : (s.AllocatedBytes - before.AllocatedBytes) / 1024.0 / (s.At - before.At).TotalSeconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"| {s.At.TotalMinutes:F0} | {s.Scene} | {s.Resident / Mb:F0} | {s.ResidentAnonymous / Mb:F0} | {s.GcCommitted / Mb:F0} | {s.GcHeap / Mb:F0} | {s.LargeObjects / Mb:F1} | {s.LargeObjectFragmentation / Mb:F1} | {s.NativeInUse / Mb:F0} | {s.NativeFree / Mb:F0} | {s.Meshes} | {s.MeshBytes / Mb:F1} | {s.Textures} | {s.TextureBytes / Mb:F1} | {rate:F0} |");
    }
}
