using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ridgeback.Content.Data;

/// <summary>
/// Where one level stands in the shared level scene: its area's origin, the player's spawn point, and where
/// its enemies and mission objects stand (relative to the origin, since they belong to the level's content).
/// </summary>
public sealed record LevelLayout
{
    public required int Level { get; init; }
    public required string Name { get; init; }
    public required float[] Origin { get; init; }
    public required SpawnPoint Spawn { get; init; }
    public IReadOnlyList<EnemyPlacement> Enemies { get; init; } = [];
    public IReadOnlyList<ObjectPlacement> Objects { get; init; } = [];

    public Vector3 OriginPosition => ToVector(Origin);

    public sealed record SpawnPoint
    {
        public required float[] Position { get; init; }
        public float Yaw { get; init; }
        [JsonIgnore] public Vector3 WorldPosition => ToVector(Position);
    }

    /// <summary>
    /// One enemy soldier, one line of the level's <c>enemies</c> list:
    /// <c>{ "position": [x, y, z], "yaw": 180.0, "post": "cover" }</c>, or with
    /// <c>"post": "patrol", "route": [[x, y, z], [x, y, z]]</c>. Positions and route points are metres from the
    /// level's origin on walkable ground (y is the ground's height, 0 on flat ground) with half a metre clear
    /// of walls; yaw is degrees, 0 facing +Z (towards the far side from the spawn), 90 facing +X. A "cover"
    /// soldier stands right behind the cover it crouches at (sandbags, crates, a low wall between it and where
    /// the player comes from). The list holds as many soldiers as the level's enemy count.
    /// </summary>
    public sealed record EnemyPlacement
    {
        public required float[] Position { get; init; }
        public float Yaw { get; init; }

        /// <summary>"stand" (holds the spot, facing <see cref="Yaw"/>), "patrol" (walks <see cref="Route"/> and back) or "cover" (crouched behind cover).</summary>
        public string Post { get; init; } = "stand";

        public float[][] Route { get; init; } = [];
        [JsonIgnore] public Vector3 LocalPosition => ToVector(Position);
    }

    /// <summary>A mission object or prop by kind ("New Gun", "Documents", "Prisoner", "Helicopter"...).</summary>
    public sealed record ObjectPlacement
    {
        public required string Kind { get; init; }
        public required float[] Position { get; init; }
        public float Yaw { get; init; }

        /// <summary>The level's task object: hidden until the objective counter shows it (at the last kill, or after the first of two tasks).</summary>
        public bool Task { get; init; }

        /// <summary>For a gun or bomb pickup: the number of the gun it grants (see the weapon list).</summary>
        public int? Weapon { get; init; }

        /// <summary>For a gun pickup: a spare the level's task needs (a player may not own it), taken at any time and never counted as the task.</summary>
        public bool Spare { get; init; }

        [JsonIgnore] public Vector3 LocalPosition => ToVector(Position);
    }

    internal static Vector3 ToVector(float[] v) =>
        v.Length == 3 ? new Vector3(v[0], v[1], v[2]) : throw new FormatException("A position needs three numbers.");

    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The layouts of levels 1 to 15, read from the files shipped inside this assembly.</summary>
    public static IReadOnlyList<LevelLayout> LoadAll()
    {
        var assembly = typeof(LevelLayout).Assembly;
        var layouts = new List<LevelLayout>();
        for (var level = 1; level <= 15; level++)
            layouts.Add(Load(assembly, level));
        return layouts;
    }

    private static LevelLayout Load(Assembly assembly, int level)
    {
        var name = $"Ridgeback.Content.levels.level-{level:00}.json";
        using var stream = assembly.GetManifestResourceStream(name)
                           ?? throw new InvalidOperationException($"The layout of level {level} is missing ({name}).");
        var layout = JsonSerializer.Deserialize<LevelLayout>(stream, Options)
                     ?? throw new FormatException($"The layout of level {level} is empty.");
        if (layout.Level != level) throw new FormatException($"{name} says it is level {layout.Level}.");
        return layout;
    }
}
