/*
 * Paints one poster of 600 by 900 pixels per game mode and keeps the sprites, so later requests
 * for a mode share the first one. Of hands Paint to the sprite sheet as a callback. Paint works
 * from back to front: sky, five mountain ranges from far to near, then the poster's own subject.
 * The subjects are put together from PaintRing, PaintFlyer and Fill, and since nothing is erased,
 * the order of calls decides what covers what.
 */
namespace Varo.Content.UI;

/// <summary>
/// A poster for each game mode: faceted ranges under a sky of its own, and what the mode is about flying over them.
/// </summary>
public static class ModePictures
{
    private const int WIDTH = 600;
    private const int HEIGHT = 900;
    private const int RANGES = 5;

    /// <summary>A wing-tip trail in the flyer's own units, which are the picture's pixels at scale 1.</summary>
    private const float TRAIL_LENGTH = 230f;
    private const float TRAIL_WIDTH = 12f;
    private const float TRAIL_ALPHA = 0.5f;

    /// <summary>
    /// The index is the mode's number, in the same order as MenuIcons.Modes, so a new mode goes at
    /// the same place in both.
    /// </summary>
    private static readonly Poster[] Posters =
    [
        new(0x2F6FD0, 0xBFE6F5, 0x14406B, PaintRace),
        new(0x4A2F8F, 0xFFB27A, 0x2A1B52, PaintTimeAttack),
        new(0x0B1440, 0x2FB5B0, 0x08203A, PaintScoreChallenge),
        new(0x2AA5C4, 0xFFF0B8, 0x16523F, PaintFreeFlight),
    ];

    private static readonly Dictionary<int, Sprite> Painted = [];

    /// <summary>
    /// The mode must be an index into Posters, 0 to 3.
    /// </summary>
    public static Sprite Of(int mode)
    {
        if (!Painted.TryGetValue(mode, out Sprite? picture))
        {
            // The seed depends on the mode alone, so a mode's mountains come out the same whenever
            // they are painted.
            picture = SpriteSheet.PaintLater(WIDTH, HEIGHT, canvas => Paint(canvas, Posters[mode], seed: mode + 3), pixelsPerUnit: 1);
            Painted[mode] = picture;
        }

        return picture;
    }

    private static void Paint(SKCanvas canvas, Poster poster, int seed)
    {
        Colour horizon = Colour.Hex(poster.Horizon);
        for (int y = 0; y < HEIGHT; y += 2)
        {
            // The blend reaches the horizon colour at y = 495. The sky below that is not seen, as
            // the farthest range's crest lies no lower than y = 451 and the range fills everything
            // beneath it.
            canvas.DrawRect(0f, y, WIDTH, 2f, Shapes.Brush(Maths.Lerp(Colour.Hex(poster.Zenith), horizon, y / (HEIGHT * 0.55f))));
        }

        // One sequence runs through all the ranges, so an extra draw in one of them changes the
        // shape of those after it.
        var random = new RandomSequence(seed);
        for (int range = 0; range < RANGES; range++)
        {
            // Nearness goes 0.2, 0.4 and so on to 1, which puts the ranges' base heights at 416,
            // 492, 568, 644 and 720. The share of ground colour grows from 0.28 to 1, so far
            // ranges fade into the horizon.
            float nearness = (range + 1f) / RANGES;
            Colour rock = Maths.Lerp(horizon, Colour.Hex(poster.Ground), 0.1f + 0.9f * nearness);
            PaintRange(canvas, 340f + 380f * nearness, rock, Maths.Lerp(rock, horizon, 0.2f), random);
        }

        poster.Subject(canvas);
    }

