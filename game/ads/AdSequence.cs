namespace Ridgeback.Game.ads;

/// <summary>
/// One rotation of ad networks, set in the scene: the networks in turn, the one to fall back on, and whether the
/// first request of a run shows nothing. The position and the first-request mark live only for the run.
/// </summary>
public sealed class AdSequence
{
    private int count;
    public AdNetwork[] adSequence = [];
    public AdNetwork failOver = AdNetwork.EMPTY;
    public bool skipFirst = true;
    private bool isFirst = true;

    public int Count
    {
        get => count;
        set => count = value;
    }

    /// <summary>True until the first time it is read.</summary>
    public bool IsFirst
    {
        get
        {
            var first = isFirst;
            isFirst = false;
            return first;
        }
    }
}
