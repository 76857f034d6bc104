/*
 * Tabulates a highlight's brightness, with rows for roughness and columns for closeness to the
 * reflection, and saves it as a picture. Bake computes every entry through Lobe first, since it
 * needs the greatest one to scale them all, then packs each into two channels and shows and saves
 * the result within one frame.
 */
namespace Varo.World;

/// <summary>Writes a table of a specular lobe, by roughness up the rows, with sixteen bits split over red and green.</summary>
public sealed class SpecularRoughnessLUTGenerator : BakeTool
{
    private const string FILE_NAME = "SpecularRoughnessLUT.png";
    private const float SMOOTHEST = 0.0025f;
    private const float SHORTEST_TAIL = 0.12f;
    private const float LONGEST_TAIL = 1.5f;
    private const float TAIL_STRENGTH = 0.02f;

    /// <summary>
    /// At least 1, since Max throws on an empty table.
    /// </summary>
    public int size = 512;

    protected override IEnumerator<Wait> Bake()
    {
        float[] table = [.. Enumerable.Range(0, size * size).Select(i => Lobe(i / size, i % size))];
        // Keeps scaled values within 0 to 1, so that they fit sixteen bits even where the tail
        // lifts an entry above 1.
        float greatest = MathF.Max(1f, table.Max());
        Texture picture = DataTexture(size, size);
        (picture.Filter, picture.Wrap) = (TextureFilter.Nearest, TextureWrap.Clamp);
        for (int i = 0; i < table.Length; i++)
        {
            (int high, int low) = Math.DivRem(Maths.RoundToInt(table[i] / greatest * ushort.MaxValue), 256);
            // The high byte goes to red and the low one to green: 0.2 becomes 13107, which is 51 *
            // 256 + 51.
            picture[i % size, i / size] = new Colour(high / 255f, low / 255f, 0f, 0f);
        }

        MaterialOf("Quad").Texture = picture;
        Save(picture, FILE_NAME);
        Log.Info($"Texture saved to:  Assets//{FILE_NAME}");
        yield break;
    }

    /// <summary>The last column looks straight into the reflection.</summary>
    private float Lobe(int row, int column)
    {
        float share = (float)row / size;
        // Falls from 1 in row 0 to about 0.12 halfway up and 0.02 near the top, so rougher lobes
        // are dimmer.
        float peak = MathF.Pow(1f / ((1f - float.CosPi(share / 2f)) * MathF.Tau + 1f), 2f);
        int fromPeak = size - 1 - column;
        if (fromPeak == 0)
        {
            // The formula below measures from the column's left edge and would dim the peak: at
            // size 512, row 0 would have a core of only about 0.34.
            return peak;
        }

        float roughness = Maths.Lerp(SMOOTHEST, 1f, share);
        float core = float.CosPi(Maths.Clamp01((1f - (float)column / size) / roughness) / 2f);
        // Cut off at 0 before squaring, or it would rise again further out.
        float tail = MathF.Max(0f, 1f - fromPeak / (Maths.Lerp(SHORTEST_TAIL, LONGEST_TAIL, share) * size));
        return peak * (core + TAIL_STRENGTH * tail * tail);
    }
}
