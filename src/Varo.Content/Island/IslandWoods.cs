/*
 * Covers the island with plants and sets its landmarks, taking heights from IslandLand. Build
 * walks a square grid and has Plant decide, cell by cell, whether a palm, a broad tree, a bush or
 * nothing grows there; the choices gather in three lists. Once the grid is done, Stand turns those
 * lists into instanced renderers, twice over, with full and with reduced shapes. Garden works
 * apart from the grid, setting fixed spots relative to a viewpoint. Both draw their variety from
 * Scatter, keyed by coordinates, so the order of calls does not matter.
 */
namespace Varo.Content.Island;

/// <summary>
/// Palms and bushes along the shore, broad trees up the gentle slopes, and what sails and shines around the island.
/// </summary>
internal static class IslandWoods
{
    /// <summary>
    /// Side of a grid cell. A cell holds at most one plant, so halving this makes four times as
    /// many cells to try.
    /// </summary>
    private const float SPACING_METRES = 26f;
    /// <summary>
    /// Half the side of the planted square, not a radius. Only whole cells count: 1700 / 26 gives
    /// 65, so planting ends at 1690 m.
    /// </summary>
    private const float REACH_METRES = 1700f;

    /// <summary>
    /// The last argument to Cell keeps the draws for one cell apart: 1 and 2 place the plant, 3
    /// sizes it, 4 turns it, 5 tints it and 6 decides on scrub. Reusing a number would tie two
    /// traits together.
    /// </summary>
    private static readonly Noise Scatter = new(17);

    /// <summary>Under "Scene", where the menu finds the trees.</summary>
    /// <param name="clearings">Where nothing may grow: the starts, and the way out of them.</param>
    public static void Build(SceneObject scene, (Vector2 Centre, float Radius)[] clearings)
    {
        Species palm = Flora.Palm();
        Species broad = Flora.Broadleaf("Woods", Colour.Hex(0x3E8F3A));
        Species bush = Flora.Shrub("Bushes", Colour.Hex(0x4E9A3C));
        List<MeshInstance> palms = [];
        List<MeshInstance> woods = [];
        List<MeshInstance> bushes = [];
        int cells = (int)(REACH_METRES / SPACING_METRES);
        // Stops one short of cells because Plant adds an offset within the cell: the last row, 64,
        // starts at 1664 m.
        for (int row = -cells; row < cells; row++)
        {
            for (int column = -cells; column < cells; column++)
            {
                Plant(column, row, palms, woods, bushes, clearings);
            }
        }

        SceneObject trees = Stand(scene, "Island_Trees_Menu", (palm, palms), (broad, woods), (bush, bushes));
        trees.Tag = "Tree";

        // A cheaper stand-in of the same woods for a headset that cannot draw the full ones.
        Stand(scene, "Island_Trees_Menu_static", (Farthest(palm), palms), (Farthest(broad), woods), (Farthest(bush), bushes));
        AddLandmarks(scene);
    }

    /// <summary>
    /// Bushes and stones around a place where the player stands, beside and beyond where its panels hang, so that the grass
    /// at one's feet is not bare.
    /// </summary>
    public static void Garden(SceneObject scene, Pose view)
    {
        (float Right, float Ahead, float Size)[] bushes =
            [(-5f, 6.5f, 0.3f), (6f, 8f, 0.36f), (-10f, 12f, 0.45f), (11f, 13f, 0.4f), (-14f, 7f, 0.4f), (15f, 6f, 0.35f), (-4f, 17f, 0.4f)];
        (float Right, float Ahead, float Size)[] stones = [(-3f, 4.5f, 0.12f), (7.5f, 10f, 0.2f), (-7f, 15f, 0.25f), (2.5f, 3.5f, 0.07f)];
        Stand(scene, "Garden", (Flora.Shrub("Bushes", Colour.Hex(0x4E9A3C)), [.. bushes.Select(spot => OnGround(view, spot))]));

        var rocks = new MeshBuilder();
        MeshBuilder stone = Flora.Boulder(Colour.Hex(0x8C7F72), Colour.Hex(0xA89A7A)).Levels[0].Shape;
        foreach (MeshInstance rock in stones.Select(spot => OnGround(view, spot)))
        {
            // At returns a builder that writes into the lists of rocks, so its result can be
            // dropped. Each stone sinks 0.1 m to sit in the grass, and all of them end up in one
            // mesh.
            rocks.At(rock.Position - Vector3.Up * 0.1f, rock.Rotation, rock.Scale).Add(stone);
        }

        new SceneObject("Stones", scene) { Layer = Layers.Ground }.Add(new MeshRenderer { Mesh = rocks.ToMesh(), Material = new Material(Shaders.Lit) });
    }

    private static MeshInstance OnGround(Pose view, (float Right, float Ahead, float Size) spot)
    {
        // Only X and Z of this point are used; the height comes from the land.
        Vector3 at = view.Position + view.Rotation * new Vector3(spot.Right, 0f, spot.Ahead);
        float turn = 360f * Scatter.Cell((int)at.X, (int)at.Z, 4);
        return new MeshInstance(IslandLand.Ground(at.X, at.Z), Quaternion.FromAngles(0f, turn, 0f), new Vector3(spot.Size), Colour.White);
    }

