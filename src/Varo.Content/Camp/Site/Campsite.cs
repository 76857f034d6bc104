/*
 * Furnishes the camp beneath the object that BaseCamp passes in, whose y = 0 is the top of the
 * floor and whose +z points to the results board. Build makes the floor, tables and single props,
 * merges tents and benches into one mesh, strings the lights, and gives a PropManager three groups
 * of hidden alternatives. Around turns an angle from +z and a radius into a place, and Stand gives
 * a model its own object. Instructions works separately, writing on the slate that Table draws.
 */
using static Varo.Content.Camp.CampLook;

namespace Varo.Content.Camp;

/// <summary>What stands in the base camp: its floor, tables, tents, lights and clutter.</summary>
internal static class Campsite
{
    /// <summary>
    /// The upper face of the planks, not their middle.
    /// </summary>
    public const float TABLE_HEIGHT = 0.85f;

    /// <summary>Metres from the fire to where the floor's ragged edge has sunk into the ground.</summary>
    internal const float TRODDEN_RADIUS = 1.3f * FLOOR_RADIUS;

    private const float FLOOR_RADIUS = 10.5f;
    private const float MAST_HEIGHT = 6.7f;
    private const float POLE_HEIGHT = 3.6f;

    private static readonly Colour[] Canvases = [Orange, Yellow, Blue, Green];

    public static void Build(SceneObject camp)
    {
        camp.AddChild("Floor").ShowSolid(Floor());
        Table(camp, ToyLayouts.LeftTable);
        Table(camp, ToyLayouts.RightTable);
        // These never move on their own, so one mesh and one collider serve them all.
        camp.AddChild("Fittings").ShowSolid(Fittings());
        Stand(camp, "DartTarget", ToyLayouts.Target, CampProps.Target);
        Stand(camp, "Crate", ToyLayouts.BallCrate, mesh => CampProps.Crate(mesh, ToyLayouts.CrateSize));
        Stand(camp, "Crate", ToyLayouts.PyramidCrate, mesh => CampProps.Crate(mesh, ToyLayouts.CrateSize));
        StringLights(camp);
        camp.Add(new PropManager
        {
            groups =
            [
                Group(camp, "Shore side", new Vector3(8.6f, 0f, -1.6f), CampProps.Canoe, CampProps.Woodpile),
                Group(camp, "Hill side", new Vector3(-8.4f, 0f, -2.4f), CampProps.Woodpile, CampProps.Supplies),
                Group(camp, "Behind", new Vector3(1f, 0f, -8.6f), CampProps.Supplies, CampProps.Canoe),
            ],
        });
    }

    private static Vector3 Around(float degrees, float radius) => Quaternion.FromAngles(0f, degrees, 0f) * Vector3.Forward * radius;

    /// <summary>Trodden earth that dips into the ground at its ragged edge.</summary>
    private static MeshBuilder Floor()
    {
        const int SIDES = 30;

        // A fixed seed gives the same floor each time.
        var noise = new Noise(3);
        (float Radius, float Height)[] profile =
            [(TRODDEN_RADIUS, -2f * BaseCamp.FLOOR_HEIGHT), (FLOOR_RADIUS, 0f), (8f, 0f), (6f, 0f), (4.2f, 0f), (2.6f, 0f), (1.2f, 0f), (0f, 0f)];
        // The rim is 0.24 below the camp's origin, which itself lies 0.12 above the terrain, so
        // the slope from 10.5 m to 13.65 m dips under the ground about halfway. The flat inner
        // rings look redundant but supply the faces that Paint colours in patches. Deform moves
        // corners only sideways, in proportion to their distance from the middle, so the floor
        // stays level and its centre fixed.
        return new MeshBuilder()
            .Lathe(SIDES, Colour.White, profile)
            .Deform(corner => corner + new Vector3(noise.At(corner.XZ * 0.7f), 0f, noise.Variant(1).At(corner.XZ * 0.7f)) * (0.08f * corner.Length()))
            .Paint((centre, _) => Maths.Lerp(Colour.Hex(0x9C8666), Colour.Hex(0x75634B), 0.45f + 0.6f * noise.At(centre.XZ * 0.3f)))
            .Mottle(0.035f);
    }

