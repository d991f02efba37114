using Ridgeback.Engine.Device;

namespace Ridgeback.Engine.Tests.Device;

public sealed class RepeatFolderTests
{
    private static readonly DateTime Start = new(2026, 12, 23, 12, 0, 0);

    public static TheoryData<string, string> Streams => new()
    {
        // lines in (each letter a line; "*N" makes a group come N times) → lines out
        { "a b c", "a b c" },
        { "a a", "a a" },
        { "a*5 b", "a … repeated 4 times b" },
        { "x abc*4 y", "x a b c … the last 3 lines repeated 3 times y" },
        // A block that breaks part way: the lines of the broken repeat are written as they came.
        { "abc*3 ab y", "a b c … the last 3 lines repeated 2 times a b y" },
        // One repeat of a block costs no more than a note: it is written out.
        { "ab*2 y", "a b a b y" },
        // A block with a repeat inside it still folds as a whole.
        { "aab*5", "a a b … the last 3 lines repeated 4 times" },
        { "pq*3 r*3", "p q … the last 2 lines repeated 2 times r … repeated 2 times" },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void Repeats_are_folded_into_a_note_and_everything_else_is_kept_in_order(string input, string expected)
    {
        var written = new List<string>();
        var folder = new RepeatFolder((_, line) => written.Add(line), () => Start);
        foreach (var line in Expand(input)) folder.Add(LogLevel.Info, line);
        folder.Flush();
        Assert.Equal(expected, string.Join(" ", written));
    }

    [Fact]
    public void The_same_text_at_another_level_is_not_a_repeat()
    {
        var written = new List<(LogLevel, string)>();
        var folder = new RepeatFolder((level, line) => written.Add((level, line)), () => Start);
        folder.Add(LogLevel.Info, "x");
        folder.Add(LogLevel.Warning, "x");
        folder.Add(LogLevel.Info, "x");
        folder.Flush();
        Assert.Equal([(LogLevel.Info, "x"), (LogLevel.Warning, "x"), (LogLevel.Info, "x")], written);
    }

    [Fact]
    public void A_repeat_that_goes_on_is_reported_once_a_minute()
    {
        var now = Start;
        var written = new List<string>();
        var folder = new RepeatFolder((_, line) => written.Add(line), () => now);
        // Eleven lines a frame at 60 frames a second for two and a half minutes, as the level selection writes.
        for (var frame = 0; frame < 9000; frame++)
        {
            now = Start.AddSeconds(frame / 60.0);
            for (var i = 0; i < 10; i++) folder.Add(LogLevel.Info, "code run time==" + i);
            folder.Add(LogLevel.Info, "case==1");
        }
        Assert.Equal(13, written.Count);
        // The fold begins with the second frame: a minute later it has counted 3601 repeats.
        Assert.Equal("… the last 11 lines repeated 3601 times", written[11]);
        Assert.Equal("… and 3600 times more", written[12]);
        folder.Add(LogLevel.Info, "Ok Ok");
        Assert.Equal(["… and 1798 times more", "Ok Ok"], written[13..]);
    }

    private static IEnumerable<string> Expand(string input)
    {
        foreach (var word in input.Split(' '))
        {
            var star = word.IndexOf('*');
            var group = star < 0 ? word : word[..star];
            var times = star < 0 ? 1 : int.Parse(word[(star + 1)..]);
            for (var t = 0; t < times; t++)
                foreach (var letter in group) yield return letter.ToString();
        }
    }
}
