/*
 * Turns a text script into timed commands and feeds them to the input layer as the clock reaches
 * them. Parse splits each line into words, checks the time and hands the rest to ParseCommand, so
 * a bad line throws before any command runs. Run then walks the list with a cursor that only moves
 * forward, passing values, key taps and pad states to the layer, and clicks, presses and
 * selections to its pointers. The layer given to Parse serves only to check axis and button names;
 * Run receives one again on each call. A script therefore plays once, and must be parsed again to
 * replay.
 */
using System.Globalization;
using System.Numerics;

namespace Ridgeback.Engine.Input;

/// <summary>
/// Written or recorded input: one command a line, each at a time in real seconds since the program started,
/// so that it runs on while the game is paused. The README's "Scripted input" section describes the format.
/// </summary>
public sealed class ScriptedInput
{
    private enum CommandKind { Value, Click, Press, Select, Key, Pad, Quit }

    /// <summary>
    /// Which fields count depends on Kind: Point for a click, Key for a key, Axis or Pad with Value
    /// for the pad, Name for a press, and Name with Value for a selection or layer value. For a pad
    /// command Axis is null when a button is meant.
    /// </summary>
    private readonly record struct Command(double Time, CommandKind Kind, string Name, float Value, Vector2 Point, Key Key,
        PadAxis? Axis = null, PadButton Pad = PadButton.None);

    /// <summary>
    /// Times never decrease along this list; Parse enforces it and Run depends on it.
    /// </summary>
    private readonly List<Command> _commands;
    /// <summary>
    /// Index of the first command that has not run; equal to the count once the script is finished.
    /// </summary>
    private int _next;

    private ScriptedInput(List<Command> commands) => _commands = commands;

    /// <summary>Set by a "quit" line; the host ends the program when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every command has run.</summary>
    public bool IsFinished => _next >= _commands.Count;

    /// <summary>
    /// Blank and comment-only lines are not counted, while a quit line is.
    /// </summary>
    public int CommandCount => _commands.Count;

    public static ScriptedInput Load(string path, InputLayer layer) => Parse(File.ReadAllText(path), layer);

    /// <summary>Reads a script; a line that cannot be understood throws <see cref="ScriptedInputException"/> naming it.</summary>
    public static ScriptedInput Parse(string text, InputLayer layer)
    {
        var commands = new List<Command>();
        var tokens = new List<string>();
        // A carriage return left by a Windows line end counts as white space in Tokenize, so both
        // line endings work.
        var lines = text.Split('\n');
        var lastTime = 0.0;
        for (var n = 0; n < lines.Length; n++)
        {
            var lineNumber = n + 1;
            Tokenize(lines[n], lineNumber, tokens);
            if (tokens.Count == 0) continue;
            var time = Number(tokens[0], lineNumber, "a time in seconds");
            if (time < 0) throw new ScriptedInputException(lineNumber, $"the time {tokens[0]} is negative.");
            // Equal times are allowed and run in file order. An earlier one would wait behind the
            // later command before it, since Run stops at the first command not yet due.
            if (time < lastTime) throw new ScriptedInputException(lineNumber, $"the time {tokens[0]} is earlier than the line before it ({lastTime.ToString(CultureInfo.InvariantCulture)}).");
            lastTime = time;
            if (tokens.Count < 2) throw new ScriptedInputException(lineNumber, "a command is missing after the time.");
            commands.Add(ParseCommand(time, tokens, lineNumber, layer));
        }
        return new ScriptedInput(commands);
    }

    /// <summary>Runs every command that is due at <paramref name="now"/> real seconds.</summary>
    internal void Run(double now, InputLayer layer)
    {
        // A hair of tolerance so that a line at 2.0 s runs in the frame that reaches 2.0 s of 1/60 s steps.
        const double tolerance = 1e-6;
        // A long frame runs all the commands it skipped over, in order: with lines at 1.0 and 1.2,
        // a jump from 0.9 to 1.3 runs both.
        while (_next < _commands.Count && _commands[_next].Time <= now + tolerance)
        {
            var c = _commands[_next++];
            switch (c.Kind)
            {
                case CommandKind.Value: layer.SetScriptValue(c.Name, c.Value); break;
                case CommandKind.Click: layer.Pointers.QueueTap(c.Point); break;
                case CommandKind.Press: layer.Pointers.QueuePress(c.Name); break;
                case CommandKind.Select: layer.Pointers.QueueSelect(c.Name, c.Value); break;
                case CommandKind.Key: layer.TapKey(c.Key); break;
                case CommandKind.Pad: layer.SetScriptPad(c.Axis, c.Pad, c.Value); break;
                // Only raises the flag; later commands due in the same call still run.
                case CommandKind.Quit: QuitRequested = true; break;
            }
        }
    }

