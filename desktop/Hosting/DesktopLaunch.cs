using System.Diagnostics;
using Raylib_cs;
using Ridgeback.Desktop.Audio;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.UI;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// The game's start with as little waiting as the machine allows: while this thread opens the window,
/// workers make the engine side of the host (progress store, services, scenes; no raylib) and build its
/// first scene, rasterise the fonts and open the sound device. Each is joined before it is used.
/// </summary>
public sealed class DesktopLaunch
{
    private readonly DesktopOptions _options;
    private readonly StartupPhases _phases;
    private readonly Task<DesktopHost> _host;
    private readonly Task<UiFonts> _fonts;
    private readonly Task<bool> _soundDevice;

    /// <summary>Starts the workers.</summary>
    public DesktopLaunch(DesktopOptions options, StartupPhases phases)
    {
        _options = options;
        _phases = phases;
        RaylibLog.Install();
        _host = Beside("host and its first scene", () =>
        {
            var host = new DesktopHost(options, phases: phases);
            host.BuildStartupScene();
            return host;
        });
        _fonts = Beside("fonts", () => UiFonts.Load());
        _soundDevice = Beside("sound device", RaylibAudioBackend.OpenDevice);
    }

    /// <summary>Opens the window on this thread; throws <see cref="InvalidOperationException"/> when it cannot.</summary>
    public void OpenWindow()
    {
        GameWindow.Open(_options);
        _phases.End("window");
    }

    /// <summary>The host once made; a failure to make it is thrown here as it was raised.</summary>
    /// <remarks>When it failed, the window, fonts and sound device are let go before it is thrown.</remarks>
    public DesktopHost Host()
    {
        DesktopHost host;
        try
        {
            host = _host.GetAwaiter().GetResult();
        }
        catch
        {
            ReleaseDevices();
            throw;
        }
        _phases.End("waiting for the host");
        return host;
    }

    /// <summary>Opens the host's renderer and devices in the window <see cref="OpenWindow"/> opened.</summary>
    public void Open(DesktopHost host)
    {
        var fonts = _fonts.GetAwaiter().GetResult();
        var soundDevice = _soundDevice.GetAwaiter().GetResult();
        _phases.End("waiting for the fonts and sound");
        host.Open(fonts, soundDevice);
    }

    /// <summary>After a failed <see cref="OpenWindow"/>: waits for the workers and lets go of what they made.</summary>
    public void Abandon()
    {
        // A failure to make the host comes first, as when it was made before the window.
        using (var host = Host()) RaylibLog.Attach(host.Runtime.Log);
        ReleaseDevices();
    }

    private void ReleaseDevices()
    {
        _fonts.GetAwaiter().GetResult().Dispose();
        if (_soundDevice.GetAwaiter().GetResult()) Raylib.CloseAudioDevice();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    private Task<T> Beside<T>(string work, Func<T> make) => Task.Run(() =>
    {
        var clock = Stopwatch.StartNew();
        var made = make();
        _phases.Aside(work, clock.Elapsed.TotalMilliseconds);
        return made;
    });
}
