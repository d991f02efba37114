using Raylib_cs;
using Ridgeback.Engine.Device;

namespace Ridgeback.Desktop.Hosting;

/// <summary>The system clipboard through the window; it needs the window open, and the main thread.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
