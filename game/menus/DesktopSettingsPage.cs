using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.menus;

/// <summary>
/// The desktop page of the settings: each drop-down and slider shows its stored setting when the page
/// wakes and stores and applies the player's choice at once.
/// </summary>
public class DesktopSettingsPage : Behaviour
{
    private readonly List<Action> _shows = new();

    /// <summary>A drop-down whose entry i stands for the value <paramref name="values"/>[i] (the entry's index when null).</summary>
    public void Bind(Dropdown dropdown, string key, int[]? values = null)
    {
        dropdown.OnValueChanged.Add(entry => Store(key, values is null ? entry : values[entry]));
        _shows.Add(() =>
        {
            var stored = DesktopSettings.GetInt(Runtime.Store, key);
            var entry = values is null ? stored : Array.IndexOf(values, stored);
            // A stored value with no entry of its own (a frame cap typed into the store) shows the first.
            dropdown.SetValueWithoutNotify(Math.Max(entry, 0));
        });
    }

    public void Bind(Slider slider, string key)
    {
        slider.OnValueChanged.Add(value => Store(key, value));
        _shows.Add(() => slider.SetValueWithoutNotify(DesktopSettings.Get(Runtime.Store, key)));
    }

    protected override void OnWake()
    {
        foreach (var show in _shows) show();
    }

    private void Store(string key, float value)
    {
        DesktopSettings.Set(Runtime.Store, key, value);
        DesktopSettings.Apply(Runtime);
    }
}
