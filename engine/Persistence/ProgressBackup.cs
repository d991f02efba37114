/*
 * Converts a progress store to indented JSON and back, keeping no state between calls. Export
 * takes the store's sorted entries through ToJson into a file. Import goes the other way: Read
 * hands the raw bytes to Parse, ParseRoot checks the outer object, ParseEntry turns each array
 * item into a StoreEntry, and only the finished list reaches ReplaceAll. Content that breaks the
 * format surfaces as FormatException, while file and database errors pass through unchanged.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ridgeback.Engine.Persistence;

/// <summary>
/// Saves every key of a store to a JSON file and restores a store from one:
/// <c>{"version": 1, "entries": [{"key": "TotalScore", "type": "float", "value": 1200}, ...]}</c>.
/// A file is checked completely before anything is written, so a bad file never half-restores a store.
/// </summary>
public static class ProgressBackup
{
    /// <summary>
    /// ToJson writes this number and ParseRoot accepts no other, so changing it makes existing
    /// backups unreadable unless ParseRoot learns to take both.
    /// </summary>
    private const int Version = 1;

    public static void Export(ProgressStore store, string path)
    {
        // Write beside the target and rename, so an interrupted export never leaves half a backup.
        var temporary = path + ".tmp";
        try
        {
            // The encoding leaves out the byte order mark because Parse gives the file's bytes
            // straight to JsonDocument, which rejects one. The final newline is plain whitespace
            // to the parser.
            File.WriteAllText(temporary, ToJson(store.Entries()) + "\n", new UTF8Encoding(false));
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Reads and checks a backup file; throws <see cref="FormatException"/> if it is not one.</summary>
    public static IReadOnlyList<StoreEntry> Read(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Replaces the whole store with the backup in <paramref name="path"/>; returns the number of keys.</summary>
    public static int Import(ProgressStore store, string path)
    {
        var entries = Read(path);
        store.ReplaceAll(entries);
        // Equals the number of keys now stored: ParseFloat has already refused the non-finite
        // floats that ReplaceAll would skip.
        return entries.Count;
    }

    public static string ToJson(IReadOnlyList<StoreEntry> entries)
    {
        using var buffer = new MemoryStream();
        // The writer has its own inner scope because disposing it flushes the remaining output;
        // reading the buffer before that could give truncated JSON.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartArray("entries");
            foreach (var entry in entries)
            {
                writer.WriteStartObject();
                writer.WriteString("key", entry.Key);
                writer.WriteString("type", entry.KindText);
                // A float of 1200 is written as 1200, just like an int, so only "type" tells them
                // apart on the way back. Fractions use the shortest text that parses to the same
                // float.
                if (entry.Kind == StoreValueKind.Int)
                    writer.WriteNumber("value", entry.IntValue);
                else
                    writer.WriteNumber("value", entry.FloatValue);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static IReadOnlyList<StoreEntry> Parse(ReadOnlyMemory<byte> json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }

        // The elements read from the document's memory, so parsing must finish before it is
        // disposed. The returned entries hold only strings and numbers of their own.
        using (document)
        {
            try
            {
                return ParseRoot(document.RootElement);
            }
            catch (InvalidOperationException e)
            {
                // JsonElement.GetString on text that is not valid UTF-8.
                throw new FormatException($"not valid UTF-8 text: {e.Message}", e);
            }
        }
    }

    private static List<StoreEntry> ParseRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the backup must be a JSON object with \"version\" and \"entries\"");
        var properties = Properties(root, "the backup", "version", "entries");

        var version = properties["version"];
        // The kind is tested first because TryGetInt32 throws InvalidOperationException on a
        // non-number, which Parse would report as bad UTF-8. A version written as 1.0 is refused
        // too.
        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number != Version)
            throw new FormatException($"\"version\" must be {Version}");

        var list = properties["entries"];
        if (list.ValueKind != JsonValueKind.Array)
            throw new FormatException("\"entries\" must be an array");

        // An empty array is valid, and importing it leaves the store without keys.
        var entries = new List<StoreEntry>(list.GetArrayLength());
        // Ordinal comparison matches the store's own, so "Score" and "score" are two keys.
        // Catching a repeat here gives a FormatException with the zero-based entry index instead
        // of the ArgumentException from ReplaceAll.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var index = 0;
        foreach (var item in list.EnumerateArray())
        {
            var entry = ParseEntry(item, $"entry {index}");
            if (!keys.Add(entry.Key))
                throw new FormatException($"entry {index}: key \"{entry.Key}\" appears more than once");
            entries.Add(entry);
            index++;
        }
        return entries;
    }

    private static StoreEntry ParseEntry(JsonElement item, string where)
    {
        if (item.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{where}: must be an object with \"key\", \"type\" and \"value\"");
        var properties = Properties(item, where, "key", "type", "value");

        var keyElement = properties["key"];
        if (keyElement.ValueKind != JsonValueKind.String)
            throw new FormatException($"{where}: \"key\" must be a string");
        var key = keyElement.GetString()!;

        var type = properties["type"];
        var value = properties["value"];
        // A "type" that is not a string becomes null and falls to the last arm, since GetString
        // would throw on a number or an object.
        return (type.ValueKind == JsonValueKind.String ? type.GetString() : null) switch
        {
            "int" => StoreEntry.OfInt(key, ParseInt(value, where)),
            "float" => StoreEntry.OfFloat(key, ParseFloat(value, where)),
            _ => throw new FormatException($"{where}: \"type\" must be \"int\" or \"float\""),
        };
    }

    private static int ParseInt(JsonElement value, string where)
    {
        // TryGetInt32 fails on a fraction, an exponent or an overflow, so 12.0, 1e3 and 2147483648
        // are all refused.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
            return number;
        throw new FormatException($"{where}: an int value must be a whole number from {int.MinValue} to {int.MaxValue}");
    }

    /// <summary>
    /// Parses the raw text with the invariant culture, so the decimal point does not depend on the
    /// machine. TryParse turns 1e39 into infinity and still succeeds, which is why the finite check
    /// follows.
    /// </summary>
    private static float ParseFloat(JsonElement value, string where)
    {
        // NaN and the infinities are refused as "set-float" refuses them: the store holds no such value.
        if (value.ValueKind == JsonValueKind.Number &&
            float.TryParse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) &&
            float.IsFinite(number))
            return number;
        throw new FormatException($"{where}: a float value must be a number within the float range");
    }

    /// <summary>The object's properties, which must be exactly <paramref name="names"/>, each once.</summary>
    private static Dictionary<string, JsonElement> Properties(JsonElement element, string where, params string[] names)
    {
        var found = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        // Enumeration yields repeated names separately, which lets TryAdd detect them.
        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(names, property.Name) < 0)
                throw new FormatException($"{where}: unexpected property \"{property.Name}\"");
            if (!found.TryAdd(property.Name, property.Value))
                throw new FormatException($"{where}: property \"{property.Name}\" appears more than once");
        }
        // What was found is by now a subset of the allowed names, so finding each name here makes
        // the match exact and lets callers index the result without checking.
        foreach (var name in names)
        {
            if (!found.ContainsKey(name))
                throw new FormatException($"{where}: missing \"{name}\"");
        }
        return found;
    }
}
