namespace Ridgeback.Kit.Ads;

/// <summary>
/// One placement of the video network, kept loaded: it loads again after every show and every empty load. A
/// rewarded video answers finished as soon as it has played to its end, so what happens to it after (a close, a
/// quit) cannot take the reward away.
/// </summary>
internal sealed class VelaPlacement(StandInAdServer server, FullScreenAdKind kind) : IFullScreenAdListener
{
    private bool _loading;
    private Action<VelaShowResult>? _result;

    public bool IsReady { get; private set; }

    public void Load()
    {
        if (_loading || IsReady) return;
        _loading = true;
        server.Load(filled =>
        {
            _loading = false;
            IsReady = filled;
            if (!filled) Load();
        });
    }

    public bool Show(VelaShowOptions? options)
    {
        var result = options?.resultCallback;
        if (!IsReady || !server.ShowFullScreen(kind, VelaNetwork.Name, this))
        {
            if (result is not null) server.Answer(() => result(VelaShowResult.Failed));
            return false;
        }
        IsReady = false;
        _result = result;
        return true;
    }

    void IFullScreenAdListener.OnShown() { }

    void IFullScreenAdListener.OnClicked() { }

    void IFullScreenAdListener.OnCompleted() => Answer(VelaShowResult.Finished);

    void IFullScreenAdListener.OnEnded(FullScreenAdOutcome outcome)
    {
        Load();
        Answer(outcome switch
        {
            FullScreenAdOutcome.Completed or FullScreenAdOutcome.Closed => VelaShowResult.Finished,
            FullScreenAdOutcome.Skipped => VelaShowResult.Skipped,
            _ => VelaShowResult.Failed,
        });
    }

    // One answer a show: the first one holds.
    private void Answer(VelaShowResult outcome)
    {
        var result = _result;
        _result = null;
        result?.Invoke(outcome);
    }
}
