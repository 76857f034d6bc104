namespace Varo.Content.Maps;

/// <summary>Rock that a height field cannot make: arches, galleries and towers.</summary>
internal static class Crags
{
    public const float BUTTRESS_RADIUS = 36f;

    /// <summary>How far the underside of an arch is from the flight line.</summary>
    private const float OPENING = 47f;

    /// <summary>A natural arch over a gully.</summary>
    /// <param name="painter">Gets authored coordinates, so that strata run on from the ground into the arch.</param>
    /// <returns>The top of its crown.</returns>
    public static Pose Arch(Site site, Gully gully, MeshBuilder.Painter painter, float thickness = 15f, float? share = null)
    {
        Pose pose = site.On(gully, share ?? site.Roomiest(gully));
        int seed = (int)pose.Position.Z + (int)pose.Position.X;
        float rise = OPENING + 1.5f * thickness;
        float halfSpan = Maths.Clamp(gully.Shape.Room + thickness, rise, 2f * rise);
        while (halfSpan > rise && !(site.Fits(pose, -halfSpan, 2f * thickness) && site.Fits(pose, halfSpan, 2f * thickness)))
        {
            halfSpan -= 4f;
        }

        float[] feet = [site.FloorUnder(pose, -halfSpan - 8f), site.FloorUnder(pose, halfSpan + 8f)];
        site.AddSolid("Arch", pose, Shape(16, 8), Shape(8, 5), site.Design.Materials.Terrain);
        site.Gaps.Add(new NarrowGap(pose.Position, OPENING));
        return pose with { Position = pose.Position + Vector3.Up * (rise + thickness * 0.4f) };

        MeshBuilder Shape(int segments, int sides)
        {
            IEnumerable<Vector3> bow = Enumerable.Range(0, segments + 1).Select(i => float.SinCosPi((float)i / segments))
                .Select(angle => new Vector3(-angle.CosPi * halfSpan, MathF.Pow(MathF.Abs(angle.SinPi), 0.75f) * rise, 0f));
            Vector3[] path = [.. Leg(-1f, feet[0]).Reverse(), .. bow, .. Leg(1f, feet[1])];
            return new MeshBuilder().Tube(path, t => thickness * (0.85f + 3.6f * (t - 0.5f) * (t - 0.5f)), Colour.Grey, sides)
                .Deform(corner => corner with { Z = corner.Z * 1.35f }).Roughen(5.5f, 27f, seed)
                .Paint((centre, normal) => painter(pose * centre, pose.Rotation * normal)).Mottle();
        }

        IEnumerable<Vector3> Leg(float side, float floor) => Enumerable.Range(1, 3)
            .Select(i => new Vector3(side * (halfSpan + 4f * i), (MathF.Min(floor, 0f) - 60f) * i / 3f, 0f));
    }

    /// <summary>Arches one behind the other, like the ribs of a fallen tunnel.</summary>
    public static void Gallery(Site site, Gully gully, MeshBuilder.Painter painter)
    {
        foreach (float offset in (float[])[-0.1f, 0f, 0.1f])
        {
            Arch(site, gully, painter, thickness: 18f, site.Roomiest(gully) + offset);
        }
    }

    /// <summary>A crag in the colours of the ground that rises well above a place, for a bridge to end in.</summary>
    public static void Buttress(Site site, Pose place)
    {
        float floor = site.FloorUnder(place, 0f) - 50f;
        MeshBuilder crag = new MeshBuilder()
            .Lathe(8, Colour.Grey, (BUTTRESS_RADIUS, floor), (29f, floor * 0.6f), (25f, floor * 0.25f), (22f, 6f), (17f, 24f), (0f, 28f))
            .Roughen(4f, 19f, (int)place.Position.X)
            .Paint((centre, normal) => site.Design.Paint(new Spot(place * centre, place.Rotation * normal, 0f)));
        site.AddSolid("Crag", place, crag, material: site.Design.Materials.Terrain);
    }

