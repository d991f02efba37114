using System.Globalization;
using Raylib_cs;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Input;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// The screenshot key (the input button "Screenshot", F12 unless rebound): saves the frame as a time-stamped PNG
/// in the pictures folder and shows a short "saved" note, drawn after the capture so it is not in the picture.
/// </summary>
public sealed class ScreenshotKey(string folder) : IDesktopService
{
    private const float NoteSeconds = 2.5f;
    private const int FontSize = 20;

    private string? _note;
    private float _noteLeft;

    public void BeginFrame(DesktopFrame frame) { }

    public void Draw(DesktopFrame frame)
    {
        var input = frame.Runtime.TryGetService<InputLayer>();
        if (input is not null && input.IsButton(GameBindings.Screenshot) && input.GetButtonDown(GameBindings.Screenshot)) Take(DateTime.Now);
        if (_note is null) return;
        _noteLeft -= frame.RealDeltaTime;
        if (_noteLeft <= 0f)
        {
            _note = null;
            return;
        }
        var width = Raylib.MeasureText(_note, FontSize);
        var x = frame.ScreenWidth - width - 24;
        var y = frame.ScreenHeight - FontSize - 24;
        Raylib.DrawRectangle(x - 8, y - 6, width + 16, FontSize + 12, new Color(0, 0, 0, 170));
        Raylib.DrawText(_note, x, y, FontSize, new Color(245, 200, 90, 255));
    }

    public void EndFrame(DesktopFrame frame) { }

    public void Dispose() { }

    /// <summary>"ridgeback-2027-01-02_04-51-12.png", or with "-2", "-3"… when that second already has one.</summary>
    public static string FileFor(string folder, DateTime now, Func<string, bool> exists)
    {
        var stem = "ridgeback-" + now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; exists(path); n++) path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }

    private void Take(DateTime now)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = FileFor(folder, now, File.Exists);
            _note = ScreenCapture.Save(path, out var error) || error?.Contains("blank", StringComparison.Ordinal) == true
                ? "Screenshot saved: " + Path.GetFileName(path)
                : "Screenshot not saved";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _note = "Screenshot not saved: " + ex.Message;
        }
        _noteLeft = NoteSeconds;
    }
}
