using System.Text.Json;
using Ridgeback.Engine.Hosting;
using Ridgeback.Game.menus;
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.Tests.LevelFlow;

/// <summary>What a level's trace lines say of the held gun and the shown buttons.</summary>
public class LevelTraceTests
{
    [Fact]
    public void The_held_guns_figures_are_null_until_it_is_up_and_hidden_touch_controls_are_not_listed()
    {
        using var level = LevelHost.Start(1, setup: store => DesktopSettings.Set(store, DesktopSettings.TouchControls, DesktopSettings.TouchNever));
        var output = new MemoryStream();
        var trace = new TraceRecorder(level.Host.Runtime, output);
        trace.WriteLine();
        level.Begin();
        level.Seconds(1f);
        trace.WriteLine();

        var lines = Lines(output);
        Assert.Equal(JsonValueKind.Null, lines[0].GetProperty("clip").ValueKind);
        Assert.Equal(JsonValueKind.Null, lines[0].GetProperty("reserve").ValueKind);

        var inventory = level.Scene.FindObjectOfType<weaponselector>()!;
        var gun = inventory.Weapons[inventory.currentWeapon]!.GetComponent<Firearm>()!;
        Assert.Equal(gun.currentammo, lines[1].GetProperty("clip").GetInt32());
        Assert.Equal(inventory.CurrentWeaponReserve, lines[1].GetProperty("reserve").GetInt32());
        var buttons = lines[1].GetProperty("buttons").EnumerateArray().Select(b => b.GetString()).ToList();
        Assert.NotEmpty(buttons);
        Assert.DoesNotContain("Heal", buttons);
        Assert.DoesNotContain("Zoom", buttons);
        Assert.DoesNotContain("Crouch", buttons);
    }

    private static List<JsonElement> Lines(MemoryStream output) =>
        System.Text.Encoding.UTF8.GetString(output.ToArray())
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .ToList();
}