    /// <summary>A tower 100 m tall above its origin, from its radius at each share of the way up.</summary>
    public static Species Tower(string name, Func<float, float> radius, MeshBuilder.Painter painter, float roughness, int seed)
    {
        return new Species(name, Touch.Rock, (Shape(7, 10), 750f), (Shape(5, 5), 4000f)) { Afar = Shape(5, 3) };

        MeshBuilder Shape(int sides, int bands) => new MeshBuilder()
            .Lathe(sides, Colour.Grey, Enumerable.Range(0, bands + 1).Select(band => (float)band / bands)
                .Select(t => (radius(t), 96f * t)).Prepend((radius(0f) * 1.15f, -45f)).Append((0f, 100f)))
            .Roughen(roughness, 13f, seed).Paint(painter).Mottle();
    }

    /// <summary>A tower of bedded stone with lesser ones against it, tapering from ledge to ledge, with bushes on its
    /// shoulders and on every top.</summary>
    /// <remarks>Square, or cut straight from foot to top, a pillar seen from above reads as a slab; many-sided, stepped in at
    /// its beds and rounded at the top, as stone that weathers.</remarks>
    public static Species Pillar(MeshBuilder.Painter painter, Colour bushes, int seed)
    {
        const float FOOT = -40f;
        const float TALLEST = 96f;
        const float TOWER_RADIUS = 11f;
        const float STONE_RADIUS = 7.5f;
        const float CROWN_FOOT = TALLEST - 2f;
        return new Species("Pillars", Touch.Rock, (Shape(fine: true), 700f), (Shape(fine: false), 4000f)) { Afar = Afar() };

        // The tower alone, of the same height and tapering straight, without the ledges and lower stones that kilometres away
        // are too small to tell, under a crown in the colour of the bushes that overhangs it as the nearer shapes' bush does:
        // a crown no wider than the top would leave it standing as a stump.
        MeshBuilder Afar() => new MeshBuilder()
            .Lathe(5, Colour.Grey, (TOWER_RADIUS * 1.15f, FOOT), (TOWER_RADIUS * Width(1f) * 0.75f, CROWN_FOOT),
                (TOWER_RADIUS * 0.8f, TALLEST + 1.5f), (0f, TALLEST + 5f))
            .Roughen(2.2f, 15f, seed).Paint((centre, normal) => centre.Y > CROWN_FOOT ? bushes : painter(centre, normal));

        Vector3 Foot(int stone) => Quaternion.FromAngles(0f, 140f * stone + 70f * seed, 0f) * Vector3.Forward * (stone == 0 ? 0f : 10f);

        MeshBuilder Shape(bool fine)
        {
            var random = new RandomSequence(seed);
            (MeshBuilder stone, MeshBuilder growth) = (new MeshBuilder(), new MeshBuilder());
            foreach ((int i, float height) in ((float[])[TALLEST, random.Range(58f, 78f), random.Range(30f, 50f)]).Index())
            {
                bool main = i == 0;
                float radius = main ? TOWER_RADIUS : STONE_RADIUS;
                Vector3 foot = Foot(i);
                int beds = main ? 4 : 3;
                float[] ledges = [.. Enumerable.Range(1, beds - 1).Select(ledge => (ledge + random.Range(-0.25f, 0.25f)) / beds)];
                stone.At(foot).Lathe(fine ? (main ? 8 : 7) : (main ? 6 : 5), Colour.Grey,
                    fine ? Profile(radius, height, ledges) : Coarse(radius, height, ledges[ledges.Length / 2]));
                if (fine && main)
                {
                    Tufts(foot, radius, height, ledges);
                }

                int crown = fine ? (main ? 3 : 2) : 1;
                for (int bush = 0; bush < crown; bush++)
                {
                    Vector3 aside = fine ? Quaternion.FromAngles(0f, 120f * bush + 40f * i, 0f) * Vector3.Forward * radius * 0.36f : Vector3.Zero;
                    growth.Ball(foot + aside + Vector3.Up * (height + 1.5f + bush), new Vector3(radius * (fine ? 0.55f : 0.8f)) with { Y = 4f },
                        bushes.Shaded(1f + 0.12f * bush), 5);
                }
            }

            return stone.Roughen(2.2f, 15f, seed).Paint(painter).Add(growth.Roughen(1f, 4f)).Mottle();

            // Each bed flares a little up to its lip, and the one above stands back from it, so that its top is a ledge.
            IEnumerable<(float, float)> Profile(float radius, float height, float[] ledges)
            {
                yield return (radius * 1.15f, FOOT);
                foreach (float ledge in ledges)
                {
                    float width = Width(ledge);
                    yield return (radius * width * 0.86f, ledge * height);
                    yield return (radius * width * 0.72f, ledge * height + 0.6f);
                }

                yield return (radius * Width(1f) * 0.9f, 0.93f * height);
                yield return (radius * Width(1f) * 0.7f, height);
                yield return (radius * 0.35f, height + 1.5f);
                yield return (0f, height + 2f);
            }

            // Far off, where a short view draws most pillars, the middle ledge alone, and deeper to be seen.
            IEnumerable<(float, float)> Coarse(float radius, float height, float ledge) =>
            [
                (radius * 1.15f, FOOT), (radius * Width(ledge) * 0.86f, ledge * height), (radius * Width(ledge) * 0.66f, ledge * height + 0.6f),
                (radius * Width(1f) * 0.75f, height), (0f, height + 2f),
            ];

            // Bushes rooted on the ledges.
            void Tufts(Vector3 foot, float radius, float height, float[] ledges)
            {
                foreach ((int at, float ledge) in ledges.Index())
                {
                    Vector3 side = Quaternion.FromAngles(0f, random.Range(0f, 360f), 0f) * Vector3.Forward * radius * Width(ledge) * 0.8f;
                    growth.Ball(foot + side + Vector3.Up * (ledge * height + 1f), new Vector3(radius * 0.32f) with { Y = 2.4f },
                        bushes.Shaded(0.92f + 0.08f * at), 5);
                }
            }
        }

        static float Width(float share) => 1.05f - 0.3f * share;
    }

