namespace Varo.Content.Maps;

/// <summary>The sampled terrain of a map. Each cell is two facets, split from its near left to its far right corner.</summary>
public sealed class Ground
{
    public const float CELL = 10f;
    public const int COLUMNS = 401;
    public const int ROWS = 1001;

    /// <summary>Cells to each side over which hollows and crests are judged.</summary>
    private const int SURROUNDINGS = 4;

    private readonly MapDesign _design;

    public Ground(Landform landform)
    {
        _design = landform.Design;
        if (_design.Tablelands)
        {
            SampleBlended(landform);
            return;
        }

        Parallel.For(0, ROWS, row =>
        {
            float z = Corner.Z + row * CELL;
            Crossing[] crossings = _design.Net.Crossings(z);
            for (int column = 0; column < COLUMNS; column++)
            {
                Heights[row * COLUMNS + column] = landform.HeightAt(Corner.X + column * CELL, z, crossings);
            }
        });
    }

    /// <summary>
    /// Each sample is the land's mean over the cells around it, taken at every half cell and weighted the less the farther
    /// from the sample. A wall narrower than a cell, sampled at points, lies on one side of a sample or the next from row to
    /// row, and a level line across it zigzags with the grid; blended, the wall lies where the land has it.
    /// </summary>
    private void SampleBlended(Landform landform)
    {
        const int FINE_COLUMNS = 2 * COLUMNS + 1;
        const int FINE_ROWS = 2 * ROWS + 1;
        const float HALF = CELL / 2f;
        float[] fine = new float[FINE_COLUMNS * FINE_ROWS];
        Parallel.For(0, FINE_ROWS, row =>
        {
            float z = Corner.Z + (row - 1) * HALF;
            Crossing[] crossings = _design.Net.Crossings(z);
            for (int column = 0; column < FINE_COLUMNS; column++)
            {
                fine[row * FINE_COLUMNS + column] = landform.HeightAt(Corner.X + (column - 1) * HALF, z, crossings);
            }
        });

        Parallel.For(0, ROWS, row =>
        {
            for (int column = 0; column < COLUMNS; column++)
            {
                float sum = 0f;
                for (int i = 0; i < 9; i++)
                {
                    (int down, int across) = Math.DivRem(i, 3);
                    float weight = (down == 1 ? 2f : 1f) * (across == 1 ? 2f : 1f);
                    sum += weight * fine[(2 * row + down) * FINE_COLUMNS + 2 * column + across];
                }

                Heights[row * COLUMNS + column] = sum / 16f;
            }
        });
    }

    /// <summary>Where the first sample lies.</summary>
    public static Vector3 Corner => new(-2000f, 0f, -600f);

    public static Rect Area => new(Corner.X, Corner.Z, (COLUMNS - 1) * CELL, (ROWS - 1) * CELL);

    /// <summary>Row by row.</summary>
    public float[] Heights { get; } = new float[COLUMNS * ROWS];

    public Vector3 Sample(int column, int row) => Corner + new Vector3(column * CELL, Height(column, row), row * CELL);

    /// <summary>
    /// A sample of a coarser grid, a stride apart. On tablelands it is the mean of the samples within a stride of it,
    /// weighted the less the farther from it: taken alone, a wall between two of its samples lies on one side of them or the
    /// other from row to row, and the bands across it zigzag.
    /// </summary>
    public Vector3 Coarse(int column, int row, int stride)
    {
        Vector3 sample = Sample(column, row);
        if (!_design.Tablelands || stride == 1)
        {
            return sample;
        }

        float sum = 0f;
        for (int down = 1 - stride; down < stride; down++)
        {
            for (int across = 1 - stride; across < stride; across++)
            {
                sum += (stride - Math.Abs(down)) * (stride - Math.Abs(across)) * Height(column + across, row + down);
            }
        }

        return sample with { Y = sum / (stride * stride * stride * stride) };
    }

    /// <summary>Cells beyond a coarse sample that the samples it is a mean of reach.</summary>
    public int CoarseReach(int stride) => _design.Tablelands ? stride - 1 : 0;

    public float HeightAt(float x, float z) => SpotAt(x, z).Position.Y;

    public Vector3 NormalAt(float x, float z) => SpotAt(x, z).Normal;

    public Colour ColourAt(float x, float z) => Paint(SpotAt(x, z)).WithAlpha(1f);

    /// <summary>How much grass grows at a place, 0 to 1.</summary>
    public float GrassAt(float x, float z) => _design.Grass(SpotAt(x, z));

    public Vector3 Under(Vector3 point) => SpotAt(point.X, point.Z).Position;

    /// <summary>The exact surface that is drawn at full detail and that collides.</summary>
    public Spot SpotAt(float x, float z)
    {
        (float across, float along) = ((x - Corner.X) / CELL, (z - Corner.Z) / CELL);
        (int column, int row) = (Maths.FloorToInt(across), Maths.FloorToInt(along));
        (across, along) = (across - column, along - row);

        float near = Height(column, row);
        float far = Height(column + 1, row + 1);
        bool right = across > along;
        float third = right ? Height(column + 1, row) : Height(column, row + 1);
        (float riseX, float riseZ) = right ? (third - near, far - third) : (far - third, third - near);
        var position = new Vector3(x, near + riseX * across + riseZ * along, z);
        return new Spot(position, new Vector3(-riseX, CELL, -riseZ).Normalised, Hollow(column, row));
    }

    /// <summary>The map's colour for a spot, darker in clefts, where less of the sky is seen.</summary>
    public Colour Paint(Spot spot) => _design.Paint(spot).Shaded(1f - 0.13f * spot.Hollow);

    /// <summary>The normal of the ground around a cell, which changes more gently than that of its facets.</summary>
    public Vector3 BroadNormal(int column, int row, int stride)
    {
        (int before, int after) = (-stride, 2 * stride);
        float riseX = Height(column + after, row) + Height(column + after, row + stride)
            - Height(column + before, row) - Height(column + before, row + stride);
        float riseZ = Height(column, row + after) + Height(column + stride, row + after)
            - Height(column, row + before) - Height(column + stride, row + before);
        return new Vector3(-riseX, 6f * stride * CELL, -riseZ).Normalised;
    }

    /// <summary>The normal at a sample of the smooth surface through the samples a stride apart, which neighbouring tiles share.</summary>
    public Vector3 RoundedNormal(int column, int row, int stride)
    {
        float riseX = Height(column + stride, row) - Height(column - stride, row);
        float riseZ = Height(column, row + stride) - Height(column, row - stride);
        return new Vector3(-riseX, 2f * stride * CELL, -riseZ).Normalised;
    }

    /// <summary>1 in a cleft and -1 on a crest.</summary>
    public float Hollow(int column, int row)
    {
        float around = Height(column - SURROUNDINGS, row) + Height(column + SURROUNDINGS, row)
            + Height(column, row - SURROUNDINGS) + Height(column, row + SURROUNDINGS);
        return Maths.Clamp((around / 4f - Height(column, row)) / 16f, -1f, 1f);
    }

    private float Height(int column, int row) =>
        Heights[Math.Clamp(row, 0, ROWS - 1) * COLUMNS + Math.Clamp(column, 0, COLUMNS - 1)];
}
