namespace Varo.Content.Race;

/// <summary>The shapes of a course. Every opening is exactly as wide as the rule that judges a pass through it.</summary>
public static class RingMeshes
{
    /// <summary>Metres across the finish ring's rim, from its opening to its outer edge, seen up close.</summary>
    public const float FINISH_RIM_METRES = 6f;

    private static readonly Ink _large = Colour.Hex(0x2FB4FF);
    private static readonly Ink _medium = Colour.Hex(0xFF3D9A);
    private static readonly Ink _tiny = Colour.Hex(0xFFD426);

    public static Mesh Checkpoint => field ??= Gate(SplineTestA.RadiusOf(RingType.Checkpoint));

    public static Mesh Finish => field ??= Chequered(SplineTestA.RadiusOf(RingType.Finish));

    /// <summary>Faint and thin, so that it shows the way without rivalling the ring that counts.</summary>
    public static Mesh PathMarker => field ??= Marker(SplineTestA.RadiusOf(RingType.PathMarker));

    /// <summary>Three chevrons that point down, which a sign turns towards the track.</summary>
    public static Mesh Arrow => field ??= Chevrons();

    public static Mesh MediumZone => field ??= Zone(RingScoring.MEDIUM_RADIUS, _medium, rim: 1.3f);

    public static Mesh TinyZone => field ??= Zone(RingScoring.TINY_RADIUS, _tiny, rim: 1.1f);

    /// <summary>Only the band between the two rims scores.</summary>
    public static Mesh Hole => field ??= Annulus(RingScoring.HOLE_RADIUS, SplineTestA.RadiusOf(RingType.Hole));

    public static Mesh PlaceMarker => field ??= new BeaconMesh(0f)
        .Band(0f, 3.4f, Ink.Outline.WithAlpha(0.55f)).Halo(4.2f, 1.6f, Ink.White, 0.6f).Hoop(3.3f, 4.2f, Ink.White).ToMesh();

    /// <summary>The outer, least valuable zone of a score ring.</summary>
    public static Mesh LargeZone(float radius) => new BeaconMesh(radius)
        .Fade(radius * 0.5f, radius, _large.WithAlpha(0.04f), _large.WithAlpha(0.26f))
        .Halo(radius + 2.6f, 6f, _large, 0.55f)
        .Band(radius, radius + 3.1f, Ink.Outline.WithAlpha(0.75f))
        .Dashes(radius + 0.7f, radius + 2.6f, _large, count: 12, share: 0.84f)
        .Hoop(radius, radius + 0.7f, Ink.White)
        .ToMesh();

    /// <summary>What can be seen of a ring from kilometres away: a glowing band in the accent colour, of few triangles.</summary>
    public static Mesh FarOutline(float radius) => new BeaconMesh(radius)
        .Halo(radius + 4.6f, 9f, Ink.Accent, 0.7f)
        .Band(radius, radius + 4.6f, Ink.Accent)
        .ToMesh();

    private static Mesh Gate(float radius) => Glowing(radius)
        .Dashes(radius + 1f, radius + 4.2f, Ink.Accent, count: 8, share: 0.88f)
        .Hoop(radius, radius + 1f, Ink.White)
        .ToMesh();

    private static Mesh Chequered(float radius) => Glowing(radius)
        .Dashes(radius + 0.8f, radius + 2.8f, Ink.White, count: 24, share: 0.5f)
        .Dashes(radius + 2.8f, radius + 4.8f, Ink.White, count: 24, share: 0.5f, turn: 7.5f)
        .Hoop(radius, radius + 0.8f, Ink.Accent)
        .Hoop(radius + 4.8f, radius + FINISH_RIM_METRES, Ink.Accent)
        .ToMesh();

    /// <summary>A halo for the night, and a dark ground that sets the ring off against snow and sky.</summary>
    private static BeaconMesh Glowing(float radius) => new BeaconMesh(radius)
        .Halo(radius, -6f, Ink.Accent, 0.45f)
        .Halo(radius + 4.6f, 9f, Ink.Accent, 0.7f)
        .Band(radius, radius + 4.8f, Ink.Outline.WithAlpha(0.9f));

    private static Mesh Marker(float radius) => new BeaconMesh(radius)
        .Dashes(radius, radius + 0.7f, Ink.Accent.WithAlpha(0.5f), count: 4, share: 0.42f, turn: 45f)
        .ToMesh();

    private static Mesh Zone(float radius, Ink ink, float rim) => new BeaconMesh(radius - rim * 0.4f)
        .Fade(0f, radius, ink.WithAlpha(0.1f), ink.WithAlpha(0.34f))
        .Halo(radius, 2f, ink, 0.6f)
        .Hoop(radius - rim, radius, ink)
        .ToMesh();

    private static Mesh Annulus(float hole, float radius) => new BeaconMesh(radius)
        .Band(hole, radius, _medium.WithAlpha(0.3f))
        .Band(0f, hole, Ink.Outline.WithAlpha(0.45f))
        .Shape(Ink.White.WithAlpha(0.7f), new(-5f, -4f), new(4f, 5f), new(5f, 4f), new(-4f, -5f))
        .Shape(Ink.White.WithAlpha(0.7f), new(-5f, 4f), new(-4f, 5f), new(5f, -4f), new(4f, -5f))
        .Halo(radius + 2.2f, 6f, _medium, 0.55f)
        .Hoop(hole - 0.9f, hole, Ink.White)
        .Hoop(radius, radius + 2.2f, _medium)
        .ToMesh();

    private static Mesh Chevrons()
    {
        var mesh = new BeaconMesh(opening: 100f);
        for (int i = 0; i < 3; i++)
        {
            Chevron(tip: -4f + i * 3f, grow: 0.35f, Ink.Outline.WithAlpha(0.8f - i * 0.2f));
            Chevron(tip: -4f + i * 3f, grow: 0f, Ink.Accent.WithAlpha(1f - i * 0.25f));
        }

        return mesh.ToMesh();

        void Chevron(float tip, float grow, Ink ink)
        {
            foreach (float side in (float[])[-1f, 1f])
            {
                float wing = 3.4f + grow;
                (float low, float high) = (tip - grow * 1.3f, tip + 1.7f + grow * 1.3f);
                mesh.Shape(
                    ink, new(0f, low), new(side * wing, low + wing * 0.8f), new(side * wing, high + wing * 0.8f), new(0f, high));
            }
        }
    }
}
