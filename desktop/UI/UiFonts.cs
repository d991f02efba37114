namespace Ridgeback.Desktop.UI;

/// <summary>
/// The game's two font weights. Every size of both is rasterised at once, on all cores, and needs no
/// window, so the start-up makes them while the window opens; each atlas is uploaded when first drawn.
/// </summary>
public sealed class UiFonts : IDisposable
{
    public const string RegularFontFile = "Inter_400Regular.ttf";
    public const string BoldFontFile = "Inter_700Bold.ttf";

    private UiFonts(UiFont regular, UiFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    internal UiFont Regular { get; }
    internal UiFont Bold { get; }

    /// <param name="directory">Where the TTF files are; the Fonts folder beside the program when not given.</param>
    public static UiFonts Load(string? directory = null)
    {
        var dir = directory ?? Path.Combine(AppContext.BaseDirectory, "Fonts");
        string[] names = [RegularFontFile, BoldFontFile];
        var files = names.Select(name => Read(Path.Combine(dir, name))).ToArray();
        var sizes = UiFont.SizeCount;
        var atlases = names.Select(_ => new UiFontAtlas?[sizes]).ToArray();
        Parallel.For(0, names.Length * sizes, job => atlases[job / sizes][job % sizes] = UiFont.Rasterize(files[job / sizes], job % sizes));
        return new UiFonts(UiFont.Assemble(names[0], atlases[0]), UiFont.Assemble(names[1], atlases[1]));
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }

    /// <summary>The file's bytes; null when it cannot be read, and the text falls back to raylib's font.</summary>
    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
