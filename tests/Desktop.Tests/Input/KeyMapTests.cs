/*
 * Checks the table that pairs engine keys with the Raylib keys they are read from: no keyboard key
 * left out, and no Raylib key used twice or null.
 */
using Raylib_cs;
using Ridgeback.Desktop.Input;
using Ridgeback.Engine.Input;

namespace Ridgeback.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_is_read_from_its_own_raylib_key()
    {
        var mapped = KeyMap.Keys.Select(k => k.Key).ToHashSet();
        // The mouse's keys come from its buttons and wheel, not from the keyboard.
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && k < Key.MouseLeft && !mapped.Contains(k)).ToList();
        Assert.Empty(missing);
        // Two engine keys sharing a device key would bring the distinct count below the table's
        // length.
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Select(k => k.Device).Distinct().Count());
        Assert.DoesNotContain(KeyMap.Keys, k => k.Device == KeyboardKey.Null);
    }

    /// <summary>
    /// Samples of exact pairs, since two entries with their device keys swapped would still pass
    /// the test above.
    /// </summary>
    [Theory]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.Digit7, KeyboardKey.Seven)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.KeypadEnter, KeyboardKey.KpEnter)]
    public void Ranges_line_up(Key key, KeyboardKey device) =>
        Assert.Contains((key, device), KeyMap.Keys);
}
