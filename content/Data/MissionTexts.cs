/*
 * Reads the mission texts from a JSON resource embedded in the assembly into six string arrays;
 * each call of Load parses it anew, so keep the record rather than loading it repeatedly.
 */
using System.Text.Json;

namespace Ridgeback.Content.Data;

/// <summary>The briefings, debriefings and failure texts of the 15 levels.</summary>
public sealed record MissionTexts
{
    public required string[] Objectives { get; init; }
    public required string[] Complete { get; init; }
    public required string[] FailTime { get; init; }
    public required string[] FailGrenade { get; init; }
    public required string[] FailMines { get; init; }
    public required string[] FailOther { get; init; }

    public static MissionTexts Load()
    {
        const string name = "Ridgeback.Content.texts.missions.json";
        using var stream = typeof(MissionTexts).Assembly.GetManifestResourceStream(name)
                           ?? throw new InvalidOperationException($"The mission texts are missing ({name}).");
        // Camel-case naming maps FailTime to the key failTime. A missing required array makes the
        // deserializer throw; the ?? catches only a document that is the JSON literal null.
        return JsonSerializer.Deserialize<MissionTexts>(stream, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase })
               ?? throw new FormatException("The mission texts are empty.");
    }
}
