/*
 * Times nearest-hit casts, all-hits casts and sphere overlaps against one static world. Setup
 * builds the world and a fixed set of shots that the three methods share; the overlaps use only
 * the origins. Each call runs the whole batch, so a reported time covers 10,000 queries, not one.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Bench.Physics;

/// <summary>10,000 shots against the 2,000 static boxes of a level; the goal is under 5 ms and nothing allocated.</summary>
[MemoryDiagnoser]
public class PhysicsRaycastBenchmark
{
    private const int Shots = 10_000;
    private PhysicsWorld _world = null!;
    private Vector3[] _origins = null!;
    private Vector3[] _directions = null!;
    /// <summary>
    /// Room for 16 hits of one ray. It is reused for the next ray, so only the counts outlive a
    /// query and no array is created while measuring.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private readonly PhysicsShape[] _overlaps = new PhysicsShape[64];

    [GlobalSetup]
    public void Setup()
    {
        _world = BenchLevel.World();
        (_origins, _directions) = BenchLevel.Shots(Shots);
        // Without this cast the first batch would also pay for building the tree.
        _world.Raycast(Vector3.Zero, Vector3.UnitX, 1f, Layers.All); // builds the tree
    }

    [Benchmark(Description = "10,000 nearest-hit ray casts")]
    public int NearestHits()
    {
        var hits = 0;
        for (var i = 0; i < Shots; i++)
            if (_world.Raycast(_origins[i], _directions[i], 100f, Layers.All, out _)) hits++;
        // Returning the total keeps the casts from being optimised away as unused work.
        return hits;
    }

    [Benchmark(Description = "10,000 all-hits ray casts")]
    public int AllHits()
    {
        var hits = 0;
        for (var i = 0; i < Shots; i++) hits += _world.RaycastAll(_origins[i], _directions[i], 100f, _hits, Layers.All);
        return hits;
    }

    [Benchmark(Description = "10,000 overlap spheres of 5 m")]
    public int Overlaps()
    {
        var found = 0;
        for (var i = 0; i < Shots; i++) found += _world.OverlapSphere(_origins[i], 5f, _overlaps, Layers.All);
        return found;
    }
}
