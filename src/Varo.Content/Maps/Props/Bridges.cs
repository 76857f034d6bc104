/*
 * Builds four kinds of crossing, each in the frame of its deck: x along the bridge, y = 0 at the
 * deck and z across it. Each builder first calls Measure, which picks the roomiest place in the
 * gully, lifts the deck above the flight line and finds how far it reaches to either side. Measure
 * also changes the site, adding a narrow gap and perhaps crags, so it is to be called once for
 * each bridge. The builder then makes one mesh from the Span and adds it to the site as a solid; a
 * viaduct gets a train as well.
 */
namespace Varo.Content.Maps;

/// <summary>The ways in which people have crossed the gullies. Each clears the flight line, which runs under it.</summary>
internal static class Bridges
{
    /// <summary>
    /// Metres from the flight line up to the deck. Whatever hangs below the deck uses up some of
    /// this.
    /// </summary>
    private const float DECK_HEIGHT = 64f;
    /// <summary>
    /// The distance from pier to pier. Half of it is also the shortest reach that Measure tries, so
    /// a deck covers at least the middle arch.
    /// </summary>
    private const float BAY = 100f;
    private const float LONGEST_REACH = 280f;
    private const float TRAIN_SECONDS = 14f;

    /// <summary>A stone viaduct, and a train that sets off when a flyer comes near.</summary>
    public static void Viaduct(Site site, Gully gully, Colour stone)
    {
        const float PIER = 11f;
        const int VOUSSOIRS = 10;
        const float RING = 3.2f;
        Span span = Measure(site, gully);
        var mesh = new MeshBuilder();
        // Piers stand at odd multiples of 50, so the flight line at x = 0 passes through the
        // middle of an arch. The row starts beyond the left end: a Left of 130 gives -(2 + 0.5) *
        // 100 = -250, then -150, -50, 50 and so on.
        for (float left = -(MathF.Ceiling(span.Left / BAY) + 0.5f) * BAY; left < span.Right; left += BAY)
        {
            // A pier goes 25 m below the floor, or below -60 where the floor is higher: a floor at
            // -100 gives -125, one at -10 gives -85. Where a pier does not fit, a stub down to -20
            // is left and the arches go on over it.
            float foot = site.Fits(span.Deck, left, PIER) ? MathF.Min(site.FloorUnder(span.Deck, left), -60f) - 25f : -20f;
            mesh.Taper(new Vector3(left, foot / 2f - 2f, 0f), new Vector3(PIER + 5f, -foot, 20f), new Vector2(PIER, 14f), stone.Shaded(0.9f));
            for (int i = 0; i < VOUSSOIRS; i++)
            {
                (Vector2 start, Vector2 end) = (Underside(i), Underside(i + 1));
                // Fills the wall between the curve of the arch and the underside of the deck, one
                // slice for each arch stone.
                mesh.At(Vector3.Right * left).Slab(12f, stone, start, start with { Y = -1f }, end with { Y = -1f }, end);

                // The ring of arch stones stands a little proud of the wall and beneath it, in the shade that the arch would
                // cast, so that each arch reads as one where the sun casts no shadows.
                (Vector2 low, Vector2 lift) = (Vector2.UnitY * 0.3f, Vector2.UnitY * RING);
                mesh.At(Vector3.Right * left).Slab(13f, stone.Shaded(0.72f), start - low, start + lift, end + lift, end - low);
            }

            // The deck's top is at 0.7, which is where the parapets below begin.
            mesh.Box(new Vector3(left + BAY / 2f, -0.5f, 0f), new Vector3(BAY, 2.4f, 15f), stone.Shaded(1.12f));
            foreach (float side in (float[])[-7.1f, 7.1f])
            {
                mesh.Box(new Vector3(left + BAY / 2f, 1.3f, side), new Vector3(BAY, 1.2f, 0.8f), stone.Shaded(0.95f));
            }
        }

        site.AddSolid("Viaduct", span.Deck, mesh.Mottle(0.04f));
        AddTrain(site, span);

        static Vector2 Underside(int joint)
        {
            (float sin, float cos) = float.SinCosPi((float)joint / VOUSSOIRS);
            // Half an ellipse from pier face to pier face: joint 0 gives (5.5, -47), joint 5 the
            // crown at (50, -7) and joint 10 (94.5, -47).
            return new Vector2(BAY / 2f - cos * (BAY - PIER) / 2f, -7f - 40f * (1f - sin));
        }
    }

