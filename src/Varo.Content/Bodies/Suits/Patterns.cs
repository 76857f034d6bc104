/*
 * Paints geometric suit designs from lines, polygons and circles, in metres on a suit laid flat.
 * Layers are built from the bottom up, so later strokes cover earlier ones, and unpainted places
 * keep the colour beneath. The brush repeats each stroke in mirror image, which is why most shapes
 * are given for one side or centred on x = 0.
 */
namespace Varo.Content.Bodies;

/// <summary>The geometric suit designs. Each paints over a suit in its main colour.</summary>
internal static class Patterns
{
    public static void Classic(SuitBrush b)
    {
        b.Shape(b.Second, (0.19f, 1.19f), (0.8f, 1.21f), (0.8f, 0.3f), (0.29f, 0.42f), (0.16f, 0.98f));
        // Corners at -0.01 reach just past the middle, so the two mirrored halves overlap instead
        // of leaving a seam.
        b.Shape(b.Second, (-0.01f, 0.7f), (0.24f, 0.08f), (-0.01f, 0.08f));
        b.Line(b.Trim, 0.05f, (0.27f, 0.55f), (0.44f, 0.78f), (0.7f, 1.26f));
        b.Line(b.Main, 0.035f, (0.22f, 0.7f), (0.35f, 0.86f), (0.55f, 1.22f));
        b.Line(b.Trim, 0.05f, (-0.02f, 0.28f), (0.21f, 0.19f));
    }

    public static void Chevron(SuitBrush b)
    {
        for (int i = 0; i < 5; i++)
        {
            float y = 1.05f - 0.27f * i;
            // The line runs through both sides, so its mirror image falls on itself and the point
            // at the middle is a proper join.
            b.Line(b.Second, 0.085f, (-0.8f, y + 0.6f), (0f, y), (0.8f, y + 0.6f));
            b.Line(b.Trim, 0.02f, (-0.8f, y + 0.52f), (0f, y - 0.08f), (0.8f, y + 0.52f));
        }
    }

    public static void Speedway(SuitBrush b)
    {
        // Spans 0.013 to 0.063, so with its mirror image it makes two stripes with a gap of 0.026
        // between them.
        b.Line(b.Second, 0.05f, (0.038f, 0f), (0.038f, 1.4f));
        for (int i = 0; i < 60; i++)
        {
            (int column, int row) = Math.DivRem(i, 4);
            if ((column + row) % 2 == 0)
            {
                (float x, float y) = (0.18f + 0.045f * column, 0.94f + 0.045f * row);
                // A line as long as it is wide makes one square of the chequerboard, which has 15
                // columns of 4 rows.
                b.Line(b.Second, 0.045f, (x, y), (x + 0.045f, y));
            }
        }

        // This line and the next leave 0.015 clear above and below the squares, which span 0.9175
        // to 1.0975.
        b.Line(b.Trim, 0.025f, (0.17f, 1.125f), (0.8f, 1.125f));
        b.Line(b.Trim, 0.025f, (0.17f, 0.89f), (0.8f, 0.89f));
        b.Line(b.Trim, 0.03f, (0.1f, 1.29f), (0.8f, 1.28f));
    }

    public static void Camouflage(SuitBrush b)
    {
        for (int i = 0; i < 70; i++)
        {
            (float x, float y) = (b.Chance.Range(0f, 0.75f), b.Chance.Range(0.05f, 1.35f));
            // Five corners 72 degrees apart, each at its own random reach, wider than tall. The
            // spread fixes them before Shape draws, so both mirror images get the same patch.
            b.Shape(i % 3 == 0 ? b.Trim : b.Second, [.. Enumerable.Range(0, 5).Select(corner =>
                (x + b.Chance.Range(0.03f, 0.12f) * float.CosPi(0.4f * corner), y + b.Chance.Range(0.02f, 0.07f) * float.SinPi(0.4f * corner)))]);
        }
    }

