/*
 * Paints suit designs as layers of strokes in metres, where a later stroke covers an earlier one,
 * so the order of calls decides what shows. The brush mirrors each stroke, so the coordinates
 * mostly describe one half of the suit. Designs with scatter draw from the brush's Chance
 * sequence; adding or removing a draw changes the values that later ones get.
 */
namespace Varo.Content.Bodies;

/// <summary>The suit designs drawn from the maps and their creatures. Each paints over a suit in its main colour.</summary>
internal static class NaturePatterns
{
    public static void Pines(SuitBrush b)
    {
        // Three stops spread evenly from 0.15 to 1.3 keep the trim colour up to about 0.725, then
        // fade it into the main one.
        b.Wash(b.Trim, b.Trim, b.Main);
        b.Below(b.Second, x => 0.42f + 0.6f * x);
        // Trees climb 0.054 per 0.09 across, the hill's own slope of 0.6, so their feet stay
        // within 0.02 of its edge.
        for (int tree = 0; tree < 8; tree++)
        {
            (float x, float y) = (0.09f * tree, 0.4f + 0.054f * tree + b.Chance.Range(0f, 0.04f));
            // Tiers are 0.13 tall but only 0.06 apart, so they overlap into one narrowing tree.
            for (int tier = 0; tier < 3; tier++)
            {
                (float half, float foot) = (0.06f - 0.014f * tier, y + 0.06f * tier);
                b.Shape(b.Second, (x - half, foot), (x, foot + 0.13f), (x + half, foot));
            }
        }
    }

    public static void Glacier(SuitBrush b)
    {
        // Filled from the highest edge to the lowest: each later fill covers the foot of the one
        // before and leaves a jagged band.
        b.Below(b.Trim, x => 0.8f + 0.4f * x + 1.8f * Maths.PingPong(x, 0.1f));
        b.Below(b.Second, x => 0.5f + 0.6f * x + 2f * Maths.PingPong(x + 0.08f, 0.08f));
        b.Below(b.Main, x => 0.2f + 0.7f * x + 2f * Maths.PingPong(x, 0.06f));
    }

    public static void Strata(SuitBrush b)
    {
        for (int band = 0; band < 9; band++)
        {
            // Drawn once per band, outside the curve, which Below evaluates at 81 points; a draw
            // in there would make the edge ragged. Even with opposite jitters, a step of 0.125
            // keeps neighbouring edges apart.
            float height = 1.2f - 0.125f * band + b.Chance.Range(-0.03f, 0.03f);
            b.Below((band % 3) switch { 0 => b.Second, 1 => b.Trim, _ => b.Main }, x => height + 0.025f * MathF.Cos(14f * x + band));
        }
    }

    public static void Feathers(SuitBrush b)
    {
        for (int row = 0; row < 7; row++)
        {
            // Columns run from the wing inwards, so inner feathers lie over outer ones, just as
            // each higher row lies over the tips' roots below it.
            for (int column = 9; column >= 0; column--)
            {
                (float x, float y) = (0.07f * column + 0.035f * (row % 2), 0.42f + 0.15f * row);
                // A slightly longer and wider leaf goes down first and shows as a rim around the
                // coloured one.
                b.Leaf(b.Main, x, y, 2.5f * column, 0.34f, 0.046f);
                b.Leaf(row % 3 == 1 ? b.Trim : b.Second, x, y, 2.5f * column, 0.31f, 0.034f);
            }
        }
    }

    public static void Blossom(SuitBrush b)
    {
        for (int i = 0; i < 40; i++)
        {
            (int row, int column) = Math.DivRem(i, 5);
            (float x, float y) = (0.17f * column + 0.085f * (row % 2), 0.15f + 0.16f * row + b.Chance.Range(-0.03f, 0.03f));
            float size = b.Chance.Range(0.05f, 0.085f);
            for (int petal = 0; petal < 5; petal++)
            {
                // Five petals 72 degrees apart close the circle, and 17 degrees per flower keeps
                // neighbours from facing alike.
                b.Leaf(b.Second, x, y, 72f * petal + 17f * i, size, size * 0.32f);
            }

            b.Dot(b.Trim, x, y, size * 0.2f);
        }
    }