    private static Command ParseCommand(double time, List<string> tokens, int line, InputLayer layer)
    {
        var word = tokens[1];
        // Command words are matched before layer names and in any case, so an axis or button
        // called "press" could not be set from a script.
        switch (word.ToLowerInvariant())
        {
            case "click":
                Expect(tokens, 4, line, "click X Y");
                return new Command(time, CommandKind.Click, "", 0f,
                    new Vector2(Number(tokens[2], line, "an X coordinate"), Number(tokens[3], line, "a Y coordinate")), Key.None);
            case "press":
                Expect(tokens, 3, line, "press NAME");
                return new Command(time, CommandKind.Press, tokens[2], 0f, default, Key.None);
            case "select":
                Expect(tokens, 4, line, "select NAME N");
                return new Command(time, CommandKind.Select, tokens[2], Number(tokens[3], line, "an entry or value"), default, Key.None);
            case "key":
                Expect(tokens, 3, line, "key NAME");
                // Enum.TryParse also accepts numbers, so "key 5" would pass as whichever key has
                // that value; the int check rejects it.
                if (!Enum.TryParse<Key>(tokens[2], ignoreCase: true, out var key) || key == Key.None || int.TryParse(tokens[2], out _))
                    throw new ScriptedInputException(line, $"\"{tokens[2]}\" is not a key name (such as Escape, Enter, Space, A).");
                return new Command(time, CommandKind.Key, "", 0f, default, key);
            case "pad":
                Expect(tokens, 4, line, "pad NAME VALUE");
                return PadCommand(time, tokens[2], Number(tokens[3], line, $"a value for {tokens[2]}"), line);
            case "quit":
                Expect(tokens, 2, line, "quit");
                return new Command(time, CommandKind.Quit, "", 0f, default, Key.None);
        }
        if (!layer.IsAxis(word) && !layer.IsButton(word))
        {
            // An unquoted "0.5 Mouse X 1" arrives as "Mouse" and "X"; joining them gives the known
            // name "Mouse X", and the error can ask for quotes.
            var joined = tokens.Count > 2 ? $"{word} {tokens[2]}" : "";
            throw new ScriptedInputException(line, layer.IsAxis(joined) || layer.IsButton(joined)
                ? $"a name with a space is written in double quotes: \"{joined}\"."
                : $"\"{word}\" is not a command (click, press, select, key, pad, quit) nor an axis or button of the input layer.");
        }
        Expect(tokens, 3, line, $"{Quote(word)} VALUE");
        return new Command(time, CommandKind.Value, word, Number(tokens[2], line, $"a value for {word}"), default, Key.None);
    }

    /// <summary>A pad line: a stick from -1 to 1 (up is -1), a trigger from 0 to 1, a button 0 or 1.</summary>
    private static Command PadCommand(double time, string name, float value, int line)
    {
        // Axes are tried first because LeftTrigger and RightTrigger are also pad buttons: "pad
        // LeftTrigger 0.5" must be an analogue pull, not a refused button value.
        if (Enum.TryParse<PadAxis>(name, ignoreCase: true, out var axis) && !int.TryParse(name, out _))
        {
            var trigger = PadStick.StickOf(axis) < 0;
            if (value < (trigger ? 0f : -1f) || value > 1f)
                throw new ScriptedInputException(line, $"{axis} takes a value from {(trigger ? "0" : "-1")} to 1, not {value.ToString(CultureInfo.InvariantCulture)}.");
            return new Command(time, CommandKind.Pad, axis.ToString(), value, default, Key.None, Axis: axis);
        }
        if (!Enum.TryParse<PadButton>(name, ignoreCase: true, out var button) || button == PadButton.None || int.TryParse(name, out _))
            throw new ScriptedInputException(line, $"\"{name}\" is not a pad stick, trigger or button (such as LeftX, RightTrigger, A, DpadUp).");
        if (value is not (0f or 1f)) throw new ScriptedInputException(line, $"the pad button {button} is 0 or 1, not {value.ToString(CultureInfo.InvariantCulture)}.");
        return new Command(time, CommandKind.Pad, button.ToString(), value, default, Key.None, Pad: button);
    }

    private static void Expect(List<string> tokens, int count, int line, string form)
    {
        // The count includes the time, which the message leaves out: "2 click 5" has three tokens
        // where four are needed, and reports 2 words.
        if (tokens.Count != count)
            throw new ScriptedInputException(line, $"expected \"TIME {form}\" but found {tokens.Count - 1} word(s) after the time.");
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on machines that use a decimal comma; NaN and
    /// infinities are refused.
    /// </summary>
    private static float Number(string token, int line, string what) =>
        float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new ScriptedInputException(line, $"expected {what}, found \"{token}\".");

    private static string Quote(string name) => name.Contains(' ') ? $"\"{name}\"" : name;

    /// <summary>Splits a line into words; double quotes keep spaces inside a word, # starts a comment.</summary>
    private static void Tokenize(string line, int lineNumber, List<string> into)
    {
        // The caller reuses one list for all lines, so the previous line's words must go first.
        into.Clear();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') return;
            if (c == '"')
            {
                var end = line.IndexOf('"', i + 1);
                if (end < 0) throw new ScriptedInputException(lineNumber, "a quoted name is not closed.");
                // The quotes are dropped, and an empty pair still yields an empty word that counts
                // as a token.
                into.Add(line.Substring(i + 1, end - i - 1));
                i = end + 1;
                continue;
            }
            // A word also ends at # or a quote without a space: "Jump#up" gives "Jump" and the
            // rest is a comment.
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#' && line[i] != '"') i++;
            into.Add(line[start..i]);
        }
    }
}