    private static void Plant(int column, int row, List<MeshInstance> palms, List<MeshInstance> woods, List<MeshInstance> bushes,
        (Vector2 Centre, float Radius)[] clearings)
    {
        float x = (column + Scatter.Cell(column, row, 1)) * SPACING_METRES;
        float z = (row + Scatter.Cell(column, row, 2)) * SPACING_METRES;
        // Tested on the scattered position, not on the cell's corner, so no plant's origin falls
        // inside a clearing.
        if (Array.Exists(clearings, clearing => Vector2.Distance(clearing.Centre, new Vector2(x, z)) < clearing.Radius))
        {
            return;
        }

        Vector3 ground = IslandLand.Ground(x, z);
        float slope = Slope(x, z);
        float chance = Scatter.Cell(column, row);
        float clump = Scatter.Fractal(new Vector2(x, z) / 180f, 2);
        bool shore = ground.Y is > 3f and < 28f && slope < 0.35f;
        bool wood = ground.Y is > 28f and < IslandLand.SUMMIT_METRES - 70f && slope < 0.55f && clump > -0.1f;
        // Where no tree stands, the dunes and the lower slopes are not bare either.
        bool scrub = ground.Y is > 4f and < 60f && slope < 0.45f;
        // The first match wins, and a miss falls through: a shore cell that draws 0.5 gets no palm
        // but may still get a bush. Woods thicken with the clump noise, from a threshold of 0.52
        // at -0.1 to 0.7 at 0.5. Scrub needs its own draw, since shore cells arriving here have
        // already drawn 0.35 or more.
        List<MeshInstance>? kind = shore && chance < 0.35f ? palms
            : wood && chance < 0.55f + 0.3f * clump ? woods
            : scrub && Scatter.Cell(column, row, 6) < 0.45f ? bushes
            : null;
        if (kind is null)
        {
            return;
        }

        var copy = new MeshInstance(
            ground,
            Quaternion.FromAngles(0f, 360f * Scatter.Cell(column, row, 4), 0f),
            Maths.Lerp(0.7f, 1.25f, Scatter.Cell(column, row, 3)),
            Maths.Lerp(new Colour(0.85f, 0.9f, 0.85f), new Colour(1.08f, 1.06f, 0.95f), Scatter.Cell(column, row, 5)));
        // Compares list references, so it asks which list was chosen, not what it holds.
        kind.Add(kind == bushes ? copy with { Scale = copy.Scale * 0.6f } : copy);
    }

    /// <summary>
    /// Rise per metre, from height differences across 12 m on both axes. Differences of 3 m and 4 m
    /// give 5 / 12, about 0.42: too steep for palms, but not for woods or bushes.
    /// </summary>
    private static float Slope(float x, float z)
    {
        const float STEP = 6f;
        float dx = IslandLand.HeightAt(x + STEP, z) - IslandLand.HeightAt(x - STEP, z);
        float dz = IslandLand.HeightAt(x, z + STEP) - IslandLand.HeightAt(x, z - STEP);
        return new Vector2(dx, dz).Length() / (2f * STEP);
    }

    /// <summary>
    /// Keeps just the last level and stretches its distance to infinity, so it serves at any range.
    /// The species needs at least one level.
    /// </summary>
    private static Species Farthest(Species species) =>
        species with { Levels = [(species.Levels[^1].Shape, float.PositiveInfinity)] };

    private static SceneObject Stand(SceneObject scene, string name, params (Species Species, List<MeshInstance> Copies)[] kinds)
    {
        var stand = new SceneObject(name, scene) { Layer = Layers.HardEffects };
        var foliage = new Material(Shaders.Foliage);
        foreach ((Species species, List<MeshInstance> copies) in kinds)
        {
            stand.AddChild(species.Name).Add(new InstancedRenderer
            {
                Levels = Array.ConvertAll(species.Levels, level => new DetailLevel(level.Shape.ToMesh(), level.Distance)),
                Instances = copies,
                Material = foliage,
            });
        }

        return stand;
    }

    private static void AddLandmarks(SceneObject scene)
    {
        var solid = new Material(Shaders.Lit);
        // The lighthouse takes its height from the land, while the boats below are set at height
        // 0.
        Prop(scene, solid, "Lighthouse", IslandLand.Ground(-820f, 760f), 0f, Buildings.Lighthouse);
        foreach ((string name, Vector3 at, float turn, Colour sail) in ((string, Vector3, float, Colour)[])
        [
            ("Boat", new Vector3(-420f, 0f, 1500f), 30f, Colour.Hex(0xE8553A)),
            ("Boat", new Vector3(900f, 0f, 1250f), -70f, Colour.Hex(0x2E86C1)),
            ("Boat", new Vector3(-1500f, 0f, -200f), 120f, Colour.Hex(0xF4C430)),
        ])
        {
            Prop(scene, solid, name, at, turn, shape => Buildings.SailingBoat(shape, sail));
        }
    }

    private static void Prop(SceneObject scene, Material material, string name, Vector3 at, float turn, Action<MeshBuilder> build)
    {
        var shape = new MeshBuilder();
        // Must run before ToMesh, which copies the corners gathered so far. The shape is built
        // about its own origin; the object's position and angles then place it.
        build(shape);
        SceneObject prop = new SceneObject(name, scene) { Position = at, Layer = Layers.Ground };
        prop.LocalAngles = new Vector3(0f, turn, 0f);
        prop.Add(new MeshRenderer { Mesh = shape.ToMesh(), Material = material });
    }
}
