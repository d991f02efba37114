using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.menus;
using Ridgeback.Game.Tests.Menus;
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.Tests.LevelFlow;

public class PromptTests
{
    public enum Device { Keys, Pad, Touch }

    public enum Prompt { PlantNotice, ResumeHint, ConfirmHint }

    private const string PlantBefore = "Find Army Tank Plant. Press ";
    private const string PlantAfter = " To Plant Bomb Before Time Out !";

    public static TheoryData<Prompt, Device, Key, PadButton, string> Rows => new()
    {
        // prompt, device used last, Fire's first key and its pad button (None: as the table has them), the text
        { Prompt.PlantNotice, Device.Keys, Key.None, PadButton.None, PlantBefore + "MouseLeft" + PlantAfter },
        { Prompt.PlantNotice, Device.Pad, Key.None, PadButton.None, PlantBefore + "RT" + PlantAfter },
        // after a touch, the words of the mission table
        { Prompt.PlantNotice, Device.Touch, Key.None, PadButton.None, PlantBefore + "Fire Button" + PlantAfter },
        // a rebound key or pad button shows its new name
        { Prompt.PlantNotice, Device.Keys, Key.F, PadButton.None, PlantBefore + "F" + PlantAfter },
        { Prompt.PlantNotice, Device.Pad, Key.None, PadButton.RightBumper, PlantBefore + "RB" + PlantAfter },
        { Prompt.ResumeHint, Device.Keys, Key.None, PadButton.None, "Press Escape to resume" },
        { Prompt.ResumeHint, Device.Pad, Key.None, PadButton.None, "Press START to resume" },
        // a touch player taps Resume: no hint
        { Prompt.ResumeHint, Device.Touch, Key.None, PadButton.None, "" },
        { Prompt.ConfirmHint, Device.Keys, Key.None, PadButton.None, "Press Enter" },
        { Prompt.ConfirmHint, Device.Pad, Key.None, PadButton.None, "Press A" },
        { Prompt.ConfirmHint, Device.Touch, Key.None, PadButton.None, "" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_prompt_names_the_control_as_the_device_used_last_has_it(Prompt prompt, Device device, Key fireKey, PadButton firePad, string expected)
    {
        using var level = LevelHost.Start(9, setup: store => Rebind(store, fireKey, firePad));
        Show(level, prompt);
        Use(level, device);
        Assert.Equal(expected, Text(level, prompt));
    }

    [Fact]
    public void Fire_without_a_key_is_named_by_its_pad_button_after_keys()
    {
        using var level = LevelHost.Start(9, setup: store => DesktopSettings.SetKey(store, GameBindings.Table, Fire, 0, Key.None));
        Show(level, Prompt.PlantNotice);
        Use(level, Device.Keys);
        Assert.Equal(PlantBefore + "RT" + PlantAfter, Text(level, Prompt.PlantNotice));
    }

    [Fact]
    public void A_message_written_over_a_prompt_stays_when_the_device_changes()
    {
        using var level = LevelHost.Start(9);
        Show(level, Prompt.PlantNotice);
        RuntimeNotification.share!.ShowRunTimeNotification(remotebomb.InRangeText);
        Use(level, Device.Pad);
        Assert.Equal(remotebomb.InRangeText, Text(level, Prompt.PlantNotice));
    }

    [Fact]
    public void The_keys_page_note_names_the_pause_control_of_the_device_used_last()
    {
        using var menu = MenuHost.Open(MenuHost.Returning);
        menu.Press("Settings");
        menu.Press("Keys");
        var note = menu.Scene.Find("Keys Note")!.GetComponentInChildren<Text>()!;
        Assert.EndsWith("Sticks move and look; Escape pauses.", note.Value);
        Use(menu.Host.Input, menu.Host.Step, Device.Pad);
        Assert.EndsWith("Sticks move and look; START pauses.", note.Value);
    }

    private static KeyAction Fire => GameBindings.Table.Actions.Single(a => a.Id == "Fire");

    private static void Rebind(Engine.Persistence.ProgressStore store, Key key, PadButton pad)
    {
        if (key != Key.None) DesktopSettings.SetKey(store, GameBindings.Table, Fire, 0, key);
        if (pad != PadButton.None) DesktopSettings.SetPad(store, GameBindings.Table, Fire, pad);
    }

    private static void Show(LevelHost level, Prompt prompt)
    {
        if (prompt == Prompt.ConfirmHint)
        {
            Assert.True(level.Host.StepUntil(() => level.IsShown("Confirm Hint"), 30f));
            return;
        }
        level.Begin();
        if (prompt == Prompt.ResumeHint) level.Flow.PauseBtnClick();
        else
        {
            level.KillAll();
            level.Counter.TaskDec();
        }
        level.Step();
    }

    private static void Use(LevelHost level, Device device) => Use(level.Host.Input, level.Host.Step, device);

    // Input that presses nothing: F1, the d-pad up with one control, a touch in a corner.
    private static void Use(InputLayer input, Action<int> step, Device device)
    {
        switch (device)
        {
            case Device.Keys:
                input.SetKey(Key.F1, true);
                step(1);
                input.SetKey(Key.F1, false);
                break;
            case Device.Pad:
                input.SetPadConnected(true);
                input.SetPadButton(PadButton.DpadUp, true);
                step(1);
                input.SetPadButton(PadButton.DpadUp, false);
                break;
            case Device.Touch:
                input.Pointers.Report(1, new Vector2(4f, 716f), pressed: true);
                step(1);
                input.Pointers.Report(1, new Vector2(4f, 716f), pressed: false);
                break;
        }
        step(1);
    }

    private static string Text(LevelHost level, Prompt prompt) => prompt switch
    {
        Prompt.PlantNotice => GamePlayNotificationController._instace!._notificationText!.Value,
        Prompt.ResumeHint => level.Scene.Find("Resume Hint")!.GetComponent<Text>()!.Value,
        _ => level.Scene.Find("Confirm Hint")!.GetComponent<Text>()!.Value,
    };
}
