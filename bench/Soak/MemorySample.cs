/*
 * Gathers one reading of the process's memory from the runtime, the operating system, the C heap
 * and the GPU counters. The windowed soak takes these readings as it plays, and MemoryTable prints
 * them as rows. AllocatedBytes is a running total, so a rate needs two samples.
 */
using System.Diagnostics;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Desktop.Rendering;

namespace Ridgeback.Bench.Soak;

/// <summary>Where the process's memory stands at one moment, in bytes.</summary>
public sealed record MemorySample(
    TimeSpan At, string Scene, long Resident, long ResidentAnonymous, long GcCommitted, long GcHeap, long LargeObjects,
    long LargeObjectFragmentation, long NativeInUse, long NativeFree, long Meshes, long MeshBytes, long Textures,
    long TextureBytes, long AllocatedBytes)
{
    public static MemorySample Take(TimeSpan at, string scene)
    {
        // Describes the latest collection of whichever kind, so the heap figures date from that
        // collection, not from this moment.
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        // Index 3 is the large-object heap, after generations 0 to 2.
        var largeObjects = info.GenerationInfo.Length > 3 ? info.GenerationInfo[3] : default;
        var (nativeInUse, nativeFree) = NativeHeap.Measure();
        var (resident, anonymous) = ResidentSet();
        return new MemorySample(at, scene, resident, anonymous, info.TotalCommittedBytes, info.HeapSizeBytes,
            largeObjects.SizeAfterBytes, largeObjects.FragmentationAfterBytes, nativeInUse, nativeFree,
            GpuMemory.Meshes, GpuMemory.MeshBytes, GpuMemory.Textures, GpuMemory.TextureBytes, GC.GetTotalAllocatedBytes());
    }

    /// <summary>The resident set and its anonymous part (not mapped from files: heaps, stacks, generated code).</summary>
    private static (long Resident, long Anonymous) ResidentSet()
    {
        using var self = Process.GetCurrentProcess();
        var resident = self.WorkingSet64;
        if (!OperatingSystem.IsLinux()) return (resident, 0);
        // From "RssAnon: 1234 kB" the 8-character label and the unit are cut, and 1234 × 1024
        // gives 1,263,616 bytes.
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                return (resident, long.Parse(line.AsSpan(8).Trim().TrimEnd("kB").Trim()) * 1024);
        return (resident, 0);
    }
}
