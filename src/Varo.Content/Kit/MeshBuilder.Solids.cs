namespace Varo.Content.Kit;

public sealed partial class MeshBuilder
{
    /// <summary>A level ring about the y axis, clockwise as seen from above, with a flat side toward +z.</summary>
    public static Vector3[] Ring(float radius, float height, int sides) => [.. Enumerable.Range(0, sides).Select(side =>
    {
        (float sin, float cos) = float.SinCosPi((2f * side + 1f) / sides);
        return new Vector3(sin * radius, height, cos * radius);
    })];

    public MeshBuilder Box(Vector3 centre, Vector3 size, Colour colour) => Taper(centre, size, size.XZ, colour);

    /// <summary>A box whose top has another width and depth: a pier, or with no width a gabled roof.</summary>
    public MeshBuilder Taper(Vector3 centre, Vector3 size, Vector2 topSize, Colour colour)
    {
        return Loft([Level(size.XZ / 2f, -size.Y / 2f), Level(topSize / 2f, size.Y / 2f)], colour);

        Vector3[] Level(Vector2 half, float y) =>
        [
            centre + new Vector3(half.X, y, half.Y), centre + new Vector3(half.X, y, -half.Y),
            centre + new Vector3(-half.X, y, -half.Y), centre + new Vector3(-half.X, y, half.Y),
        ];
    }

    /// <summary>Turns a profile, given from the bottom up, about the y axis.</summary>
    public MeshBuilder Lathe(int sides, Colour colour, params IEnumerable<(float Radius, float Height)> profile) =>
        Loft([.. profile.Select(level => Ring(level.Radius, level.Height, sides))], colour);

    /// <summary>A rod between two points; a cone when its end radius is 0.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 6, float? endRadius = null)
    {
        At(from, Quaternion.FromTo(Vector3.Up, to - from), Vector3.One)
            .Lathe(sides, colour, (radius, 0f), (endRadius ?? radius, Vector3.Distance(from, to)));
        return this;
    }

    public MeshBuilder Ball(Vector3 centre, Vector3 radii, Colour colour, int sides = 8)
    {
        int bands = Math.Max(2, (sides + 1) / 2);
        At(centre, Quaternion.Identity, radii).Lathe(sides, colour,
            Enumerable.Range(0, bands + 1).Select(band => (float.SinPi((float)band / bands), -float.CosPi((float)band / bands))));
        return this;
    }

    /// <summary>A hose along a path; the radius is asked for each share of the way, 0 to 1.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, Func<float, float> radius, Colour colour, int sides = 6)
    {
        List<Vector3[]> rings = [];
        Quaternion frame = Quaternion.Identity;
        for (int i = 0; i < path.Count; i++)
        {
            // Each ring is turned on from the one before, so the hose never twists.
            Vector3 heading = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            frame = Quaternion.FromTo(frame * Vector3.Up, heading) * frame;
            var pose = new Pose(path[i], frame);
            rings.Add([.. Ring(radius((float)i / (path.Count - 1)), 0f, sides).Select(corner => pose * corner)]);
        }

        return Loft(rings, colour);
    }

    /// <summary>A hoop about the z axis.</summary>
    public MeshBuilder Torus(float radius, float thickness, Colour colour, int segments = 24, int sides = 6)
    {
        Vector3[] section = Ring(thickness, 0f, sides);
        return Loft([.. Enumerable.Range(0, segments + 1).Select(segment =>
        {
            Quaternion turn = Quaternion.FromAngles(0f, 0f, 360f * (segment % segments) / segments);
            return section.Select(corner => turn * (corner + Vector3.Right * radius)).ToArray();
        })], colour, capped: false);
    }

    /// <summary>A convex outline in the xy plane, clockwise as seen looking along +z, given a depth.</summary>
    public MeshBuilder Slab(float depth, Colour colour, params Vector2[] outline) => Loft(
        [[.. outline.Select(corner => new Vector3(corner, depth / 2f))], [.. outline.Select(corner => new Vector3(corner, -depth / 2f))]],
        colour);
}
