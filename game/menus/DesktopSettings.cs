using System.Globalization;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Game.menus;

/// <summary>
/// The settings a desktop player expects, kept in the progress store beside the game's own. A key never
/// written reads as its default here, so a fresh install plays as the game was made.
/// </summary>
public static class DesktopSettings
{
    public const string MouseSensitivity = "MouseSensitivity";
    public const string InvertY = "InvertY";
    public const string FieldOfView = "FieldOfView";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string Fullscreen = "Fullscreen";
    public const string Vsync = "Vsync";
    public const string FrameCap = "FrameCap";
    /// <summary>0 aim while the button is held, 1 each press turns aiming on or off.</summary>
    public const string AimMode = "AimMode";
    /// <summary>0 crouch while the key is held, 1 each press crouches or stands.</summary>
    public const string CrouchMode = "CrouchMode";
    public const string PauseOnFocusLoss = "PauseOnFocusLoss";
    /// <summary>1 shows the frame rate and frame time in a corner.</summary>
    public const string ShowFrameRate = "ShowFrameRate";
    /// <summary>The crosshair's colour, an entry of the HUD's list (0 its sand), and its size (0 small, 1 medium, 2 large).</summary>
    public const string CrosshairColor = "CrosshairColor";
    /// <summary>1 writes the key sound cues as captions on the play screen.</summary>
    public const string Captions = "Captions";
    public const string CrosshairSize = "CrosshairSize";
    public const string PadLookSpeed = "PadLookSpeed";
    public const string InvertPadY = "InvertPadY";
    /// <summary>Tenths of the stick's travel that do nothing.</summary>
    public const string PadDeadZone = "PadDeadZone";
    /// <summary>0 shown after a touch and hidden after mouse or keyboard input, 1 always, 2 never.</summary>
    public const string TouchControls = "TouchControls";
    /// <summary>1: the 3D view is drawn smaller while frames miss their budget, and grows back when they have room.</summary>
    public const string DynamicResolution = "DynamicResolution";

    public const int Hold = 0;
    public const int Toggle = 1;
    public const int TouchAuto = 0;
    public const int TouchAlways = 1;
    public const int TouchNever = 2;

    public const float MinSensitivity = 0.05f;

    /// <summary>
    /// The default mouse speed: 1 is 0.15° of turn a mouse count, so 0.25 is 0.0375°, a full turn 9,600 counts,
    /// about 30 cm of mouse at 800 DPI.
    /// </summary>
    public const float DeskMouseSpeed = 0.25f;

    /// <summary>The stick's own look speed starts at 1 and may go as low as the mouse's.</summary>
    public const float MinPadSpeed = 0.2f;
    public const float MaxSensitivity = 3f;
    public const int MinFieldOfView = 50;
    public const int MaxFieldOfView = 100;

    // What an unwritten key means, and the range a stored value is held to.
    private static readonly Dictionary<string, (float Default, float Min, float Max)> Values = new(StringComparer.Ordinal)
    {
        [MouseSensitivity] = (DeskMouseSpeed, MinSensitivity, MaxSensitivity),
        [InvertY] = (0f, 0f, 1f),
        [FieldOfView] = (60f, MinFieldOfView, MaxFieldOfView),
        [MusicVolume] = (0.8f, 0f, 1f),
        [SoundVolume] = (1f, 0f, 1f),
        [Fullscreen] = (0f, 0f, 1f),
        [Vsync] = (1f, 0f, 1f),
        // No cap: with vsync on, the display's own rate (144 on a 144 Hz screen).
        [FrameCap] = (0f, 0f, 1000f),
        [AimMode] = (Hold, Hold, Toggle),
        [CrouchMode] = (Toggle, Hold, Toggle),
        [PauseOnFocusLoss] = (1f, 0f, 1f),
        [ShowFrameRate] = (0f, 0f, 1f),
        [CrosshairColor] = (0f, 0f, 5f),
        [Captions] = (0f, 0f, 1f),
        [CrosshairSize] = (1f, 0f, 2f),
        [PadLookSpeed] = (1f, MinPadSpeed, MaxSensitivity),
        [InvertPadY] = (0f, 0f, 1f),
        [PadDeadZone] = (2f, 0f, 5f),
        [TouchControls] = (TouchAuto, TouchAuto, TouchNever),
        [DynamicResolution] = (1f, 0f, 1f),
    };

