namespace Ridgeback.Engine.Device;

/// <summary>A clipboard inside the process, for hosts without a window: it keeps the last text it was given.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
