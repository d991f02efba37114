using System.Numerics;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Ads;

/// <summary>
/// The full-screen ad: a house ad over everything, with its countdown in real time. An interstitial can be
/// closed once the countdown has run; a rewarded video only once it has played to the end, or skipped for
/// nothing. While it shows it takes every pointer and key, and the game below is paused.
/// </summary>
public sealed class FullScreenAd : Behaviour
{
    /// <summary>Ends in "Panel", so that traces list it among the shown panels.</summary>
    public const string ObjectName = "Full Screen Ad Panel";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 CountdownAtEdge = new(-28f, 24f);
    // Once the close button shows in the corner, the countdown's last words stand left of it.
    private static readonly Vector2 CountdownBesideClose = new(-224f, 24f);

    private StandInAdServer _server = null!;
    private Image _backdrop = null!, _glow = null!, _picture = null!, _ring = null!, _icon = null!, _progress = null!, _actionFace = null!;
    private Text _headline = null!, _body = null!, _countdown = null!, _actionCaption = null!, _tag = null!;
    private Button _close = null!, _skip = null!, _action = null!;
    private UiRect _countdownRect = null!;

    private IFullScreenAdListener? _listener;
    private float _length, _elapsed;
    private bool _completed;
    private int _shownSeconds = -1;
    private float _scaleBefore = 1f;

    public FullScreenAdKind Kind { get; private set; }

    /// <summary>The network whose ad is on screen, as its tag line names it.</summary>
    public string Network { get; private set; } = "";

    public bool IsPlaying => _listener is not null;

    /// <summary>Real seconds until it can be closed.</summary>
    public float Remaining => MathF.Max(0f, _length - _elapsed);

