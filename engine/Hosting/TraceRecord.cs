using System.Text.Json;

namespace Ridgeback.Engine.Hosting;

/// <summary>One line of the trace being written: a JSON object that contributors add named fields to.</summary>
public sealed class TraceRecord
{
    private readonly Utf8JsonWriter _writer;

    internal TraceRecord(Utf8JsonWriter writer) => _writer = writer;

    public void Add(string name, string? value) => _writer.WriteString(name, value);

    public void Add(string name, double value) => _writer.WriteNumber(name, Math.Round(value, 4));

    public void Add(string name, long value) => _writer.WriteNumber(name, value);

    /// <summary>A number, or null for one not known yet.</summary>
    public void Add(string name, long? value)
    {
        if (value is { } known) _writer.WriteNumber(name, known);
        else _writer.WriteNull(name);
    }

    public void Add(string name, bool value) => _writer.WriteBoolean(name, value);

    public void Add(string name, IEnumerable<string> values)
    {
        _writer.WriteStartArray(name);
        // A contributor that throws mid-list still leaves a well-formed line.
        try { foreach (var v in values) _writer.WriteStringValue(v); }
        finally { _writer.WriteEndArray(); }
    }

    /// <summary>A nested object of numbers by key, such as the store values that changed.</summary>
    public void Add(string name, IEnumerable<KeyValuePair<string, double>> values)
    {
        _writer.WriteStartObject(name);
        try { foreach (var (key, value) in values) _writer.WriteNumber(key, Math.Round(value, 4)); }
        finally { _writer.WriteEndObject(); }
    }
}
