/*
 * Pairs engine keys with raylib keys in one array, built once when the class is initialised.
 * RaylibInputSource walks it every frame and sets each engine key from whether its raylib key is
 * down, so a key without a pair here is not read from the keyboard.
 */
using Raylib_cs;
using Ridgeback.Engine.Input;

namespace Ridgeback.Desktop.Input;

/// <summary>The engine's keys as raylib's keyboard keys.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Device)[] Keys = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adding i steps the enum's number, so both enums must number A to Z in unbroken order: i
        // = 2 has to land on C in each.
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        // Counts up from zero, so the digits must run 0 to 9 in both enums, not in keyboard order
        // with 0 last.
        for (var i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // These are paired by name, so they don't depend on how either enum numbers them.
        map.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            (Key.KeypadEnter, KeyboardKey.KpEnter),
        ]);
        return map.ToArray();
    }
}
