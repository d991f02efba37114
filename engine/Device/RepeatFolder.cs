using System.Globalization;

namespace Ridgeback.Engine.Device;

/// <summary>
/// Folds the repeats of a log. When the lines just written (one line, or a block of up to
/// <see cref="MaxBlock"/>) come again and again, as a script's per-frame lines do, the repeats are counted
/// instead of written, and one line says how many there were: "… repeated 600 times", or "… the last 11
/// lines repeated 600 times". A repeat that goes on is reported once a minute ("… and 3600 times more"),
/// so a log cut short still tells. Every other line is passed on as it comes, in order.
/// </summary>
public sealed class RepeatFolder
{
    public const int MaxBlock = 64;
    public static readonly TimeSpan ReportEvery = TimeSpan.FromMinutes(1);

    private readonly Action<LogLevel, string> _write;
    private readonly Func<DateTime> _clock;
    // reuse: the lines seen last, written or folded; two blocks long, as a fold that ends writes both.
    private readonly (LogLevel Level, string Line)[] _recent = new (LogLevel, string)[2 * MaxBlock];
    private long _seen;
    // Lines seen but not yet written because they repeat what came before; bit p - 1 of the mask says they
    // match the lines p back. When they make a whole block of p, the fold begins.
    private int _held;
    private ulong _candidates;
    private int _block;
    private int _partial;
    private long _repeats;
    private bool _reported;
    private DateTime _reportedAt;

    public RepeatFolder(Action<LogLevel, string> write, Func<DateTime> clock)
    {
        _write = write;
        _clock = clock;
    }

    public void Add(LogLevel level, string line)
    {
        if (_block > 0)
        {
            if (Matches(_block, level, line))
            {
                Remember(level, line);
                if (++_partial == _block) CountRepeat();
                return;
            }
            EndFold();
        }

        var mask = _held == 0 ? 0UL : _candidates & MatchingBlocks(level, line, _held + 1);
        if (mask == 0)
        {
            WriteLast(_held, 0);
            _held = 0;
            mask = MatchingBlocks(level, line, 1);
        }
        Remember(level, line);
        if (mask == 0)
        {
            _write(level, line);
            return;
        }
        _held++;
        _candidates = mask;
        if ((mask & Bit(_held)) == 0) return;
        _block = _held;
        _held = 0;
        _partial = 0;
        _repeats = 1;
        _reported = false;
        _reportedAt = _clock();
    }

    /// <summary>Writes what is held or counted, as at the end of the log.</summary>
    public void Flush()
    {
        if (_block > 0) EndFold();
        WriteLast(_held, 0);
        _held = 0;
    }

    private void CountRepeat()
    {
        _partial = 0;
        _repeats++;
        var now = _clock();
        if (now - _reportedAt < ReportEvery) return;
        Report();
        _reportedAt = now;
    }

    private void EndFold()
    {
        // One repeat is written out again: a note would be longer than the block.
        if (_repeats == 1) WriteLast(_block, _partial);
        else if (_repeats > 1) Report();
        WriteLast(_partial, 0);
        _block = 0;
        _partial = 0;
        _repeats = 0;
    }

    private void Report()
    {
        var times = _repeats.ToString(CultureInfo.InvariantCulture);
        string note;
        if (_reported) note = $"… and {times} times more";
        else if (_block == 1) note = $"… repeated {times} times";
        else note = $"… the last {_block.ToString(CultureInfo.InvariantCulture)} lines repeated {times} times";
        _write(LogLevel.Info, note);
        _reported = true;
        _repeats = 0;
    }

    /// <summary>The blocks of length <paramref name="from"/> and up whose line before this one's place is this line.</summary>
    private ulong MatchingBlocks(LogLevel level, string line, int from)
    {
        var mask = 0UL;
        var longest = (int)Math.Min(MaxBlock, _seen);
        for (var p = from; p <= longest; p++)
            if (Matches(p, level, line)) mask |= Bit(p);
        return mask;
    }

    /// <summary>Whether the line <paramref name="back"/> places before the next one is this line.</summary>
    private bool Matches(int back, LogLevel level, string line)
    {
        var (l, text) = _recent[Index(_seen - back)];
        return l == level && string.Equals(text, line, StringComparison.Ordinal);
    }

    /// <summary>Writes <paramref name="count"/> remembered lines that end <paramref name="skip"/> lines before the newest.</summary>
    private void WriteLast(int count, int skip)
    {
        for (var i = count + skip; i > skip; i--)
        {
            var (level, line) = _recent[Index(_seen - i)];
            _write(level, line);
        }
    }

    private void Remember(LogLevel level, string line)
    {
        _recent[Index(_seen)] = (level, line);
        _seen++;
    }

    private int Index(long position) => (int)(position % _recent.Length);

    private static ulong Bit(int block) => 1UL << (block - 1);
}
