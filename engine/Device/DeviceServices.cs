namespace Ridgeback.Engine.Device;

/// <summary>What the game asks of the device: the log, internet reachability, links, the clipboard, quitting, quality, the date.</summary>
public sealed class DeviceServices
{
    private readonly Func<DateTime> _clock;

    public DeviceServices(DebugLog log, Reachability reachability, LinkOpener links, Func<DateTime>? clock = null)
    {
        Log = log;
        Reachability = reachability;
        Links = links;
        _clock = clock ?? (() => DateTime.Now);
    }

    public DebugLog Log { get; }

    public Reachability Reachability { get; }

    public LinkOpener Links { get; }

    /// <summary>The system's clipboard once the host has a window; one inside the process until then.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Set once the game has asked to quit; the host closes at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The graphics quality level the renderer applies at the next scene start.</summary>
    public int QualityLevel { get; set; }

    /// <summary>The game's window has the keyboard focus; the host keeps it current.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>The local date and time.</summary>
    public DateTime Now => _clock();

    /// <summary>The local date at midnight.</summary>
    public DateTime Today => _clock().Date;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Raised when the player closes the window, before the program ends: the game writes what quitting writes.</summary>
    public event Action? WindowClosing;

    /// <summary>The host's report of the window being closed; the game then quits as from its own quit button.</summary>
    public void CloseWindow()
    {
        WindowClosing?.Invoke();
        RequestQuit();
    }
}