    /// <summary>
    /// A zigzag of saddles and summits that dips toward the middle, with the left face of each summit in the light.
    /// </summary>
    private static void PaintRange(SKCanvas canvas, float height, Colour shade, Colour lit, RandomSequence random)
    {
        List<SKPoint> crest = [];
        // The crest starts at least 80 pixels left of the picture and ends at least 60 right of
        // it, so no end of a range shows.
        for (float x = random.Range(-160f, -80f); x < WIDTH + 160f; x += random.Range(55f, 100f))
        {
            // The count is the index of the point about to be added: even ones are saddles, 10 to
            // 35 below the base line, and odd ones are summits, 25 to 75 above it.
            float rise = crest.Count % 2 == 1 ? random.Range(25f, 75f) : random.Range(-35f, -10f);
            // Y grows downward, so subtracting raises a point. A summit with rise 50 at x = 0 in
            // the farthest range lands at 416 - 50 - 90 = 276.
            crest.Add(new SKPoint(x, height - rise - 0.3f * Math.Abs(x - WIDTH / 2f)));
        }

        Fill(canvas, shade, [.. crest, new SKPoint(WIDTH + 160f, HEIGHT), new SKPoint(-160f, HEIGHT)]);
        // Summits have odd indices, so the saddle to the left at summit - 1 exists for each of
        // them.
        for (int summit = 1; summit < crest.Count; summit += 2)
        {
            SKPoint top = crest[summit];
            SKPoint spur = top + new SKPoint(random.Range(-22f, -6f), random.Range(55f, 85f));
            Fill(canvas, lit, crest[summit - 1], top, spur, spur + new SKPoint(24f, 36f), top + new SKPoint(-45f, 230f));
        }
    }

    private static void PaintRace(SKCanvas canvas)
    {
        PaintRing(canvas, new SKPoint(325f, 250f), 125f, Theme.Gold);
        PaintFlyer(canvas, new SKPoint(375f, 225f), 0.45f, 14f, Colour.White);
        PaintFlyer(canvas, new SKPoint(270f, 345f), 1.05f, 20f, Theme.Accent);
    }

    private static void PaintTimeAttack(SKCanvas canvas)
    {
        canvas.DrawCircle(300f, 250f, 140f, Shapes.Pen(Colour.White.WithAlpha(0.25f), 6f));
        // The arc lies on the faint circle above, starts at twelve o'clock and sweeps 250 degrees
        // clockwise.
        canvas.DrawArc(new SKRect(160f, 110f, 440f, 390f), -90f, 250f, useCenter: false, Shapes.Pen(Colour.White, 12f));
        PaintFlyer(canvas, new SKPoint(255f, 215f), 0.7f, -16f, Colour.Hex(0xBFE9FF, 0.5f));
        PaintFlyer(canvas, new SKPoint(335f, 340f), 1.05f, -16f, Theme.Accent);
    }

    private static void PaintScoreChallenge(SKCanvas canvas)
    {
        // The rings shrink from 140 to 40 while their centres move up and to the right, so they
        // seem to recede.
        PaintRing(canvas, new SKPoint(300f, 235f), 140f, Colour.Hex(0x4FE3E0));
        PaintRing(canvas, new SKPoint(310f, 215f), 85f, Theme.AccentLit);
        PaintRing(canvas, new SKPoint(318f, 200f), 40f, Theme.Gold);
        PaintFlyer(canvas, new SKPoint(285f, 390f), 0.95f, 9f, Colour.White);
    }

    private static void PaintFreeFlight(SKCanvas canvas)
    {
        for (int i = 0; i < 4; i++)
        {
            // The gems climb 52 pixels at a time, swaying sideways, while their size drops from 30
            // to 15.
            var at = new SKPoint(345f + 55f * MathF.Sin(i * 1.1f), 245f - 52f * i);
            float size = 30f - 5f * i;
            Colour gem = i % 2 == 0 ? Theme.Gold : Colour.White;
            (SKPoint down, SKPoint right) = (new(0f, size), new(0.7f * size, 0f));
            Fill(canvas, gem, at - down, at + right, at + down, at - right);
            // This repaints the right half of the gem darker, which gives it a facet.
            Fill(canvas, gem.Shaded(0.8f), at - down, at + right, at + down);
        }

        PaintFlyer(canvas, new SKPoint(275f, 365f), 1.05f, 28f, Theme.Accent);
    }

