namespace Varo.Content.UI;

/// <summary>The colours and measures that make all menus one family. Lengths are in units of a 1920 by 1080 sheet.</summary>
public static class Theme
{
    public const float TITLE_SIZE = 56f;
    public const float HEADING_SIZE = 38f;
    public const float BODY_SIZE = 27f;

    /// <summary>The smallest type that is comfortable at 1280 by 720.</summary>
    public const float CAPTION_SIZE = 21f;

    public const float MARGIN = 32f;
    public const float GAP = 16f;
    public const float CONTROL_HEIGHT = 68f;
    public const float PANEL_RADIUS = 20f;
    public const float CONTROL_RADIUS = 12f;

    public static readonly Colour Accent = Colour.Hex(0xE93055);
    public static readonly Colour AccentLit = Colour.Hex(0xFF5272);

    /// <summary>The dark of panels, and of anything drawn on white.</summary>
    public static readonly Colour Ink = Colour.Hex(0x0E1726);
    public static readonly Colour Panel = Ink.WithAlpha(0.96f);
    public static readonly Colour Control = Colour.Hex(0x283650);
    public static readonly Colour ControlLit = Colour.Hex(0x41557B);

    /// <summary>Rows, tracks and dividers: a faint lift from the panel.</summary>
    public static readonly Colour Faint = Colour.Hex(0xAFC4EA, 0.1f);

    public static readonly Colour Text = Colour.White;
    public static readonly Colour Muted = Colour.Hex(0xA7B5CC);

    /// <summary>Over the menus behind a question or a message, which dims them.</summary>
    public static readonly Colour Veil = Ink.WithAlpha(0.55f);

    /// <summary>Behind text that stands over scenery.</summary>
    public static readonly Colour TextShadow = Ink.WithAlpha(0.7f);

    public static readonly Colour Gold = Colour.Hex(0xFFC83D);
    public static readonly Colour Silver = Colour.Hex(0xD5DEEA);
    public static readonly Colour Bronze = Colour.Hex(0xD98A4E);
}
