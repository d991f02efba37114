using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Feedback;

/// <summary>
/// What the play screen tells the player about hits: a mark on the crosshair when the player's shot lands
/// (a larger red one for a kill), a short red flash whenever the player's hit points drop, and a marker on
/// the screen's edge on the side the shot came from. The markers fade out in game time.
/// </summary>
public sealed class HitFeedback : Behaviour
{
    public const float MarkSeconds = 0.25f;
    public const float FlashSeconds = 0.3f;
    public const float DirectionSeconds = 1.4f;

    public Image? HitMarker;
    public Image? KillMarker;
    public Image? Flash;
    /// <summary>Edge markers, reused oldest first when several attackers hit at once.</summary>
    public Image[] DirectionMarkers = [];
    /// <summary>The view the directions are seen from.</summary>
    public Transform? View;
    /// <summary>Reads the player's hit points; a drop flashes the screen.</summary>
    public Func<float>? Health;
    /// <summary>Half the width and half the height of the ellipse the edge markers sit on, canvas units.</summary>
    public Vector2 EdgeRadii = new(470f, 230f);
    public float FlashAlpha = 0.25f;

    private float _hitLeft;
    private float _killLeft;
    private float _flashLeft;
    private float _lastHealth = float.NaN;
    private Vector3[] _sources = [];
    private float[] _directionLeft = [];
    private int _nextMarker;

    public bool IsHitMarkShown => _hitLeft > 0f;
    public bool IsKillMarkShown => _killLeft > 0f;
    public bool IsFlashing => _flashLeft > 0f;
    public int DirectionsShown
    {
        get
        {
            var n = 0;
            foreach (var left in _directionLeft)
                if (left > 0f) n++;
            return n;
        }
    }

    protected override void OnStart()
    {
        _sources = new Vector3[DirectionMarkers.Length];
        _directionLeft = new float[DirectionMarkers.Length];
        Refresh();
    }

    /// <summary>The player's shot landed on an enemy; <paramref name="kill"/> when it was the lethal one.</summary>
    public void ShotLanded(bool kill)
    {
        if (kill) _killLeft = MarkSeconds * 2f;
        else _hitLeft = MarkSeconds;
    }

    /// <summary>An enemy's shot hit the player from <paramref name="source"/>.</summary>
    public void PlayerHit(Vector3 source)
    {
        if (_directionLeft.Length == 0) return;
        _sources[_nextMarker] = source;
        _directionLeft[_nextMarker] = DirectionSeconds;
        _nextMarker = (_nextMarker + 1) % _directionLeft.Length;
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        if (Health is { } health)
        {
            var now = health();
            if (now < _lastHealth) _flashLeft = FlashSeconds;
            _lastHealth = now;
        }
        _hitLeft = MathF.Max(0f, _hitLeft - dt);
        _killLeft = MathF.Max(0f, _killLeft - dt);
        _flashLeft = MathF.Max(0f, _flashLeft - dt);
        for (var i = 0; i < _directionLeft.Length; i++) _directionLeft[i] = MathF.Max(0f, _directionLeft[i] - dt);
        Refresh();
    }

    private void Refresh()
    {
        Show(HitMarker, _hitLeft / MarkSeconds);
        Show(KillMarker, _killLeft / (MarkSeconds * 2f));
        if (Flash is not null)
        {
            Show(Flash, _flashLeft / FlashSeconds);
            Flash.Color = Flash.Color.WithAlpha(FlashAlpha * _flashLeft / FlashSeconds);
        }
        for (var i = 0; i < DirectionMarkers.Length; i++) PlaceDirection(DirectionMarkers[i], i);
    }

    private void PlaceDirection(Image marker, int index)
    {
        var left = _directionLeft[index];
        Show(marker, left / DirectionSeconds);
        if (left <= 0f || View is null) return;
        // The source's bearing in the view's own frame: 0 ahead, positive to the right.
        var local = Vector3.Transform(_sources[index] - View.Position, Quaternion.Inverse(View.Rotation));
        var bearing = MathF.Atan2(local.X, local.Z);
        var (sin, cos) = MathF.SinCos(bearing);
        marker.Rect.AnchoredPosition = new Vector2(sin * EdgeRadii.X, -cos * EdgeRadii.Y);
        marker.Sprite = MathF.Abs(sin) > MathF.Abs(cos)
            ? sin > 0f ? "arrow.right" : "arrow.left"
            : cos > 0f ? "arrow.up" : "arrow.down";
        marker.Color = marker.Color.WithAlpha(MathF.Min(1f, left / DirectionSeconds * 2f));
    }

    private static void Show(UiElement? element, float amount)
    {
        if (element is null) return;
        var shown = amount > 0f;
        if (element.Owner.ActiveSelf != shown) element.Owner.SetActive(shown);
    }
}
