using System.Globalization;

namespace Varo.Engine.UI;

/// <summary>
/// Reads the tags that colour part of a text: <c>&lt;color=#RRGGBBAA&gt;</c> or a colour's name, and the closing tag.
/// </summary>
internal static class ColourMarkup
{
    private const string OPENING = "<color=";
    private const string CLOSING = "</color>";

    /// <summary>The length of the tag that <paramref name="text"/> starts with, or 0. A closing tag gives no colour.</summary>
    public static int ReadTag(ReadOnlySpan<char> text, out Colour? colour)
    {
        colour = null;
        if (text.StartsWith(CLOSING))
        {
            return CLOSING.Length;
        }

        int end = text.StartsWith(OPENING) ? text.IndexOf('>') : -1;
        if (end < 0)
        {
            return 0;
        }

        colour = Parse(text[OPENING.Length..end]);
        return colour is null ? 0 : end + 1;
    }

    private static Colour? Parse(ReadOnlySpan<char> value) => value switch
    {
        "white" => Colour.White,
        "red" => new Colour(1f, 0f, 0f),
        "green" => new Colour(0f, 0.8f, 0f),
        "yellow" => new Colour(1f, 0.92f, 0f),
        ['#', .. var digits] when digits.Length is 6 or 8 => FromHex(digits),
        _ => null,
    };

    private static Colour? FromHex(ReadOnlySpan<char> digits)
    {
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            return null;
        }

        uint rgba = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
        return new Colour(Channel(24), Channel(16), Channel(8), Channel(0));

        float Channel(int shift) => (byte)(rgba >> shift) / 255f;
    }
}
