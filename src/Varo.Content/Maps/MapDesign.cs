namespace Varo.Content.Maps;

/// <summary>What makes one map itself: its gullies, landforms, colours, plants, buildings and weather.</summary>
public abstract class MapDesign(int seed)
{
    /// <summary>In the order of the catalogue.</summary>
    public static IReadOnlyList<MapDesign> All { get; } = [new Valley(), new Alpine(), new Canyon(), new Mountain(), new Tropics()];

    public string Name => GetType().Name;

    public Noise Noise { get; } = new(seed);

    public abstract GullyNet Net { get; }

    /// <summary>One for each course. Free flight offers the first four as its times of day.</summary>
    public abstract IReadOnlyList<CourseSky> Skies { get; }

    public abstract Waters Waters { get; }

    /// <summary>Checkpoints on a course whose bots fly faster than usual, or none to let its difficulty decide.</summary>
    /// <param name="course">From 0.</param>
    public virtual int? Checkpoints(int course) => null;

    /// <summary>Level bands that show through where <see cref="Paint"/> gives an alpha below 1.</summary>
    public virtual Strata? Strata => null;

    public SceneryMaterials Materials => field ??= new SceneryMaterials(this);

    /// <summary>How far the crags tilt the light of the ground, which breaks up its grid; snow and ice take less than rock.</summary>
    public virtual float CragTilt => 0.4f;

    /// <summary>The share of that tilt left close by, where the facets can be seen; on cliffs of tall facets, which are not
    /// lit each by its own tilt, the crags are all that break up the light.</summary>
    public virtual float NearCrags => 0.35f;

    /// <summary>Metres by which single samples of the ground may lie lower than their neighbours.</summary>
    public virtual float Roughness => 3f;

    /// <summary>Flat-topped land, which the far land's large cells keep flat: a single cell on a butte would stand up from
    /// its neighbours as a pyramid. Its walls are finer than those cells can draw, so its true ground is drawn beyond the
    /// view distance too.</summary>
    public virtual bool Tablelands => false;

    /// <summary>Ground that must keep its shape beyond the view distance, where the far land would show it coarsely.</summary>
    public virtual Rect? FarLandmark => null;

    /// <summary>Level places beyond those that gullies ask for.</summary>
    public virtual IEnumerable<Shelf> Shelves => [];

    /// <summary>Metres by which the mountains stand above the flank before the gullies are cut.</summary>
    public abstract float Relief(Vector2 place);

    /// <summary>The height of the land kilometres away, given that of the flank at the same depth.</summary>
    public abstract float FarRanges(Vector2 place, float flank);

    /// <summary>Last touches such as ledges and crevasses. They may only lower the ground.</summary>
    public abstract float Erode(Vector2 place, float height);

    /// <summary>Metres from the shore at the foot of the mountain; negative out on the water.</summary>
    public virtual float Inland(Vector2 place) =>
        MapFrame.Camp.Z + 105f - place.Y + 0.3f * MathF.Abs(place.X) * Patches(place, 420f, 20);

    public abstract Colour Paint(Spot spot);

    /// <summary>0 to 1.</summary>
    public abstract float Grass(Spot spot);

    public abstract IEnumerable<Habitat> Habitats();

    /// <summary>Paints the rock of arches, galleries and falls.</summary>
    protected abstract MeshBuilder.Painter Outcrop { get; }

    /// <summary>Metres across the water that pours from the arch of a fall.</summary>
    protected abstract float FallWidth { get; }

    /// <summary>Raises a gully's landmark, each kind in this map's own rock and buildings.</summary>
    public void Furnish(Site site, Gully gully)
    {
        const float FALL_ARCH_THICKNESS = 20f;
        switch (gully.Landmark)
        {
            case Landmark.Arch:
                RaiseArch(site, gully);
                break;
            case Landmark.Gallery:
                Crags.Gallery(site, gully, Outcrop);
                break;
            case Landmark.Falls:
                Pose crown = Crags.Arch(site, gully, Outcrop, thickness: FALL_ARCH_THICKNESS);
                Waterways.AddFall(site, crown, FALL_ARCH_THICKNESS, FallWidth);
                break;
            case Landmark.Bridge:
                RaiseBridge(site, gully);
                break;
            case Landmark.Spires:
                Crags.Slalom(site, gully, Spire(gully));
                break;
            case Landmark.Village:
                Buildings.Village(site, gully, Centrepiece, House);
                break;
        }
    }