    internal static FullScreenAd Build(SceneObject canvas, StandInAdServer server)
    {
        var root = canvas.Scene.CreateObject(ObjectName, canvas);
        root.Add(UiRect.Stretch());
        root.SetActive(false);
        var ad = root.Add(new FullScreenAd { _server = server });
        ad._backdrop = root.Add(new Image());
        ad._glow = AdUi.Box(root, "Glow", UiRect.Stretch(), UiColor.White, sprite: "gradient.down");

        ad._picture = AdUi.Box(root, "Ad Picture", UiRect.Anchored(Middle, new Vector2(-270f, 0f), new Vector2(500f, 400f)), UiColor.White, 20f);
        ad._ring = AdUi.Box(ad._picture.Owner, "Ring", UiRect.Anchored(Middle, Vector2.Zero, new Vector2(330f, 330f)), UiColor.White, sprite: "ring");
        ad._icon = AdUi.Box(ad._picture.Owner, "Ad Icon", UiRect.Anchored(Middle, Vector2.Zero, new Vector2(220f, 220f)), AdUi.Paper);
        // Only the backdrop and the buttons stop pointers; nothing below the ad gets them.
        ad._glow.RaycastTarget = ad._ring.RaycastTarget = ad._icon.RaycastTarget = false;

        ad._headline = AdUi.Label(root, "Ad Headline", UiRect.Anchored(Middle, new Vector2(250f, -110f), new Vector2(520f, 110f)), 46f,
            UiColor.White, bold: true, TextAlignment.Left);
        ad._body = AdUi.Label(root, "Ad Body", UiRect.Anchored(Middle, new Vector2(250f, -5f), new Vector2(520f, 90f)), 24f,
            AdUi.Paper, alignment: TextAlignment.Left);
        ad._action = AdUi.Button(root, "Ad Action", UiRect.Anchored(Middle, new Vector2(140f, 100f), new Vector2(300f, 64f)), "",
            UiColor.White, AdUi.Ink, ad.ClickAction);
        ad._actionFace = ad._action.Owner.GetComponent<Image>()!;
        ad._actionCaption = ad._action.Owner.GetComponentInChildren<Text>(includeInactive: true)!;

        ad._tag = AdUi.Label(root, "Ad Tag", UiRect.Anchored(Vector2.Zero, new Vector2(28f, 22f), new Vector2(400f, 30f)), 18f,
            AdUi.Paper.WithAlpha(0.75f), bold: true, TextAlignment.Left);
        ad._countdown = AdUi.Label(root, "Ad Countdown", UiRect.Anchored(TopRight, CountdownAtEdge, new Vector2(520f, 36f)), 22f,
            AdUi.Paper, bold: true, TextAlignment.Right);
        ad._countdownRect = ad._countdown.Owner.GetComponent<UiRect>()!;
        ad._close = AdUi.Button(root, "Close Ad", UiRect.Anchored(TopRight, new Vector2(-24f, 18f), new Vector2(180f, 54f)), "CLOSE",
            AdUi.Paper, AdUi.Ink, ad.Close);
        ad._skip = AdUi.Button(root, "Skip Ad", UiRect.Anchored(Vector2.One, new Vector2(-24f, -40f), new Vector2(320f, 54f)),
            "SKIP (NO REWARD)", AdUi.Shade, AdUi.Paper, ad.Skip);
        var track = AdUi.Box(root, "Ad Progress", new UiRect
        {
            AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1f), Size = new Vector2(0f, 10f),
        }, AdUi.Shade);
        ad._progress = AdUi.Box(track.Owner, "Fill", UiRect.Stretch(), UiColor.White);
        ad._progress.FillMethod = ImageFillMethod.Horizontal;
        return ad;
    }

    /// <summary>Puts the ad on screen; the caller has made sure no other is showing.</summary>
    internal void Play(FullScreenAdKind kind, string network, HouseAd ad, float seconds, IFullScreenAdListener listener)
    {
        Kind = kind;
        Network = network;
        _tag.Value = "ADVERTISEMENT  ·  " + network;
        _listener = listener;
        _length = MathF.Max(0f, seconds);
        _elapsed = 0f;
        _completed = false;
        _shownSeconds = -1;
        _backdrop.Color = ad.Backdrop;
        _glow.Color = ad.Accent.WithAlpha(0.16f);
        _picture.Color = ad.Accent * new UiColor(0.7f, 0.7f, 0.7f);
        _ring.Color = AdUi.Paper.WithAlpha(0.25f);
        _icon.Sprite = ad.Sprite;
        _headline.Value = ad.Headline;
        _headline.Color = ad.Accent;
        _body.Value = ad.Body;
        _actionFace.Color = ad.Accent;
        _actionCaption.Value = ad.Action;
        _progress.Color = ad.Accent;
        _progress.Owner.Parent!.SetActive(kind == FullScreenAdKind.RewardedVideo);
        Owner.SetActive(true);
        Hold();
        Refresh();
        _server.Answer(listener.OnShown);
    }

    /// <summary>The close button: shown only once the ad may be closed.</summary>
    public void Close()
    {
        if (_listener is null || !_completed) return;
        End(Kind == FullScreenAdKind.RewardedVideo ? FullScreenAdOutcome.Completed : FullScreenAdOutcome.Closed);
    }

    /// <summary>Ends a rewarded video before its end; it pays nothing.</summary>
    public void Skip()
    {
        if (_listener is null || Kind != FullScreenAdKind.RewardedVideo || _completed) return;
        End(FullScreenAdOutcome.Skipped);
    }

    public void ClickAction()
    {
        if (_listener is { } listener) _server.Answer(listener.OnClicked);
    }

    protected override void OnFrame()
    {
        if (_listener is null) return;
        // Real time: the game clock is stopped under the ad.
        _elapsed += Clock.UnscaledDeltaTime;
        // The picture breathes, so a playing video looks alive.
        _ring.Rect.Size = new Vector2(330f + 24f * MathF.Sin(_elapsed * 2.5f));
        if (!_completed && _elapsed >= _length)
        {
            _completed = true;
            if (Kind == FullScreenAdKind.RewardedVideo) _server.Answer(_listener.OnCompleted);
        }
        // Escape, Enter or the pad's A or B closes it once it may be closed; they never skip a video.
        if (_completed && Runtime.TryGetService<InputLayer>() is { } input
            && (input.GetKeyDownThroughOverlay(Key.Escape) || input.GetKeyDownThroughOverlay(Key.Enter)
                || input.GetPadButtonDownThroughOverlay(PadButton.A) || input.GetPadButtonDownThroughOverlay(PadButton.B)))
        {
            input.TakeKey(Key.Escape);
            Close();
            return;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_listener is not null) End(FullScreenAdOutcome.Abandoned, hide: false);
    }

    private void Refresh()
    {
        var rewarded = Kind == FullScreenAdKind.RewardedVideo;
        _close.Owner.SetActive(_completed);
        _skip.Owner.SetActive(rewarded && !_completed);
        _countdownRect.AnchoredPosition = _completed ? CountdownBesideClose : CountdownAtEdge;
        _progress.FillAmount = _length > 0f ? _elapsed / _length : 1f;
        var seconds = _completed ? 0 : (int)MathF.Ceiling(Remaining);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Value = (rewarded, _completed) switch
        {
            (true, true) => "REWARD EARNED",
            (true, false) => $"REWARD IN {seconds} S",
            (false, true) => "",
            _ => $"CLOSE IN {seconds}",
        };
    }

    private void Hold()
    {
        var input = Runtime.TryGetService<InputLayer>();
        if (input is not null)
        {
            input.HeldByOverlay = true;
            input.CursorLocked = false;
            input.CursorVisible = true;
        }
        Scene.TryGetSystem<UiSystem>()?.Collapse();
        _scaleBefore = Clock.Scale;
        Clock.Scale = 0f;
    }

    private void Release()
    {
        _server.ReleaseInputNextFrame();
        // Whatever paused the game before the ad keeps it paused.
        if (Clock.Scale == 0f) Clock.Scale = _scaleBefore;
    }

    private void End(FullScreenAdOutcome outcome, bool hide = true)
    {
        var listener = _listener!;
        _listener = null;
        Release();
        if (hide) Owner.SetActive(false);
        _server.Answer(() => listener.OnEnded(outcome));
    }
}
