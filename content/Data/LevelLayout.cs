using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ridgeback.Content.Data;

/// <summary>Where one level stands in the shared level scene: its area's origin and the player's spawn point.</summary>
public sealed record LevelLayout
{
    public required int Level { get; init; }
    public required string Name { get; init; }
    public required float[] Origin { get; init; }
    public required SpawnPoint Spawn { get; init; }

    public Vector3 OriginPosition => ToVector(Origin);

    public sealed record SpawnPoint
    {
        public required float[] Position { get; init; }
        public float Yaw { get; init; }
        [JsonIgnore] public Vector3 WorldPosition => ToVector(Position);
    }

    private static Vector3 ToVector(float[] v) =>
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
