/*
 * Runs the radar in a small scene of its own, without a level. The constructor registers Build as
 * scene 0, loads it and steps once; Build fills the fields with a player at the origin, four
 * markers and a radar with eight blips. Each test then changes the player's yaw or one marker,
 * steps the host, and reads the blips that are active. xUnit creates a new instance for each test,
 * so these changes do not carry over.
 */
using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Kit.Radar;
using Ridgeback.Content.Scenes;

namespace Ridgeback.Game.Tests.Enemies;

/// <summary>The radar: which markers it shows, and where.</summary>
public class RadarTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Dictionary<string, RadarMarker> _markers = new();
    /// <summary>
    /// Assigned in Build, as is the player, so both are null until the scene has been loaded.
    /// </summary>
    private Radar _radar = null!;
    private SceneObject _player = null!;

    public RadarTests()
    {
        _host = new HeadlessHost(r => r.Scenes.Register(0, new DelegateScene("radar", Build)), bindings: GameBindings.Table.Defaults);
        _host.LoadScene(0);
        _host.Step();
    }

    private void Build(Scene scene)
    {
        _player = scene.CreateObject(PlayerRig.PlayerName);
        // With a range of 60 and a radius of 80, a marker 30 m away belongs 30 / 60 * 80 = 40
        // units from the centre.
        Marker(scene, "Enemy Ahead", RadarMarkerKind.Enemy, new Vector3(0f, 0f, 30f));
        // At 500 m this enemy is beyond the range and gets no blip, unlike the helicopter, which
        // is farther still but stays on the rim.
        Marker(scene, "Enemy Far", RadarMarkerKind.Enemy, new Vector3(500f, 0f, 0f));
        Marker(scene, "Gun", RadarMarkerKind.Objective, new Vector3(30f, 0f, 0f));
        Marker(scene, "Helicopter", RadarMarkerKind.Helicopter, new Vector3(0f, 0f, -600f));
        var blips = new Image[8];
        var radar = scene.CreateObject("Radar");
        for (var i = 0; i < blips.Length; i++) blips[i] = scene.CreateObject($"Blip {i}", radar).Add(new Image());
        _radar = radar.Add(new Radar { Player = _player.Transform, Blips = blips, Range = 60f, Radius = 80f });
    }

    private void Marker(Scene scene, string name, RadarMarkerKind kind, Vector3 at)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = at;
        // Markers are kept by object name so that a test can pick one out and remove it.
        _markers[name] = obj.Add(new RadarMarker { Kind = kind });
    }

    /// <summary>
    /// Unused blips are inactive and are left out, so the list holds just the positions on display.
    /// </summary>
    private List<Vector2> Shown() => _radar.Blips.Where(b => b.Owner.ActiveSelf).Select(b => b.Rect.AnchoredPosition).ToList();

    [Fact]
    public void Markers_in_range_and_mission_objects_beyond_it_show_with_ahead_up()
    {
        _host.Step();

        // Enemy ahead (up), the gun to the right, the helicopter far behind on the rim; the far enemy is left off.
        var shown = Shown();
        Assert.Equal(3, _radar.BlipsShown);
        // Up on the radar is negative Y, so the enemy 30 m ahead appears at -40.
        Assert.Contains(shown, p => Near(p, new Vector2(0f, -40f)));
        Assert.Contains(shown, p => Near(p, new Vector2(40f, 0f)));
        // At 600 m the helicopter would scale to 800 units; it is held at the radius of 80
        // instead, and being behind the player it lies at positive Y.
        Assert.Contains(shown, p => Near(p, new Vector2(0f, 80f)));
    }

    [Fact]
    public void Enemies_objectives_and_the_helicopter_differ_in_shape_not_only_in_colour()
    {
        _host.Step();
        var sprites = _radar.Blips.Where(b => b.Owner.ActiveSelf).Select(b => b.Sprite).ToList();
        // The order matters here: it matches the order in which Build creates the shown markers,
        // which are the enemy, the gun and the helicopter.
        Assert.Equal(["round", "icon.star", "diamond"], sprites);
    }

    [Fact]
    public void The_radar_turns_with_the_view()
    {
        // A yaw of 90 degrees turns the player from +Z to +X; the markers themselves do not move.
        _player.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        _host.Step();

        // Facing +X: the gun is ahead now, the enemy that was ahead is on the left.
        var shown = Shown();
        Assert.Contains(shown, p => Near(p, new Vector2(0f, -40f)));
        Assert.Contains(shown, p => Near(p, new Vector2(-40f, 0f)));
    }

    public static TheoryData<string> Removals() => new() { "flag cleared", "object hidden", "object destroyed" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_marker_leaves_the_radar_when_its_flag_is_cleared_or_its_object_goes(string removal)
    {
        var gun = _markers["Gun"];
        switch (removal)
        {
            // Disabling the component leaves its object active, whereas the other two cases take
            // away the object itself.
            case "flag cleared": gun.Enabled = false; break;
            case "object hidden": gun.Owner.SetActive(false); break;
            default: _host.Scene.Destroy(gun.Owner); break;
        }
        _host.Step(2);

        // Three blips were shown before, so removing the gun leaves the near enemy and the
        // helicopter.
        Assert.Equal(2, _radar.BlipsShown);
        Assert.DoesNotContain(Shown(), p => Near(p, new Vector2(40f, 0f)));

        if (removal == "flag cleared")
        {
            // Only the cleared flag is undone here; enabling the marker again must bring its blip
            // back, which makes three once more.
            gun.Enabled = true;
            _host.Step();
            Assert.Equal(3, _radar.BlipsShown);
        }
    }

    /// <summary>
    /// Half a unit of tolerance absorbs rounding from the rotation and scaling, yet is far smaller
    /// than the 40 units between the expected places.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

    /// <summary>
    /// xUnit calls this after each test, so every test's host is released with it.
    /// </summary>
    public void Dispose() => _host.Dispose();
}
