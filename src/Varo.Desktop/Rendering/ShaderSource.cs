using System.Text.RegularExpressions;

namespace Varo.Desktop.Rendering;

/// <summary>The text of a .glsl file with its includes filled in. It holds both stages, told apart by macros.</summary>
internal sealed partial class ShaderSource
{
    private readonly string _text;

    private ShaderSource(string text)
    {
        _text = text;
        Features = Enum.GetValues<ShaderFeatures>()
            .Where(feature => text.Contains(Macro(feature), StringComparison.Ordinal))
            .Aggregate(ShaderFeatures.DepthOnly, (all, feature) => all | feature);
    }

    /// <summary>The switches that make a difference to this shader; the others would only multiply its variants.</summary>
    public ShaderFeatures Features { get; }

    /// <summary>The last segment of the name is the file's; null when there is no such file.</summary>
    public static ShaderSource? Load(string name) =>
        Read($"{Path.GetFileName(name)}.glsl", []) is { } text ? new ShaderSource(text) : null;

    public string ForStage(string stage, ShaderFeatures features, bool depthFromZero)
    {
        IEnumerable<string> macros = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(Macro)
            .Append(stage)
            .Concat(depthFromZero ? ["DEPTH_FROM_ZERO"] : []);
        return $"#version 330 core\n{string.Concat(macros.Select(macro => $"#define {macro}\n"))}{_text}";
    }

    private static string Macro(ShaderFeatures feature) => WordStart().Replace(feature.ToString(), "_").ToUpperInvariant();

    private static string? Read(string file, HashSet<string> included)
    {
        if (!included.Add(file))
        {
            return "";
        }

        using Stream? stream = typeof(ShaderSource).Assembly.GetManifestResourceStream(file);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return Include().Replace(reader.ReadToEnd(), match => Read(Path.GetFileName(match.Groups[1].Value), included) ?? match.Value);
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordStart();
}
