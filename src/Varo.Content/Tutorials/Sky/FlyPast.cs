namespace Varo.Content.Tutorials;

/// <summary>A flyer who sweeps past the title again and again, trailing smoke.</summary>
internal sealed class FlyPast : Component
{
    private const float ROUND_SECONDS = 16f;
    private const float SMOKE_SECONDS = 7f;
    private const float BANK_DEGREES = 28f;

    /// <summary>From behind the player's right shoulder, past the name, and away down between the summits.</summary>
    private static readonly Vector3[] Route = [new(8f, 2.5f, -2f), new(4f, 1f, 10f), new(12f, -9f, 38f), new(-75f, -52f, 170f)];

    private static readonly (Vector3 Place, int Suit, int Smoke)[] Formation =
        [(new(0f, 0f, 0f), 0, 0xFFFFFF), (new(2.6f, -0.9f, -3.4f), 1, 0xFF4D6E), (new(-1.9f, -2.1f, -5.6f), 2, 0x4FD8FF)];

    public required TrailRibbon smoke;
    public Vector3 place;

    /// <summary>1 for the route as it is, -1 for its mirror image.</summary>
    public float side;

    public float progress;

    /// <summary>Two formations that pass on either side by turns.</summary>
    public static void AddTo(SceneObject parent)
    {
        var gliding = new AnimatorGraph();
        gliding.Layer("Body").State("Fly", RaceClips.Fly);
        foreach (float side in (float[])[1f, -1f])
        {
            foreach ((Vector3 place, int suit, int smoke) in Formation)
            {
                SceneObject flyer = parent.AddChild("Flyer");
                Humanoid body = Avatars.Figure(flyer, gliding);
                body.Root.LocalAngles = new Vector3(80f, 0f, 0f);
                body.Skin.Material = Library.Load<Material>(SwatchInfo.MaterialName(new SkinPair(suit, 0)))?.Copy().Set("_Glow", 0.55f);
                flyer.Add(new FlyPast { smoke = Smoke(flyer, Colour.Hex(smoke)), place = place, side = side, progress = side > 0f ? 0.9f : 0.4f });
            }
        }
    }

    protected override void OnFrame()
    {
        progress += Clock.Delta / ROUND_SECONDS;
        if (progress > 1f)
        {
            progress = 0f;
            smoke.Clear();
        }

        Vector3 position = At(progress);
        float bank = side * BANK_DEGREES * Maths.Lerp(-0.6f, 1f, 3f * progress);
        Owner.LocalPose = new Pose(position, Quaternion.Facing(At(progress + 0.01f) - position) * Quaternion.FromAngles(-12f, 0f, bank));

        // They thin out into the distance, so nobody sees them go back to the start.
        float presence = Maths.InverseLerp(1f, 0.75f, progress);
        Owner.LocalScale = new Vector3(MathF.Max(presence, 0.01f));
        smoke.StartColour = smoke.StartColour.WithAlpha(0.8f * presence);
    }

    private static TrailRibbon Smoke(SceneObject flyer, Colour colour) => flyer.AddChild("Smoke").Add(new TrailRibbon
    {
        Material = AirLook.Vapour(AirLook.Picture(16, 16, TextureWrap.Clamp, (_, v) => AirLook.Smooth(1f - MathF.Abs(2f * v - 1f)))),
        Seconds = SMOKE_SECONDS,
        MinSpacing = 0.8f,
        StartWidth = 0.3f,
        EndWidth = 0.9f,
        StartColour = colour,
        EndColour = colour.WithAlpha(0f),
    });

    private Vector3 At(float t)
    {
        float u = 1f - t;
        Vector3 point = u * u * u * Route[0] + 3f * u * u * t * Route[1] + 3f * u * t * t * Route[2] + t * t * t * Route[3] + place;
        return point with { X = side * point.X };
    }
}
