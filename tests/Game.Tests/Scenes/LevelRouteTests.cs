using System.Numerics;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;

namespace Ridgeback.Game.Tests.Scenes;

/// <summary>Raised routes of the level places can be walked: every step is low enough and nothing blocks the way.</summary>
public class LevelRouteTests
{
    /// <summary>
    /// Level; where the walk starts (level coordinates, standing on its floor); two legs, each a heading and
    /// seconds of walking; the floor height it should end on and the z it should have passed.
    /// </summary>
    public static TheoryData<int, Vector3, float, float, float, float, float, float> Routes() => new()
    {
        // Through the gates: the booms stand open and the barriers leave the lane clear.
        { 7, new Vector3(0f, 0f, -30f), 0f, 2f, 0f, 0.5f, 0f, -12f },
        { 8, new Vector3(0f, 0f, -30f), 0f, 2f, 0f, 0.5f, 0f, -12f },
        { 10, new Vector3(0f, 0f, 0f), 0f, 2f, 0f, 0.5f, 0f, 18f },
        // Hill camp: each leg of the switchback path, then off its top onto the terrace above.
        { 8, new Vector3(-11f, 0f, 29f), 90f, 1.3f, 0f, 0.4f, 1.6f, 31f },
        { 8, new Vector3(11f, 1.6f, 47f), -90f, 1.3f, 0f, 0.4f, 3.2f, 49f },
        { 8, new Vector3(-11f, 3.2f, 65f), 90f, 1.3f, 0f, 0.4f, 4.8f, 67f },
        // River base: over the bridge, up one ramp and down the other, to the guard post.
        { 10, new Vector3(0f, 0f, -32f), 0f, 3f, 0f, 1.5f, 0f, 1f },
    };

    /// <summary>Level; where the walk starts; heading; seconds; the floor height and the z where something should stop the player.</summary>
    public static TheoryData<int, Vector3, float, float, float, float> Stops() => new()
    {
        // Nobody wades the river: the banks stop the player from either side, and the jetty's end rail on it.
        { 10, new Vector3(20f, 0f, -30f), 0f, 2f, 0f, -21.6f },
        { 10, new Vector3(20f, 0f, 0f), 180f, 2f, 0f, -6.4f },
        { 10, new Vector3(-30f, 0f, -4f), 180f, 3f, 0.25f, -17f },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_player_walks_the_route(int levelNumber, Vector3 start, float firstYaw, float firstSeconds, float thenYaw, float thenSeconds,
        float endHeight, float passedZ)
    {
        var at = Walk(levelNumber, start, (firstYaw, firstSeconds), (thenYaw, thenSeconds));
        Assert.True(MathF.Abs(at.Y - endHeight) < 0.05f && at.Z > passedZ, $"the walk ended at {at}, not on the floor at {endHeight} past z {passedZ}");
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void Something_solid_stops_the_player(int levelNumber, Vector3 start, float yaw, float seconds, float floor, float stopZ)
    {
        var at = Walk(levelNumber, start, (yaw, seconds));
        Assert.True(MathF.Abs(at.Y - floor) < 0.05f && MathF.Abs(at.Z - stopZ) < 1f, $"the walk ended at {at}, not stopped on the floor at {floor} by z {stopZ}");
    }

    // Puts the player at start (level coordinates), walks each leg forward on its heading and returns where the player came to rest.
    private static Vector3 Walk(int levelNumber, Vector3 start, params (float Yaw, float Seconds)[] legs)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        var player = level.Scene.FindObjectOfType<playercontroller>()!;
        var origin = player.Transform.Position + new Vector3(0f, 0f, 40f);
        player.Transform.Position = origin + start;
        foreach (var (yaw, seconds) in legs)
        {
            player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            level.Host.Input.SetVirtualAxis("Vertical", 1f);
            level.Seconds(seconds);
        }
        level.Host.Input.SetVirtualAxis("Vertical", 0f);
        level.Seconds(0.5f);
        return player.Transform.Position - origin;
    }
}
