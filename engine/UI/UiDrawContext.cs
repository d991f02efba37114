namespace Ridgeback.Engine.UI;

/// <summary>What an element needs to turn its reference rectangle into draw items: the scale and its clip.</summary>
public readonly record struct UiDrawContext(ScreenRect Rect, float Scale, ScreenRect Clip, bool Clipped)
{
    public ScreenRect PixelClip => Clip.Scaled(Scale);
}