    /// <summary>Writes how to play with a table's toys on the slate at its front.</summary>
    public static void Instructions(SceneObject parent, Vector3 table, string text) =>
        parent.AddChild("Instructions", table with { Y = 0f } + Slate + Vector3.Back * 0.02f)
            .Add(new WorldText { Text = text, Size = 0.085f, Colour = Cream });

    /// <summary>
    /// The slate's centre in a table's own space, shared by Table and Instructions. Instructions
    /// adds only the table's position, so tables must not be turned. Its front is at z = -0.41 and
    /// the text at -0.42, clear of it.
    /// </summary>
    private static Vector3 Slate => new(0f, TABLE_HEIGHT - 0.21f, -TableTop.Z / 2f);

    private static Vector3 TableTop => new(2f, 0.07f, 0.8f);

    private static void Table(SceneObject camp, Vector3 place)
    {
        Vector3 top = TableTop;
        var mesh = new MeshBuilder();
        for (int plank = -2; plank <= 2; plank++)
        {
            // Planks lie 0.16 apart and are 0.152 deep, leaving gaps of 8 mm. In C# the remainder
            // keeps its sign, so plank -1 is shaded 0.95, plank 1 is 1.05, and the even ones stay
            // at 1.
            mesh.Box(new Vector3(0f, TABLE_HEIGHT - top.Y / 2f, plank * top.Z / 5f), top with { Z = top.Z / 5f - 0.008f }, Timber.Shaded(1f + 0.05f * (plank % 2)));
        }

        foreach (float x in (float[])[-0.8f, 0.8f])
        {
            mesh.Beam(new Vector3(x, 0f, -0.4f), new Vector3(x, TABLE_HEIGHT - 0.06f, 0.3f), 0.05f, Bark, sides: 4)
                .Beam(new Vector3(x, 0f, 0.4f), new Vector3(x, TABLE_HEIGHT - 0.06f, -0.3f), 0.05f, Bark, sides: 4);
        }

        // Runs at 0.45 because that is where each pair of crossed legs meets.
        mesh.Beam(new Vector3(-0.8f, 0.45f, 0f), new Vector3(0.8f, 0.45f, 0f), 0.04f, Bark, sides: 4);
        mesh.Box(Slate, new Vector3(1.56f, 0.3f, 0.02f), Charcoal);

        SceneObject table = camp.AddChild("Table", place).Show(mesh);
        // Only the top is solid, as one box without the gaps, so toys rest on a smooth surface.
        // The legs and slate do not collide.
        table.Add(new BoxCollider { Size = top, Centre = Vector3.Up * (TABLE_HEIGHT - top.Y / 2f) });
    }

    /// <summary>
    /// The model is built round its own origin and then posed as a whole, so its collider moves
    /// with it.
    /// </summary>
    private static SceneObject Stand(SceneObject camp, string name, Pose place, Action<MeshBuilder> model)
    {
        var mesh = new MeshBuilder();
        model(mesh);
        SceneObject prop = camp.AddChild(name).ShowSolid(mesh);
        prop.LocalPose = place;
        return prop;
    }

    private static MeshBuilder Fittings()
    {
        var mesh = new MeshBuilder();
        foreach ((int index, float degrees) in ((float[])[-42f, -68f, -104f, -138f, 168f, 132f, 100f, 66f, 40f]).Index())
        {
            // Turned by the same angle as its place, so that its front, at -z, looks toward the
            // middle. The tents are lowered to the terrain because they stand out where the floor
            // has sunk. No angle lies between -42 and 40, which keeps the view past the board
            // open.
            CampProps.Tent(mesh.At(Around(degrees, 13.5f + 1.5f * (index % 2)) + Vector3.Down * BaseCamp.FLOOR_HEIGHT, Vector3.Up * degrees), Canvases[index % Canvases.Length]);
        }

        foreach (float degrees in (float[])[-150f, -115f, 115f, 150f])
        {
            CampProps.LogBench(mesh.At(Around(degrees, 7f), Vector3.Up * degrees));
        }

        return mesh;
    }

