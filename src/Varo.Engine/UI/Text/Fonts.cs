namespace Varo.Engine.UI;

/// <summary>Finds typefaces on the machine: Inter where it is installed, else the system's own sans-serif.</summary>
public static class Fonts
{
    private static readonly string[] Families = ["Inter", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    private static readonly SKTypeface RegularFace = Find(SKFontStyleWeight.Medium);
    private static readonly SKTypeface BoldFace = Find(SKFontStyleWeight.Bold);

    public static SKTypeface Face(bool bold) => bold ? BoldFace : RegularFace;

    /// <summary>A face that has the character, since players' names come in every script.</summary>
    internal static SKTypeface FaceWith(Rune rune, bool bold)
    {
        using var font = new SKFont(Face(bold));
        return font.ContainsGlyph(rune.Value) ? Face(bold) : SKFontManager.Default.MatchCharacter(rune.Value) ?? Face(bold);
    }

    private static SKTypeface Find(SKFontStyleWeight weight)
    {
        using var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return Families.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null)
            ?? SKTypeface.FromFamilyName(null, style);
    }
}