    public static void Sunburst(SuitBrush b)
    {
        for (int ray = 0; ray < 8; ray++)
        {
            (float from, float to) = ((ray + 0.25f) / 8f, (ray + 0.75f) / 8f);
            // Angles are in half turns from straight down: ray 0 runs from 0.25 / 8 to 0.75 / 8,
            // or 5.6 to 16.9 degrees. Rays and gaps are equally wide, and the length of 2 carries
            // them off the suit.
            b.Shape(b.Second, (0f, 1.05f), (2f * float.SinPi(from), 1.05f - 2f * float.CosPi(from)), (2f * float.SinPi(to), 1.05f - 2f * float.CosPi(to)));
        }

        // The larger main dot clears the rays' meeting point and leaves a ring of 0.04 around the
        // trim dot.
        b.Dot(b.Main, 0f, 1.05f, 0.26f);
        b.Dot(b.Trim, 0f, 1.05f, 0.22f);
    }

    public static void Bolt(SuitBrush b)
    {
        b.Below(b.Second, x => 0.5f + 0.75f * x);
        // The corners trace the outline in order, down one edge to the tip and back up the other;
        // swapping any would cross the edges.
        b.Shape(b.Trim, (0.66f, 1.24f), (0.38f, 1f), (0.43f, 0.94f), (0.2f, 0.56f), (0.53f, 0.95f), (0.48f, 1f));
        b.Shape(b.Trim, (0.02f, 0.66f), (0.02f, 0.42f), (0.06f, 0.43f), (0.05f, 0.16f), (0.14f, 0.5f), (0.08f, 0.49f));
        b.Line(b.Trim, 0.022f, (0.1f, 1.29f), (0.8f, 1.28f));
    }

    public static void Laurel(SuitBrush b)
    {
        b.Wash(b.Main, b.Second, b.Main, b.Second);
        for (int i = 0; i < 8; i++)
        {
            (float x, float y) = (0.26f + 0.035f * i, 0.62f + 0.065f * i);
            // Each step up the stem gets a pair of leaves, one pointing outwards and a little up,
            // the other almost straight down.
            b.Leaf(b.Trim, x, y, 105f, 0.1f, 0.017f);
            b.Leaf(b.Trim, x, y, 185f, 0.1f, 0.017f);
        }

        b.Circle(b.Trim, 0f, 0.34f, 0.08f, 0.018f);
    }

    public static void Circuit(SuitBrush b)
    {
        for (int i = 0; i < 11; i++)
        {
            (float x, float bend, float end) = (0.025f + 0.055f * i, b.Chance.Range(0.9f, 1.2f), b.Chance.Range(0.2f, 0.4f) + 0.06f * i);
            int colour = i % 3 == 0 ? b.Second : b.Trim;
            b.Line(colour, 0.011f, (x + 0.05f, 1.35f), (x + 0.05f, bend), (x, bend - 0.05f), (x, end));
            b.Dot(colour, x, end, 0.018f);
        }
    }

    public static void Target(SuitBrush b)
    {
        for (int ring = 0; ring < 7; ring++)
        {
            // Rings 0.065 wide and 0.135 apart leave 0.07 between them. The first has a radius of
            // 0.03, less than half its stroke, so it fills in as a disc.
            b.Circle(ring % 2 == 0 ? b.Trim : b.Second, 0f, 0.98f, 0.03f + 0.135f * ring, 0.065f);
        }
    }

    public static void Harlequin(SuitBrush b)
    {
        for (int i = 0; i < 42; i++)
        {
            (int row, int column) = Math.DivRem(i, 6);
            (float x, float y) = (0.15f * column, 0.1f + 0.24f * row);
            // Half sizes of 0.075 and 0.12 are half the grid's steps, so diamonds touch at their
            // corners and leave equal ones unpainted between them.
            b.Shape((row + column) % 2 == 0 ? b.Second : b.Trim, (x, y + 0.12f), (x + 0.075f, y), (x, y - 0.12f), (x - 0.075f, y));
        }
    }

    public static void Jet(SuitBrush b)
    {
        b.Shape(b.Second, (-0.01f, 1.3f), (0.07f, 1.1f), (0.5f, 0.85f), (0.4f, 0.7f), (0.06f, 0.75f), (0.2f, 0.2f), (-0.01f, 0.3f));
        // Largest first, since each smaller dot must lie on top to leave a ring.
        b.Dot(b.Trim, 0.45f, 1.08f, 0.08f);
        b.Dot(b.Main, 0.45f, 1.08f, 0.052f);
        b.Dot(b.Second, 0.45f, 1.08f, 0.026f);
    }
}