    /// <summary>Two masts frame the results, and strings of bulbs run from them round the camp.</summary>
    private static void StringLights(SceneObject camp)
    {
        var poles = new MeshBuilder();
        var bulbs = new MeshBuilder();
        Vector3 mast = BaseCamp.BoardCentre + new Vector3(BaseCamp.BoardWidth / 2f + 0.35f, 0f, 0.3f);
        // Only the right half is listed, from the mast round to the back.
        Vector3[] right = [mast with { Y = MAST_HEIGHT }, .. ((float[])[72f, 112f, 158f]).Select(degrees => Around(degrees, 9.6f) + Vector3.Up * POLE_HEIGHT)];
        // The mirrored half is reversed so that the eight tops follow one another round the camp.
        // In any other order the strings would cross it.
        Vector3[] tops = [.. right, .. right.Reverse().Select(top => top with { X = -top.X })];
        foreach ((int index, Vector3 top) in tops.Index())
        {
            // Starts 0.2 down, which is 8 cm below the terrain, so no foot hangs in the air.
            // Taller poles are thicker at the base: about 0.11 for a mast and 0.09 for the others.
            poles.Beam(top with { Y = -0.2f }, top + Vector3.Up * 0.15f, 0.06f + 0.008f * top.Y, Bark, endRadius: 0.05f);
            // The remainder closes the ring: the last string runs from the left mast to the right
            // one, above the board.
            Festoon(poles, bulbs, top, tops[(index + 1) % tops.Length]);
        }

        camp.AddChild("Poles").Show(poles);
        // Kept apart from the poles because the bulbs need the glowing material.
        camp.AddChild("Bulbs").Show(bulbs, Lamp);
        camp.AddChild("Lamplight", new Vector3(0f, 4.5f, -1.5f)).Add(new Light { Type = LightType.Point, Colour = Colour.Hex(0xFFE2B0), Intensity = 0.4f, Range = 20f });
    }

    private static void Festoon(MeshBuilder wires, MeshBuilder bulbs, Vector3 from, Vector3 to)
    {
        const float SAG = 0.45f;

        // Gives a spacing near 0.8 m. The masts are 9.9 m apart, which makes 12 steps, 13 points
        // and 11 bulbs. Ends closer than 0.4 m would round to 0 steps and break the division and
        // the slice below.
        int count = Maths.RoundToInt(Vector3.Distance(from, to) / 0.8f);
        // Half a sine wave lowers the wire: nothing at the ends, so it meets the poles, and the
        // full 0.45 in the middle.
        Vector3[] points = [.. Enumerable.Range(0, count + 1).Select(i => Vector3.Lerp(from, to, (float)i / count) + Vector3.Down * (SAG * float.SinPi((float)i / count)))];
        wires.Tube(points, _ => 0.01f, Charcoal, sides: 3);
        // Leaves out both ends, where the poles are.
        foreach (Vector3 point in points[1..^1])
        {
            bulbs.Ball(point + Vector3.Down * 0.07f, new Vector3(0.05f, 0.065f, 0.05f), Colour.Hex(0xFFE9A8), sides: 5);
        }
    }

    private static PropGroup Group(SceneObject camp, string name, Vector3 place, params Action<MeshBuilder>[] choices)
    {
        // All choices share one place and would run into each other if shown together. Facing
        // outward turns their fronts, at -z, to the middle of the camp.
        SceneObject[] props = [.. choices.Select(model => Stand(camp, name, new Pose(place, Quaternion.Facing(place)), model))];
        // They start hidden, so none is seen until something activates it.
        Array.ForEach(props, prop => prop.Active = false);
        return new PropGroup { groupName = name, objects = props };
    }
}