    public static void Scales(SuitBrush b)
    {
        for (int i = 0; i < 240; i++)
        {
            (int row, int column) = Math.DivRem(i, 10);
            (float x, float y) = (0.08f * column + 0.04f * (row % 2), 0.1f + 0.055f * row);
            b.Dot(b.Trim, x, y, 0.047f);
            // Raised by 0.004 and smaller by 0.004, this dot meets the trim dot's top edge and
            // leaves a rim of 0.008 at the bottom.
            b.Dot((row + 2 * column) % 7 < 2 ? b.Second : b.Main, x, y + 0.004f, 0.043f);
        }
    }

    public static void Waves(SuitBrush b)
    {
        for (int wave = 0; wave < 5; wave++)
        {
            float height = 1.05f - 0.2f * wave;
            b.Below(b.Trim, x => Swell(x) + 0.03f);
            b.Below(wave % 2 == 0 ? b.Second : b.Main, Swell);

            // The absolute sine makes sharp crests where it is zero. A phase of 1.57, half its
            // period, sets each wave's crests over the next one's troughs.
            float Swell(float x) => height + 0.25f * x - 0.07f * MathF.Abs(MathF.Sin(18f * x + 1.57f * wave));
        }
    }

    public static void Flames(SuitBrush b)
    {
        b.Below(b.Second, x => Tongues(x, 0.62f));
        b.Below(b.Trim, x => Tongues(x, 0.3f));

        // Tongues peak where the sine is zero, about 0.12 apart, and the cosine varies their
        // height between 0.15 and 0.3.
        static float Tongues(float x, float height) =>
            height + 0.75f * x + 0.3f * MathF.Pow(1f - MathF.Abs(MathF.Sin(26f * x)), 1.6f) * (0.75f + 0.25f * MathF.Cos(41f * x));
    }

    public static void Tiger(SuitBrush b)
    {
        b.Leaf(b.Trim, 0f, 1.36f, 0f, 0.66f, 0.085f);
        for (int stripe = 0; stripe < 22; stripe++)
        {
            (int row, int column) = Math.DivRem(stripe, 2);
            // Angles count from straight down, so 100 to 122 degrees points outwards and slightly
            // up.
            b.Leaf(b.Second, 0.05f + 0.27f * column, 0.14f + 0.11f * row + 0.03f * column, b.Chance.Range(100f, 122f), b.Chance.Range(0.26f, 0.4f), 0.02f);
        }
    }

    public static void Monarch(SuitBrush b)
    {
        for (int vein = 0; vein < 6; vein++)
        {
            float degrees = 14f + 14f * vein;
            b.Leaf(b.Second, 0.18f, 1.18f, degrees, 0.56f - 0.025f * vein, 0.036f);
            // Seven degrees past its vein puts each dot midway to the next one, on an ellipse
            // around the veins' shared root.
            b.Dot(b.Trim, 0.18f + 0.44f * float.SinPi((degrees + 7f) / 180f), 1.18f - 0.52f * float.CosPi((degrees + 7f) / 180f), 0.014f);
        }

        b.Leaf(b.Second, 0.02f, 0.62f, 3f, 0.42f, 0.03f);
        b.Leaf(b.Second, 0.05f, 0.55f, 18f, 0.36f, 0.026f);
    }

    public static void Stars(SuitBrush b)
    {
        b.Wash(b.Second, b.Main, b.Main);
        for (int star = 0; star < 90; star++)
        {
            (float x, float y, float size) = (b.Chance.Range(0f, 0.75f), b.Chance.Range(0.1f, 1.35f), star % 8 == 0 ? 0.04f : 0.012f);
            // Two leaves cross at their middles: one starts a size above the centre, the other a
            // size to its side, and both are two sizes long.
            b.Leaf(b.Trim, x, y + size, 0f, 2f * size, size * 0.2f);
            b.Leaf(b.Trim, x - size, y, 90f, 2f * size, size * 0.2f);
        }
    }
}
