using Ridgeback.Engine.Rendering;

namespace Ridgeback.Desktop.Quality;

/// <summary>
/// Picks a fresh install's graphics quality from frames it measures in play: each level, from the full look
/// down, is played for a moment (its first frames are skipped, they pay for the switch), and the first whose
/// frames meet their budget is kept; the lowest when none does. A level that is not clearly quicker than the one
/// before is not worth its looks: the machine is busy with something else, and the one before is kept.
/// </summary>
internal sealed class QualityChooser
{
    public const double SettleSeconds = 0.5;
    public const double MeasureSeconds = 1.5;

    /// <summary>
    /// The share of a level's measured frames that must meet the budget. Not nearly all: on a busy machine the
    /// slowest frames are other programs' doing at every level alike, and the dynamic resolution takes up what
    /// is left over.
    /// </summary>
    public const double MeetingShare = 0.75;

    /// <summary>A lower level must take at most this share of the one before's time to be worth trying further.</summary>
    public const double WorthwhileShare = 0.9;

    private readonly FrameSpan _span = new();
    private double _settled;

    /// <summary>The level being tried, or the one chosen once <see cref="Done"/>.</summary>
    public int Level { get; private set; }

    public bool Done { get; private set; }

    /// <summary>The busy time that <see cref="MeetingShare"/> of the last level's frames stayed within.</summary>
    public double LastMeasured { get; private set; }

    /// <summary>The median busy time of the last level's frames.</summary>
    public double LastMedian { get; private set; }

    /// <summary>One frame in play at <see cref="Level"/>; true when it settles something: a level to try next, or the choice.</summary>
    public bool Add(double busySeconds, double frameSeconds, double budgetSeconds)
    {
        if (Done) return false;
        if (_settled < SettleSeconds)
        {
            _settled += frameSeconds;
            return false;
        }
        _span.Add(busySeconds, frameSeconds);
        if (_span.Seconds < MeasureSeconds) return false;
        var before = LastMeasured;
        LastMeasured = _span.Percentile(MeetingShare);
        LastMedian = _span.Percentile(0.5);
        _span.Clear();
        _settled = 0;
        if (Level > 0 && LastMeasured > before * WorthwhileShare)
        {
            Level--;
            Done = true;
        }
        else if (LastMeasured <= budgetSeconds || Level == QualityLevels.Count - 1) Done = true;
        else Level++;
        return true;
    }
}