    /// <summary>A deck on a braced arch of iron or timber.</summary>
    public static void Truss(Site site, Gully gully, Colour frame, Colour deck)
    {
        Span span = Measure(site, gully);
        var mesh = new MeshBuilder().Box(new Vector3((span.Right - span.Left) / 2f, 0f, 0f), new Vector3(span.Length, 1.6f, 11f), deck);
        // Rounded down, so a panel is never shorter than 14 m: a length of 300 gives 21 panels of
        // about 14.3 m.
        int panels = (int)(span.Length / 14f);
        foreach (float side in (float[])[-5f, 5f])
        {
            mesh.Beam(new Vector3(-span.Left, 3f, side), new Vector3(span.Right, 3f, side), 0.45f, frame, 4);
            for (int i = 0; i < panels; i++)
            {
                (Vector3 near, Vector3 next) = (Rib(i, side), Rib(i + 1, side));
                // For each panel a piece of the arch, a post up to the rail and a brace to the
                // deck at the next joint.
                mesh.Beam(near, next, 1.5f, frame, 4).Beam(near, near with { Y = 3f }, 0.7f, frame, 4).Beam(near, next with { Y = 0f }, 0.5f, frame, 3);
            }
        }

        site.AddSolid("Bridge", span.Deck, mesh);

        Vector3 Rib(int joint, float side)
        {
            float x = span.Length * joint / panels - span.Left;
            // Each half is measured against its own length, so the arch is highest at x = 0 and
            // comes down to -49 at both ends even when the two reaches differ.
            float share = x / (x < 0f ? span.Left : span.Right);
            return new Vector3(x, -7f - 42f * share * share, side);
        }
    }

    /// <summary>A sagging walkway on ropes, hung with pennants.</summary>
    public static void Hanging(Site site, Gully gully, Colour planks, params Colour[] pennants)
    {
        Span span = Measure(site, gully);
        int joints = (int)(span.Length / 6f);
        // The ends hang at deck height and the middle is lowest: t = 0.5 gives -64 * 0.25 = -16,
        // still 48 m above the flight line.
        Vector3[] path = [.. Enumerable.Range(0, joints + 1).Select(i => (float)i / joints)
            .Select(t => new Vector3(span.Length * t - span.Left, -64f * t * (1f - t), 0f))];
        var mesh = new MeshBuilder();
        for (int i = 0; i < joints; i++)
        {
            (Vector3 from, Vector3 to) = (path[i], path[i + 1]);
            // Each plank is turned to the slope between its two joints. Joints are at least 6 m
            // apart, so planks of 5.4 m leave gaps.
            mesh.At((from + to) / 2f, Quaternion.FromTo(Vector3.Right, to - from), Vector3.One).Box(Vector3.Zero, new Vector3(5.4f, 0.7f, 6f), planks);
            // Colours repeat along the walkway, so at least one must be given.
            mesh.At(Vector3.Back * 3.1f).Sheet(pennants[i % pennants.Length], from, to, (from + to) / 2f + Vector3.Down * 7f);
        }

        foreach (float side in (float[])[-3f, 3f])
        {
            // The ropes follow the same path as the planks, 3 m above their edges.
            mesh.At(new Vector3(0f, 3f, side)).Tube(path, _ => 0.3f, planks.Shaded(1.3f), 3);
        }

        site.AddSolid("Walkway", span.Deck, mesh.Mottle());
    }

    /// <summary>Two cables with cabins between a pair of pylons.</summary>
    public static void Cableway(Site site, Gully gully, Colour cabins)
    {
        const float CABLE_HEIGHT = 16f;
        Colour steel = Colour.Hex(0x39404D);
        Span span = Measure(site, gully);
        var mesh = new MeshBuilder();
        foreach (float end in (float[])[-span.Left + 12f, span.Right - 12f])
        {
            // Sunk 10 m into the floor so that the pylon does not hover on uneven ground.
            float foot = site.FloorUnder(span.Deck, end) - 10f;
            mesh.Beam(new Vector3(end, foot, 0f), new Vector3(end, CABLE_HEIGHT + 2f, 0f), 3f, cabins, 4, 1.2f)
                .Box(new Vector3(end, CABLE_HEIGHT, 0f), new Vector3(2f, 2f, 16f), steel);
        }

        foreach (float side in (float[])[-7f, 7f])
        {
            mesh.Beam(new Vector3(-span.Left, CABLE_HEIGHT, side), new Vector3(span.Right, CABLE_HEIGHT, side), 0.4f, steel, 3);
            // The term in side shifts the two cables' cabins by 28 m, about half the spacing of
            // 58, so they hang in turn and not abreast.
            for (float x = 45f + 2f * side - span.Left; x < span.Right - 25f; x += 58f)
            {
                mesh.At(new Vector3(x, CABLE_HEIGHT, side)).Beam(Vector3.Zero, Vector3.Down * 6f, 0.3f, steel, 3)
                    .Lathe(6, cabins, (2.4f, -12.5f), (3.6f, -10f)).Lathe(6, Colour.Hex(0xBFE4F5), (3.6f, -10f), (3.4f, -7.5f))
                    .Lathe(6, cabins, (3.7f, -7.5f), (1.5f, -6f));
            }
        }

        site.AddSolid("Cableway", span.Deck, mesh);
    }

