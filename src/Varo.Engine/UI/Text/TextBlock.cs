namespace Varo.Engine.UI;

/// <summary>A text as glyphs in lines. All its lengths are in ems, so it is set once and drawn at any size.</summary>
internal sealed class TextBlock
{
    private const float LINE_HEIGHT = 1.25f;
    private const float CAPITAL_HEIGHT = 0.72f;
    private const float SHRINK_STEP = 0.94f;
    private const int MOST_SHRINK_STEPS = 24;

    // A rectangle made from a measurement must hold the text that was measured, whatever the rounding.
    private const float SLACK = 0.001f;

    /// <summary>How far a crisp edge reaches beyond the letters, in ems, and how many copies of them draw it.</summary>
    private const float EDGE_WIDTH = 0.06f;
    private const int EDGE_STEPS = 8;

    private static readonly Vector2 ShadowOffset = new(0f, -0.025f);

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private (string Text, bool Bold, bool Markup, float Tracking) _source = ("", false, false, 0f);
    private int _edition;

    public TextBlock Holding(string text, bool bold, bool markup, float tracking)
    {
        if (_source != (text, bold, markup, tracking) || _edition != GlyphAtlas.Edition)
        {
            _source = (text, bold, markup, tracking);
            _edition = GlyphAtlas.Edition;
            ReadLetters();
        }

        return this;
    }

    /// <summary>Breaks the text at line feeds, and between words past the given width. Returns the size of the block.</summary>
    public Vector2 BreakLines(float maxWidth)
    {
        _lines.Clear();
        float widest = 0f;
        for (int start = 0; start <= _letters.Count; start = _lines[^1].End + 1)
        {
            _lines.Add(LineFrom(start, maxWidth + SLACK));
            widest = Math.Max(widest, _lines[^1].Width);
        }

        return new Vector2(widest, _lines.Count * LINE_HEIGHT);
    }

    /// <summary>
    /// Breaks the lines for a box and returns the largest font size, up to the wanted one, at which they fit it.
    /// </summary>
    public float Fit(Vector2 box, float fontSize, bool wrap)
    {
        Vector2 block = BreakLines(wrap ? box.X / fontSize : float.PositiveInfinity);

        // Smaller type wraps into fewer lines, so wrapped text is shrunk by trial and not by one division.
        for (int step = 0; wrap && step < MOST_SHRINK_STEPS && (block.Y - SLACK) * fontSize > box.Y && _lines.Count > 1; step++)
        {
            fontSize *= SHRINK_STEP;
            block = BreakLines(box.X / fontSize);
        }

        Vector2 largest = box / Vector2.Max(block, new Vector2(SLACK));
        return Math.Max(0f, Math.Min(fontSize, Math.Min(largest.X, largest.Y)));
    }

    /// <summary>Draws the lines as they were last broken, with a soft shadow or a crisp edge where their colours are not clear.</summary>
    public void Draw(
        UiBatch batch, Rect rect, float fontSize, Alignment alignment, Colour colour, Colour shadow, Vector2? shadowOffset = null,
        Colour edge = default)
    {
        if (shadow.A > 0f)
        {
            var shifted = new Rect(rect.Min + (shadowOffset ?? ShadowOffset * fontSize), rect.Size);
            DrawLines(batch, shifted, fontSize, alignment, shadow with { A = shadow.A * colour.A }, Pass.Shadow);
        }

        // The letters themselves, drawn a little aside in every direction: as sharp as the text, unlike the soft shadow.
        // Where the copies overlap they add up, so each is fainter: a faded text has an edge no more opaque than itself.
        if (edge.A > 0f)
        {
            float eachAlpha = 1f - MathF.Pow(1f - edge.A * colour.A, 1f / EDGE_STEPS);
            for (int step = 0; step < EDGE_STEPS; step++)
            {
                (float sin, float cos) = MathF.SinCos(step * MathF.Tau / EDGE_STEPS);
                var shifted = new Rect(rect.Min + new Vector2(cos, sin) * (EDGE_WIDTH * fontSize), rect.Size);
                DrawLines(batch, shifted, fontSize, alignment, edge with { A = eachAlpha }, Pass.Edge);
            }
        }

        DrawLines(batch, rect, fontSize, alignment, colour, Pass.Letters);
    }

    private void DrawLines(UiBatch batch, Rect rect, float fontSize, Alignment alignment, Colour colour, Pass pass)
    {
        float top = rect.Max.Y - (rect.Size.Y - _lines.Count * LINE_HEIGHT * fontSize) * alignment.Along(LayoutAxis.Down);

        // Capitals are centred in their line, which is what looks centred on a button.
        float baseline = top - (LINE_HEIGHT + CAPITAL_HEIGHT) / 2f * fontSize;
        foreach (Line line in _lines)
        {
            var pen =
                new Vector2(rect.Min.X + (rect.Size.X - line.Width * fontSize) * alignment.Along(LayoutAxis.Across), baseline);
            for (int i = line.Start; i < line.End; i++)
            {
                (Glyph glyph, _, Colour? tag) = _letters[i];
                var box = new Rect(pen + glyph.Box.Min * fontSize, glyph.Box.Size * fontSize);
                switch (pass)
                {
                    case Pass.Shadow:
                        batch.GlyphShadow(box, glyph.Area, colour);
                        break;
                    case Pass.Edge:
                        batch.Glyph(box, glyph.Area, colour);
                        break;
                    default:
                        batch.Glyph(box, glyph.Area, tag?.WithAlpha(tag.Value.A * colour.A) ?? colour);
                        break;
                }

                pen.X += (glyph.Advance + _source.Tracking) * fontSize;
            }

            baseline -= LINE_HEIGHT * fontSize;
        }
    }

    private Line LineFrom(int start, float maxWidth)
    {
        Line? toLastSpace = null;
        float width = -_source.Tracking;
        int end = start;
        for (; end < _letters.Count && _letters[end].Rune.Value != '\n'; end++)
        {
            if (_letters[end].Rune.Value == ' ')
            {
                toLastSpace = new Line(start, end, width);
            }

            width += _letters[end].Glyph.Advance + _source.Tracking;
            if (width > maxWidth && toLastSpace is { } line)
            {
                return line;
            }
        }

        return new Line(start, end, Math.Max(0f, width));
    }

    private void ReadLetters()
    {
        _letters.Clear();
        Colour? colour = null;
        ReadOnlySpan<char> rest = _source.Text;
        while (!rest.IsEmpty)
        {
            if (_source.Markup && ColourMarkup.ReadTag(rest, out Colour? tagged) is > 0 and int tagLength)
            {
                colour = tagged;
                rest = rest[tagLength..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out Rune rune, out int length);
            _letters.Add(new Letter(GlyphAtlas.Get(rune, _source.Bold), rune, colour));
            rest = rest[length..];
        }
    }

    private readonly record struct Letter(Glyph Glyph, Rune Rune, Colour? Colour);

    private readonly record struct Line(int Start, int End, float Width);

    private enum Pass
    {
        Shadow,
        Edge,
        Letters,
    }
}
