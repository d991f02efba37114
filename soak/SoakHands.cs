using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Soak;

/// <summary>
/// The soak player's hands on the input layer: on-screen axes and buttons held as a thumb would, keys tapped
/// for one frame, and buttons pressed by name as a script's "press" does. Nothing reaches a script directly.
/// </summary>
internal sealed class SoakHands(InputLayer input)
{
    private static readonly string[] LookAndMoveAxes = ["Horizontal", "Vertical", "Mouse X", "Mouse Y"];

    private static readonly HashSet<string> Favoured = new(StringComparer.Ordinal)
    {
        "Store", "Weapons", "Buy Grenade", "Buy Health", "Buy", "Yes", "Heal", "Watch Video",
    };

    private readonly HashSet<string> _held = new(StringComparer.Ordinal);
    private readonly List<Key> _keysDown = new();
    // reuse: the shown buttons and controls of the frame being decided.
    private readonly List<Button> _buttons = new();
    private readonly List<Selectable> _controls = new();

    public void Axis(string name, float value) => input.SetVirtualAxis(name, value);

    public void Hold(string button, bool held)
    {
        if (held && _held.Add(button)) input.HoldVirtualButton(button);
        else if (!held && _held.Remove(button)) input.ReleaseVirtualButton(button);
    }

    /// <summary>Down this frame, up the next, as a quick key press.</summary>
    public void Tap(Key key)
    {
        input.SetKey(key, true);
        _keysDown.Add(key);
    }

    /// <summary>Called as each frame is decided: keys tapped the frame before go up.</summary>
    public void LiftTappedKeys()
    {
        foreach (var key in _keysDown) input.SetKey(key, false);
        _keysDown.Clear();
    }

    public void Press(string objectName) => input.Pointers.QueuePress(objectName);

    public void Select(string objectName, float value) => input.Pointers.QueueSelect(objectName, value);

    /// <summary>Lets go of every axis and button, as a player's hands leave the screen.</summary>
    public void ReleaseAll()
    {
        foreach (var axis in LookAndMoveAxes) input.SetVirtualAxis(axis, 0f);
        foreach (var button in _held) input.ReleaseVirtualButton(button);
        _held.Clear();
        LiftTappedKeys();
    }

    /// <summary>The buttons a player could press now: shown in the last layout and interactable.</summary>
    public IReadOnlyList<Button> PressableButtons(Scene scene)
    {
        _buttons.Clear();
        scene.TryGetSystem<UiSystem>()?.VisibleButtons(_buttons);
        _buttons.RemoveAll(static b => !b.Interactable || !b.IsActiveAndEnabled);
        return _buttons;
    }

    /// <summary>
    /// Presses one of the buttons a player could press now, at random, the ones that lead to spending, shortfalls
    /// and ads three times as often; none when there is none.
    /// </summary>
    public void PressAny(Scene scene, Random random)
    {
        var buttons = PressableButtons(scene);
        var total = 0;
        foreach (var b in buttons) total += Weight(b);
        var pick = random.Next(Math.Max(1, total));
        foreach (var b in buttons)
        {
            pick -= Weight(b);
            if (pick >= 0) continue;
            Press(b.Owner.Name);
            return;
        }
    }

    private static int Weight(Button button) => Favoured.Contains(button.Owner.Name) ? 3 : 1;

    public bool CanPress(Scene scene, string objectName)
    {
        foreach (var b in PressableButtons(scene))
            if (b.Owner.Name == objectName) return true;
        return false;
    }

    /// <summary>The shown drop-downs and sliders a player could set now.</summary>
    public IReadOnlyList<Selectable> SettableControls(Scene scene)
    {
        _controls.Clear();
        scene.FindObjectsOfType(_controls);
        _controls.RemoveAll(static c => c is not (Dropdown or Slider) || !c.Interactable || !c.IsShown);
        return _controls;
    }
}
