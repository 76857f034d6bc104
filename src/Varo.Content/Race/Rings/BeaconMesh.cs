namespace Varo.Content.Race;

/// <summary>A colour of a beacon, and whether the material's accent tints it.</summary>
public readonly record struct Ink(Colour Colour, bool Accented = false)
{
    public static Ink Accent => new(Colour.White, Accented: true);

    public static Ink White => new(Colour.White);

    public static Ink Outline => new(Colour.Hex(0x141A2A));

    public static implicit operator Ink(Colour colour) => new(colour);

    public Ink WithAlpha(float alpha) => this with { Colour = Colour.WithAlpha(alpha) };
}

/// <summary>Draws round shapes about the z axis for the beacon shader. Later shapes cover earlier ones.</summary>
/// <param name="opening">Whatever lies outside this radius swells with distance; what lies inside keeps its true size.</param>
public sealed class BeaconMesh(float opening)
{
    private const float DEGREES_PER_FACET = 11.25f;

    private readonly Mesh _mesh = new();

    /// <summary>A flat band that blends from one ink at its inner edge to another at its outer.</summary>
    public BeaconMesh Fade(float inner, float outer, Ink innerInk, Ink outerInk) =>
        Strip(new Vector2(inner, 0f), new Vector2(outer, 0f), innerInk, outerInk, 0f, 360f);

    public BeaconMesh Band(float inner, float outer, Ink ink) => Fade(inner, outer, ink, ink);

    /// <summary>Light that spills outward from a radius, or inward for a negative reach.</summary>
    public BeaconMesh Halo(float radius, float reach, Ink ink, float strength)
    {
        float knee = radius + reach * 0.35f;
        Ink dim = ink.WithAlpha(strength * 0.3f);
        return Fade(radius, knee, ink.WithAlpha(strength), dim).Fade(knee, radius + reach, dim, ink.WithAlpha(0f));
    }

    /// <summary>A band with a ridge along its middle on both faces, over a range of degrees.</summary>
    public BeaconMesh Hoop(float inner, float outer, Ink ink, float from = 0f, float to = 360f)
    {
        var ridge = new Vector2((inner + outer) * 0.5f, (outer - inner) * 0.35f);
        foreach (float side in (float[])[1f, -1f])
        {
            Strip(new Vector2(inner, 0f), ridge with { Y = ridge.Y * side }, ink, ink, from, to);
            Strip(ridge with { Y = ridge.Y * side }, new Vector2(outer, 0f), ink, ink, from, to);
        }

        return this;
    }

    /// <summary>Evenly spaced pieces of a hoop, each covering a share of its slot.</summary>
    public BeaconMesh Dashes(float inner, float outer, Ink ink, int count, float share, float turn = 0f)
    {
        float slot = 360f / count;
        for (int i = 0; i < count; i++)
        {
            float middle = turn + i * slot;
            Hoop(inner, outer, ink, middle - slot * share * 0.5f, middle + slot * share * 0.5f);
        }

        return this;
    }

    /// <summary>A flat convex outline.</summary>
    public BeaconMesh Shape(Ink ink, params Vector2[] corners)
    {
        int[] added = [.. corners.Select(corner => Add(new Vector3(corner, 0f), ink))];
        for (int i = 2; i < added.Length; i++)
        {
            _mesh.AddTriangle(added[0], added[i - 1], added[i]);
        }

        return this;
    }

    public Mesh ToMesh() => _mesh;

    /// <summary>Sweeps a line between two points of (radius, depth) round the axis.</summary>
    private BeaconMesh Strip(Vector2 start, Vector2 end, Ink startInk, Ink endInk, float from, float to)
    {
        int facets = Maths.CeilToInt((to - from) / DEGREES_PER_FACET);
        (int Start, int End) last = default;
        for (int i = 0; i <= facets; i++)
        {
            Quaternion turn = Quaternion.FromAngles(0f, 0f, Maths.Lerp(from, to, (float)i / facets));
            (int Start, int End) next =
                (Add(turn * new Vector3(0f, start.X, start.Y), startInk), Add(turn * new Vector3(0f, end.X, end.Y), endInk));
            if (i > 0)
            {
                _mesh.AddQuad(last.Start, last.End, next.End, next.Start);
            }

            last = next;
        }

        return this;
    }

    private int Add(Vector3 corner, Ink ink) =>
        _mesh.AddVertex(corner, ink.Colour, new Vector2(MathF.Max(corner.XY.Length() - opening, 0f), ink.Accented ? 1f : 0f));
}
