namespace Ridgeback.Engine.UI;

/// <summary>The UI's draw items of a frame in draw order (later items on top), reused from frame to frame.</summary>
public sealed class UiDrawList
{
    // reuse: the array grows to the busiest screen once and is then only overwritten.
    private UiDrawItem[] _items = new UiDrawItem[128];

    public int Count { get; private set; }

    public ref readonly UiDrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public void Clear()
    {
        // Drops the texts and sprite keys of the last frame.
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>A new item for a rectangle in reference units, placed in pixels and clipped as the context says.</summary>
    public ref UiDrawItem Add(in UiDrawContext context, UiDrawKind kind, ScreenRect referenceRect)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[Count++];
        item.Kind = kind;
        item.Rect = referenceRect.Scaled(context.Scale);
        item.Clip = context.PixelClip;
        item.Clipped = context.Clipped;
        return ref item;
    }
}
