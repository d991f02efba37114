using Raylib_cs;

namespace Ridgeback.Desktop.Hosting;

/// <summary>Saves the frame being drawn as a PNG and tells whether it is blank.</summary>
internal static unsafe class ScreenCapture
{
    /// <summary>Channel difference below which two pixels count as the same colour.</summary>
    private const int Tolerance = 3;

    /// <summary>Reads the back buffer (call before the frame is presented) and saves it; true when the picture is not one flat colour.</summary>
    public static bool Save(string path, out string? error)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            error = null;
            if (!Raylib.ExportImage(image, path))
            {
                error = $"could not save the screenshot to {path}";
                return false;
            }
            if (IsBlank(pixels))
            {
                error = $"the last frame is blank (one colour); saved it to {path}";
                return false;
            }
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>True when every pixel is (nearly) the colour of the first: nothing was drawn.</summary>
    public static bool IsBlank(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < 4) return true;
        int r = rgba[0], g = rgba[1], b = rgba[2];
        for (var i = 4; i + 3 < rgba.Length; i += 4)
            if (Math.Abs(rgba[i] - r) > Tolerance || Math.Abs(rgba[i + 1] - g) > Tolerance || Math.Abs(rgba[i + 2] - b) > Tolerance)
                return false;
        return true;
    }
}
