using Raylib_cs;

namespace Ridgeback.Desktop.Hosting;

/// <summary>The game's icon on its window (title bar, task switcher), from the PNGs built into the program.</summary>
internal static unsafe class WindowIcon
{
    private const string ResourcePrefix = "Icons.";

    /// <summary>Gives the window every size; the window manager picks the one it shows.</summary>
    public static void Set()
    {
        var assembly = typeof(WindowIcon).Assembly;
        var images = new List<Image>();
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(ResourcePrefix, StringComparison.Ordinal)) continue;
            using var stream = assembly.GetManifestResourceStream(name)!;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            var image = Raylib.LoadImageFromMemory(".png", bytes);
            if (image.Data != null) images.Add(image);
        }
        if (images.Count == 0) return;
        var array = images.ToArray();
        fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        foreach (var image in array) Raylib.UnloadImage(image);
    }
}
