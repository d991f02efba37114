/*
 * Loads the fonts from a temporary folder that holds either both font files or nothing, and
 * expects the regular and bold weights to agree on whether they loaded.
 */
using Ridgeback.Desktop.UI;

namespace Ridgeback.Desktop.Tests.UI;

/// <summary>The fonts are made without a window; missing files fall back to raylib's font.</summary>
public sealed class UiFontsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeback-fonts").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, bool> Folders => new()
    {
        // what the folder holds -> the TrueType fonts loaded?
        { "both shipped fonts", true },
        { "nothing", false },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Both_weights_load_from_the_shipped_files_and_fall_back_otherwise(string holds, bool loaded)
    {
        // The shipped fonts are taken from the Fonts folder beside the test binaries; File.Copy
        // throws if the build hasn't put them there.
        var shipped = Path.Combine(AppContext.BaseDirectory, "Fonts");
        foreach (var name in new[] { UiFonts.RegularFontFile, UiFonts.BoldFontFile })
        {
            var path = Path.Combine(_folder, name);
            if (holds == "both shipped fonts") File.Copy(Path.Combine(shipped, name), path);
        }

        // The fonts are disposed when the test method ends, before Dispose deletes the folder they
        // came from.
        using var fonts = UiFonts.Load(_folder);

        Assert.Equal(loaded, fonts.Regular.IsLoaded);
        Assert.Equal(loaded, fonts.Bold.IsLoaded);
    }
}
