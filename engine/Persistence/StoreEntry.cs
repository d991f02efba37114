using System.Globalization;

namespace Ridgeback.Engine.Persistence;

/// <summary>One stored key with its kind and value.</summary>
public readonly struct StoreEntry
{
    private readonly int _int;
    private readonly float _float;

    private StoreEntry(string key, StoreValueKind kind, int intValue, float floatValue)
    {
        Key = key;
        Kind = kind;
        _int = intValue;
        _float = floatValue;
    }

    public static StoreEntry OfInt(string key, int value) => new(key, StoreValueKind.Int, value, 0f);

    public static StoreEntry OfFloat(string key, float value) => new(key, StoreValueKind.Float, 0, value);

    public string Key { get; }

    public StoreValueKind Kind { get; }

    /// <summary>
    /// The value as an int. A float entry converts toward zero, saturating at the int range, NaN as 0
    /// (the runtime's float-to-int conversion), so a key written with the other type never breaks a reader.
    /// </summary>
    public int IntValue => Kind == StoreValueKind.Int ? _int : (int)_float;

    /// <summary>The value as a float; an int entry converts to the nearest float.</summary>
    public float FloatValue => Kind == StoreValueKind.Float ? _float : _int;

    /// <summary>Invariant text of the value: digits for an int, shortest round-trip form for a float.</summary>
    public string ValueText => Kind == StoreValueKind.Int
        ? _int.ToString(CultureInfo.InvariantCulture)
        : _float.ToString(CultureInfo.InvariantCulture);

    public string KindText => Kind == StoreValueKind.Int ? "int" : "float";

    /// <summary>Same kind and bit-identical value (so -0 and 0 differ and NaN equals itself).</summary>
    internal bool HoldsSameValue(StoreEntry other) =>
        Kind == other.Kind && _int == other._int &&
        BitConverter.SingleToInt32Bits(_float) == BitConverter.SingleToInt32Bits(other._float);
}
