using System.Numerics;

namespace Ridgeback.Engine.UI;

/// <summary>
/// How the UI is scaled to the window. Layouts are made on a 1280×720 reference canvas; a window is drawn at
/// the smaller of width/1280 and height/720, so the whole reference canvas always fits and the spare room
/// in the other direction widens (or heightens) the canvas, where edge-anchored elements follow the edges.
/// 1920×1080 is scale 1.5 on a 1280×720 canvas; 1024×768 is scale 0.8 on a 1280×960 canvas.
/// </summary>
public static class CanvasScaling
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    /// <summary>Pixels per reference unit for a window of this pixel size.</summary>
    public static float ScaleFor(Vector2 screenPixels) =>
        MathF.Max(1e-4f, MathF.Min(screenPixels.X / ReferenceSize.X, screenPixels.Y / ReferenceSize.Y));

    /// <summary>The canvas size in reference units for a window of this pixel size.</summary>
    public static Vector2 CanvasSizeFor(Vector2 screenPixels) => screenPixels / ScaleFor(screenPixels);
}