    /// <summary>The keys of the settings kept as whole numbers; the others are floats.</summary>
    public static bool IsWhole(string key) => key is not (MouseSensitivity or MusicVolume or SoundVolume or PadLookSpeed);

    public static string KeyBinding(KeyAction action, int slot) =>
        "Key_" + action.Id + "_" + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>A setting's value, its default when never written, held to its range.</summary>
    public static float Get(ProgressStore store, string key)
    {
        var (fallback, min, max) = Values[key];
        if (!store.TryGetEntry(key, out _)) return fallback;
        var value = IsWhole(key) ? store.GetInt(key) : store.GetFloat(key);
        return float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
    }

    public static int GetInt(ProgressStore store, string key) => (int)MathF.Round(Get(store, key));

    public static void Set(ProgressStore store, string key, float value)
    {
        if (IsWhole(key)) store.SetInt(key, (int)MathF.Round(value));
        else store.SetFloat(key, value);
    }

    public static string PadBinding(KeyAction action) => "Pad_" + action.Id;

    /// <summary>The pad button of an action: the one stored, else the default.</summary>
    public static PadButton GetPad(ProgressStore store, KeyAction action)
    {
        var name = PadBinding(action);
        if (!store.TryGetEntry(name, out _)) return action.Pad;
        var stored = store.GetInt(name);
        return Enum.IsDefined(typeof(PadButton), stored) ? (PadButton)stored : action.Pad;
    }

    /// <summary>Puts a pad button on an action; the button leaves any other action of the table that had it.</summary>
    public static void SetPad(ProgressStore store, BindingTable table, KeyAction action, PadButton button)
    {
        foreach (var other in table.Actions)
            if (other != action && button != PadButton.None && GetPad(store, other) == button)
                store.SetInt(PadBinding(other), (int)PadButton.None);
        store.SetInt(PadBinding(action), (int)button);
    }

    /// <summary>The key in an action's slot: the one stored (a key's number), else the default.</summary>
    public static Key GetKey(ProgressStore store, KeyAction action, int slot)
    {
        var name = KeyBinding(action, slot);
        if (!store.TryGetEntry(name, out _)) return action.Default(slot);
        var stored = store.GetInt(name);
        return Enum.IsDefined(typeof(Key), stored) ? (Key)stored : action.Default(slot);
    }

    /// <summary>Puts a key on an action's slot; the key leaves any other slot of the table that had it.</summary>
    public static void SetKey(ProgressStore store, BindingTable table, KeyAction action, int slot, Key key)
    {
        foreach (var other in table.Actions)
            for (var s = 0; s < KeyAction.Slots; s++)
                if ((other != action || s != slot) && key != Key.None && GetKey(store, other, s) == key)
                    store.SetInt(KeyBinding(other, s), (int)Key.None);
        store.SetInt(KeyBinding(action, slot), (int)key);
    }

    /// <summary>Hands the stored choices to the input layer, the sound and the window, whichever the host has.</summary>
    public static void Apply(EngineRuntime runtime)
    {
        var store = runtime.Store;
        if (runtime.TryGetService<InputLayer>() is { } input)
        {
            input.LookSensitivity = Get(store, MouseSensitivity);
            input.InvertLook = GetInt(store, InvertY) != 0;
            input.PadLookSensitivity = Get(store, PadLookSpeed);
            input.PadInvertLook = GetInt(store, InvertPadY) != 0;
            input.PadDeadZone = GetInt(store, PadDeadZone) / 10f;
            if (runtime.TryGetService<BindingTable>() is { } table) input.SetBindings(table.Build((action, slot) => GetKey(store, action, slot), action => GetPad(store, action)));
            input.SetLatched("Aim", GetInt(store, AimMode) == Toggle);
            input.SetReleaseEdge("Crouch", GetInt(store, CrouchMode) == Hold);
        }
        if (runtime.TryGetService<AudioSystem>() is { } audio)
        {
            audio.MusicVolume = Get(store, MusicVolume);
            audio.EffectsVolume = Get(store, SoundVolume);
        }
        runtime.TryGetService<IDisplaySettings>()?.Apply(GetInt(store, Fullscreen) != 0, GetInt(store, Vsync) != 0, GetInt(store, FrameCap));
    }
}
