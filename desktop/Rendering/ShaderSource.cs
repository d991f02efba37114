using System.Reflection;

namespace Ridgeback.Desktop.Rendering;

/// <summary>The GLSL files shipped inside the assembly, with optional #defines put after the version line.</summary>
internal static class ShaderSource
{
    public static string Load(string name, params string[] defines)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders." + name)
                           ?? throw new InvalidOperationException($"No shader named {name} is built in.");
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();
        if (defines.Length == 0) return text;
        var endOfVersion = text.IndexOf('\n') + 1;
        var lines = string.Concat(defines.Select(d => $"#define {d}\n"));
        return text.Insert(endOfVersion, lines);
    }
}