    /// <summary>
    /// The vapour behind a wing tip. It widens at the tip and fades out behind, so that it streams from the wing and does not
    /// hang from it like a string.
    /// </summary>
    private static void PaintTrail(SKCanvas canvas, float alpha)
    {
        var tip = new SKPoint(-94f, -22f);
        var end = new SKPoint(-102f, TRAIL_LENGTH);
        // The trail takes on the flyer's own alpha: an opaque flyer starts it at 127 of 255, a
        // half-transparent one at 63.
        SKColor[] fade = [new SKColor(255, 255, 255, (byte)(TRAIL_ALPHA * alpha * 255f)), SKColors.Transparent];
        using SKShader shading = SKShader.CreateLinearGradient(tip, end, fade, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shading };
        using var outline = new SKPathBuilder();
        outline.AddPoly([tip - new SKPoint(TRAIL_WIDTH / 2f, 0f), tip + new SKPoint(TRAIL_WIDTH / 2f, 0f), end], close: true);
        using SKPath path = outline.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void PaintRing(SKCanvas canvas, SKPoint centre, float radius, Colour colour)
    {
        // The blurred wide stroke goes first, so the sharp ring stays crisp on top of its glow.
        SKPaint glow = Shapes.Pen(colour.WithAlpha(0.7f), 20f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f);
        canvas.DrawCircle(centre, radius, glow);
        canvas.DrawCircle(centre, radius, Shapes.Pen(colour, 6f + radius * 0.06f));
    }

    /// <summary>A racer from above, heading up the picture: one half, drawn twice.</summary>
    private static void PaintFlyer(SKCanvas canvas, SKPoint at, float scale, float heading, Colour suit)
    {
        // Puts the canvas back on return, so that the next flyer is not placed relative to this
        // one.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(at);
        canvas.RotateDegrees(heading);
        canvas.Scale(scale);
        Colour limbs = Theme.Ink.WithAlpha(suit.A);
        // Each pass ends by mirroring the canvas. The first draws the left half, the second the
        // right half with the suit at 0.82 brightness, and the second mirroring turns the canvas
        // back.
        foreach (float light in (float[])[1f, 0.82f])
        {
            PaintTrail(canvas, suit.A);
            Fill(canvas, suit.Shaded(light), new(0f, -48f), new(-92f, -28f), new(-58f, 14f), new(-27f, 52f), new(0f, 30f));
            Fill(canvas, suit.Shaded(light), new(0.5f, 30f), new(-14f, 40f), new(-40f, 112f), new(0.5f, 94f));
            // Points at x = 0.5 reach just over the middle line, so the two halves overlap there
            // and leave no gap.
            Fill(canvas, limbs, new(0.5f, -54f), new(-20f, -51f), new(-58f, -45f), new(-99f, -31f), new(-96f, -23f),
                new(-56f, -33f), new(-18f, -32f), new(-15f, 12f), new(-33f, 62f), new(-47f, 118f),
                new(-37f, 121f), new(-19f, 66f), new(0.5f, 32f));
            canvas.Scale(-1f, 1f);
        }

        // Head and back lie across the middle line, so they are drawn once, over both halves.
        canvas.DrawOval(0f, -66f, 13f, 15f, Shapes.Brush(Colour.White.WithAlpha(suit.A)));
        canvas.DrawRoundRect(-9f, -42f, 18f, 42f, 7f, 7f, Shapes.Brush(suit));
    }

    private static void Fill(SKCanvas canvas, Colour colour, params SKPoint[] corners)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners, close: true);
        using SKPath path = outline.Detach();
        canvas.DrawPath(path, Shapes.Brush(colour));
    }

    private sealed record Poster(int Zenith, int Horizon, int Ground, Action<SKCanvas> Subject);
}
