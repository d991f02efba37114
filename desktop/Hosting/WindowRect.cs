namespace Ridgeback.Desktop.Hosting;

/// <summary>A window's or a monitor's place and size on the desktop, in screen pixels.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
