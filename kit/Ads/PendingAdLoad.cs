namespace Ridgeback.Kit.Ads;

/// <summary>A load under way on a stand-in network; cancelled when its ad object is disposed.</summary>
public sealed class PendingAdLoad
{
    internal PendingAdLoad(double dueAt, Action<bool> done)
    {
        DueAt = dueAt;
        Done = done;
    }

    internal double DueAt { get; }
    internal Action<bool> Done { get; }

    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;
}
