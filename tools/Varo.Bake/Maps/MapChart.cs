/*
 * Computes the chart pixel by pixel from the plan's ground, water and gully data, without a
 * camera. Draw maps each pixel to a place, settles water first, then shades land in steps of
 * height and darkens the gullies. The land colour runs between two averages from MeanColour, one
 * for each end of the map.
 */
namespace Varo.Bake.Maps;

/// <summary>Draws a map from above as a quiet contour chart with its gullies and water, for course lines to lie on.</summary>
internal static class MapChart
{
    private const int PIXELS_PER_UNIT = 2;
    private const float CONTOUR_METRES = 70f;
    private const float GULLY_HALF_WIDTH = 48f;

    /// <summary>The chart is squeezed lengthwise, so each pixel blends a long, narrow patch of ground.</summary>
    private static readonly Vector2[] Brush =
        [.. Enumerable.Range(0, 41 * 5).Select(i => new Vector2((i % 5 - 2) * 25f, (i / 5 - 20) * 15f))];

    public static Texture Draw(SceneryPlan plan)
    {
        Vector2 pixels = Catalogue.ChartSize * PIXELS_PER_UNIT;
        Rect area = Catalogue.ChartArea;
        Colour summit = MeanColour(plan.Ground, 500f, 2500f);
        Colour foot = MeanColour(plan.Ground, 5000f, 7000f);
        return Texture.Generate((int)pixels.X, (int)pixels.Y, (u, v) =>
        {
            Vector2 place = area.Min + new Vector2(u, v) * area.Size;
            if (plan.Ground.SpotAt(place.X, place.Y).Altitude < 0f)
            {
                return plan.Design.Waters.Deep.Shaded(0.75f);
            }

            // Averages the rise over the brush before cutting it into steps, which smooths the
            // contour edges.
            float contour = Brush.Average(offset => plan.Ground.SpotAt(place.X + offset.X, place.Y + offset.Y).Rise) / CONTOUR_METRES;
            Colour land = Maths.Lerp(summit, foot, v);
            // A mean rise of 150 m is step 2, a shade of 0.68. The clamp holds shades between 0.44
            // and 1.04.
            Colour relief = land.Shaded(0.56f + 0.06f * Math.Clamp(MathF.Floor(contour), -2f, 8f));
            // Full within 48 m of a gully and gone at 52 m, which gives a soft edge.
            float gully = Maths.InverseLerp(GULLY_HALF_WIDTH + 4f, GULLY_HALF_WIDTH, plan.Design.Net.DistanceToGully(place.X, place.Y));
            return Maths.Lerp(relief, land.Shaded(0.32f), place.Y > 0f ? gully : 0f);
        });
    }

    private static Colour MeanColour(Ground ground, float fromZ, float toZ)
    {
        const int SAMPLES = 500;
        // The fixed seed picks the same places on each run.
        var random = new RandomSequence(SAMPLES);
        return Enumerable.Range(0, SAMPLES).Select(_ => ground.ColourAt(random.Range(-800f, 800f), random.Range(fromZ, toZ)))
            .Aggregate((sum, colour) => sum + colour) * (1f / SAMPLES);
    }
}