    /// <summary>Reaches out to both sides until the deck runs into the ground, or else onto a crag raised for it.</summary>
    private static Span Measure(Site site, Gully gully)
    {
        Pose line = site.On(gully, site.Roomiest(gully));
        Pose deck = line with { Position = line.Position + Vector3.Up * DECK_HEIGHT };
        // The gap's upper edge, 15 + 42 = 57 m above the line, is just where the crown of a
        // viaduct or truss comes: 64 - 7.
        site.Gaps.Add(new NarrowGap(line.Position + Vector3.Up * 15f, 42f));
        return new Span(deck, Reach(-1f), Reach(1f));

        float Reach(float side)
        {
            float[] reaches = [.. Enumerable.Range(0, (int)((LONGEST_REACH - BAY / 2f) / 5f)).Select(i => BAY / 2f + 5f * i)];
            // Tries reaches from 50 to 275 m, nearest first. With no ground more than 4 m above
            // the deck the result is 0, which no real reach can be, and the search for a crag
            // follows.
            if (reaches.FirstOrDefault(reach => site.FloorUnder(deck, side * reach) > 4f) is > 0f and var intoGround)
            {
                return intoGround + 10f;
            }

            // High ground is preferred, but each metre of reach costs 0.2: a floor of -80 at 100 m
            // scores -100 and beats -75 at 150 m, which scores -105.
            float best = reaches.Where(reach => site.Fits(deck, side * reach, Crags.BUTTRESS_RADIUS))
                .MaxBy(reach => site.FloorUnder(deck, side * reach) - 0.2f * reach);
            // The crag's centre is the deck's end, so the deck runs into the rock.
            Crags.Buttress(site, deck * new Pose(Vector3.Right * side * best, Quaternion.Identity));
            return best;
        }
    }

    private static void AddTrain(Site site, Span span)
    {
        const float CAR = 17f;
        const int CARS = 5;
        Colour dark = Colour.Hex(0x24272E);
        var train = new MeshBuilder();
        train.Beam(new Vector3(-4f, 4.4f, 0f), new Vector3(8f, 4.4f, 0f), 2.6f, dark, 8).Beam(new(6f, 6f, 0f), new(6f, 10f, 0f), 0.8f, dark, 6, 1.3f)
            .Box(new Vector3(-5.5f, 5f, 0f), new Vector3(5f, 7f, 5.4f), Colour.Hex(0x1F6B4A)).Box(Vector3.Up * 1.5f, new Vector3(16f, 1.6f, 5f), Colour.Hex(0xC8352B));
        for (int i = 1; i < CARS; i++)
        {
            // A carriage: on two pairs of wheels, with a band of windows under a rounded roof.
            MeshBuilder car = train.At(Vector3.Left * CAR * i);
            car.Box(Vector3.Up * 3f, new Vector3(CAR - 1.5f, 3.2f, 5f), Colour.Hex(0xC8352B))
                .Box(Vector3.Up * 5.5f, new Vector3(CAR - 1.8f, 1.8f, 4.8f), Colour.Hex(0xF6E7B8));
            car.At(Vector3.Up * 6.4f, Quaternion.Identity, new Vector3(1f, 0.45f, 1f))
                .Beam(Vector3.Left * (CAR - 1.2f) / 2f, Vector3.Right * (CAR - 1.2f) / 2f, 2.35f, dark, 8);
            foreach (float axle in (float[])[-(CAR / 2f - 3f), CAR / 2f - 3f])
            {
                // One thick axle across the full width serves as both wheels.
                car.Beam(new Vector3(axle, 1f, -2.6f), new Vector3(axle, 1f, 2.6f), 0.9f, dark, 8);
            }
        }

        Mesh mesh = train.ToMesh();
        (float from, float to) = (-span.Left, span.Right + CAR * CARS);
        site.Add("Railway", span.Deck, railway =>
        {
            SceneObject engine = railway.AddChild("Train", Vector3.Right * from);
            // The carriages share the engine's mesh, so moving this one object moves the whole
            // train.
            engine.Add(new MeshRenderer { Mesh = mesh, Material = site.Design.Materials.Solid });
            AnimationClip ride = new AnimationClip("Take 001", TRAIN_SECONDS).Move("", t => Vector3.Right * Maths.Lerp(from, to, t));

            // A wide, thin wall 480 m before the bridge. At MapFrame.FALL the flight line is 300 m
            // higher there, so 236 m above the deck and close to the box's centre.
            SceneObject approach = railway.AddChild("TrainTrigger", new Vector3(0f, 250f, -480f));
            approach.Layer = Layers.FlightVolumes;
            approach.Add(new BoxCollider { Size = new Vector3(900f, 700f, 40f), IsTrigger = true });
            // The clip does not play by itself; the train waits at its starting place until the
            // trigger starts it.
            approach.Add(new TrainTrigger { trainAnimation = engine.Add(new ClipPlayer { Clip = ride, PlayOnEnable = false }) });
        });
    }

    /// <summary>A bridge's middle, and the metres from there to its two ends.</summary>
    private readonly record struct Span(Pose Deck, float Left, float Right)
    {
        /// <summary>
        /// Both are positive distances, so the left end lies at x = -Left.
        /// </summary>
        public float Length => Left + Right;
    }
}
