using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Radar;

/// <summary>
/// The minimap: centred on the player and turning with the view (ahead is up), a blip for every shown
/// marker within <see cref="Range"/>. Enemies beyond the range are left off; mission objects and the
/// helicopter beyond it sit on the rim, pointing the way.
/// </summary>
public sealed class Radar : Behaviour
{
    /// <summary>Metres from the player to the rim.</summary>
    public float Range = 60f;
    /// <summary>Canvas units from the radar's centre to its rim.</summary>
    public float Radius = 80f;
    public Transform? Player;
    /// <summary>The view whose heading is up on the radar.</summary>
    public Transform? View;
    /// <summary>Blips to place, reused every frame; markers beyond the pool are not drawn.</summary>
    public Image[] Blips = [];
    public UiColor EnemyColor = new(0.9f, 0.2f, 0.15f);
    public UiColor ObjectiveColor = new(1f, 0.78f, 0.2f);
    public UiColor HelicopterColor = new(0.35f, 0.85f, 1f);
    // Shapes as well as colours, so that markers read apart without telling red from amber.
    public string EnemySprite = "round";
    public string ObjectiveSprite = "icon.star";
    public string HelicopterSprite = "diamond";

    /// <summary>Blips placed in the last frame.</summary>
    public int BlipsShown { get; private set; }

    protected override void OnFrame() => Refresh();

    public void Refresh()
    {
        var shown = 0;
        if (Player is not null && Scene.TryGetSystem<RadarSystem>() is { } system)
        {
            var heading = Heading();
            var markers = system.Markers;
            for (var i = 0; i < markers.Count && shown < Blips.Length; i++)
            {
                var marker = markers[i];
                if (!marker.IsShown || !Place(Blips[shown], marker, heading)) continue;
                shown++;
            }
        }
        for (var i = 0; i < Blips.Length; i++)
        {
            var active = i < shown;
            if (Blips[i].Owner.ActiveSelf != active) Blips[i].Owner.SetActive(active);
        }
        BlipsShown = shown;
    }

    /// <summary>Where a world point lies on the radar, in canvas units from its centre (y down), before the rim.</summary>
    public Vector2 ToRadar(Vector3 world) => ToRadar(world, Heading());

    private Vector2 ToRadar(Vector3 world, float heading)
    {
        var offset = world - Player!.Position;
        var (sin, cos) = MathF.SinCos(-heading);
        // Turned so the view's heading points up; +X (right) stays right.
        var x = offset.X * cos + offset.Z * sin;
        var z = -offset.X * sin + offset.Z * cos;
        return new Vector2(x, -z) * (Radius / Range);
    }

    private bool Place(Image blip, RadarMarker marker, float heading)
    {
        var at = ToRadar(marker.Transform.Position, heading);
        var length = at.Length();
        if (length > Radius)
        {
            if (marker.Kind == RadarMarkerKind.Enemy) return false;
            at *= Radius / length;
        }
        blip.Rect.AnchoredPosition = at;
        (blip.Color, blip.Sprite) = marker.Kind switch
        {
            RadarMarkerKind.Enemy => (EnemyColor, EnemySprite),
            RadarMarkerKind.Helicopter => (HelicopterColor, HelicopterSprite),
            _ => (ObjectiveColor, ObjectiveSprite),
        };
        return true;
    }

    // The view's yaw in radians, 0 facing +Z, growing to the right.
    private float Heading()
    {
        var forward = (View ?? Player)!.Forward;
        return MathF.Atan2(forward.X, forward.Z);
    }
}