    protected virtual void RaiseArch(Site site, Gully gully) => Crags.Arch(site, gully, Outcrop);

    protected abstract void RaiseBridge(Site site, Gully gully);

    /// <summary>The towers of a slalom through the gully.</summary>
    protected abstract Species Spire(Gully gully);

    /// <summary>The building in the middle of a village.</summary>
    protected abstract void Centrepiece(MeshBuilder at);

    /// <param name="index">From 0, so that neighbours may differ.</param>
    protected abstract void House(MeshBuilder at, int index);

    /// <summary>Raises what belongs to no gully.</summary>
    public virtual void Furnish(Site site) { }

    /// <summary>0 below one value and 1 above another, or the reverse when they come in falling order.</summary>
    protected static float Between(float value, float from, float to) => Maths.SmoothStep(0f, 1f, (value - from) / (to - from));

    /// <summary>Cuts a slope into benches with a step between them.</summary>
    /// <param name="strength">0 leaves the slope alone and 1 makes the benches level.</param>
    /// <param name="shift">Metres by which the steps lie higher here than elsewhere.</param>
    protected static float Benches(float height, float stepHeight, float strength, float shift = 0f)
    {
        const float BENCH_SHARE = 0.68f;
        float share = Maths.Repeat((height - shift) / stepHeight, 1f);
        return height - stepHeight * strength * (share - Maths.InverseLerp(BENCH_SHARE, 1f, share));
    }

    /// <summary>The height of the tallest of a field of cones, one somewhere in each square of a lattice, 0 to 1.</summary>
    protected float Cones(Vector2 place, float spacing, float radius)
    {
        (int column, int row) = (Maths.FloorToInt(place.X / spacing - 0.5f), Maths.FloorToInt(place.Y / spacing - 0.5f));
        float tallest = 0f;
        for (int i = 0; i < 4; i++)
        {
            (int x, int y) = (column + i % 2, row + i / 2);
            var apex = new Vector2(x + 0.25f + 0.5f * Noise.Cell(x, y, 1), y + 0.25f + 0.5f * Noise.Cell(x, y, 2));
            tallest = MathF.Max(tallest, 0.5f + 0.5f * Noise.Cell(x, y, 3) - Vector2.Distance(place, apex * spacing) / radius);
        }

        return tallest;
    }

    /// <summary>Patches of a given size, -1 to 1. Each number gives other patches.</summary>
    protected float Patches(Vector2 place, float metres, int number = 0) => Noise.Variant(number).At(place / metres);

    /// <summary>Another value for every facet, -1 to 1.</summary>
    protected float Grain(Spot spot) => 2f * Noise.Cell((int)spot.Position.X, (int)spot.Position.Z) - 1f;
}

/// <summary>Bands of colour by height.</summary>
/// <param name="Bands">From the bottom up; it tiles.</param>
/// <param name="Metres">The height of one tile.</param>
/// <param name="FarMetres">The same on the far land around the backdrop, where fine bands would blur into one colour.</param>
/// <param name="Sway">Metres by which the bands rise and fall along a wall, which hides the grid under it.</param>
public sealed record Strata(Texture Bands, float Metres, float FarMetres, float Sway = 0f)
{
    /// <summary>Whether the backdrop over the true ground shows the bands too, as walls known by them must beyond the view
    /// distance; elsewhere it blends them away.</summary>
    public bool Afar { get; init; }
}

/// <summary>The water of a map.</summary>
/// <param name="Streams">Whether water runs down the gullies' floors.</param>
public sealed record Waters(Colour Deep, Colour Shallow, bool Streams)
{
    /// <summary>Above this height lakes and streams are lava.</summary>
    public float MoltenAbove { get; init; } = float.MaxValue;
}
