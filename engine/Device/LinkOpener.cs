using System.ComponentModel;
using System.Diagnostics;

namespace Ridgeback.Engine.Device;

/// <summary>
/// Opens web links in the system browser. Only absolute http and https links are opened, handed to the
/// platform's opener as one argument without a shell, so a link can never become a command.
/// </summary>
public sealed class LinkOpener
{
    private readonly DebugLog _log;
    private readonly Action<ProcessStartInfo> _launch;
    private readonly Platform _platform;

    public LinkOpener(DebugLog log, Action<ProcessStartInfo>? launch = null, Platform? platform = null)
    {
        _log = log;
        _launch = launch ?? LaunchDetached;
        _platform = platform ?? Platform.Current;
    }

    /// <summary>Opens <paramref name="link"/>; false when it is refused or the opener cannot start.</summary>
    public bool Open(string? link)
    {
        if (!TryParseWebLink(link, out var uri))
        {
            _log.Warning($"Refused to open link \"{link}\": only http and https links are opened.");
            return false;
        }

        var start = _platform.OpenLink(uri);
        try
        {
            _launch(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Could not open link {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public static bool TryParseWebLink(string? link, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(link) || !Uri.TryCreate(link, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }

    private static void LaunchDetached(ProcessStartInfo start) => Process.Start(start)?.Dispose();
}