    /// <summary>Towers to both sides of a gully's flight line, in turn, as close as they may stand.</summary>
    public static void Slalom(Site site, Gully gully, Species tower)
    {
        const float CLEARANCE = 36f;
        const int COUNT = 6;
        const float DEEPEST_FLOOR = 150f;
        float radius = tower.Levels[0].Shape.ToMesh().Bounds.Size.X / 2f;
        List<MeshInstance> afar = [];
        for (int i = 0; i < COUNT; i++)
        {
            Pose line = site.On(gully, 0.26f + 0.48f * i / (COUNT - 1));
            float aside = (i % 2 == 0 ? 1f : -1f) * (CLEARANCE + radius);
            if (!site.Fits(line, aside, radius))
            {
                continue;
            }

            float floor = MathF.Min(site.FloorUnder(line, aside), 0f);
            if (floor < -DEEPEST_FLOOR)
            {
                // Stretched down to a floor so far below, it would stand as a needle many times taller than it is wide.
                continue;
            }

            var scale = new Vector3(1f, (55f + 25f * (i % 3) - floor) / 100f, 1f);
            Pose pose = line * new Pose(new Vector3(aside, floor, 0f), Quaternion.FromAngles(0f, 67f * i, 0f));
            site.AddSolid(tower.Name, pose, Scaled(0), Scaled(1), site.Design.Materials.Terrain);
            afar.Add(new MeshInstance(pose.Position, pose.Rotation, scale, Colour.White));

            MeshBuilder Scaled(int level) => new MeshBuilder().At(Vector3.Zero, Quaternion.Identity, scale).Add(tower.Levels[level].Shape);
        }

        site.Add(tower.Name, Pose.Identity, towers => tower.ShowAfar(towers, afar, site.Design.Materials));
        site.Gaps.Add(new NarrowGap(site.On(gully, 0.5f).Position, CLEARANCE));
    }
}
