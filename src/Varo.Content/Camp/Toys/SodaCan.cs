/*
 * Builds a soda can that can be grabbed, stacked and opened. Toy.Build supplies the grabbable, and
 * Build adds the box collider, the hit sound, and a lid that carries the tab, the hole and the jet
 * of foam. CanOpener is added last, since it is given all of these. The flavour picks both the
 * painted mesh and the colour of the fizz. Meshes and the foam material are made once and shared
 * between cans.
 */
namespace Varo.Content.Camp;

/// <summary>A can of soda, a little larger than life so that the beam finds it from across the fire.</summary>
internal static class SodaCan
{
    public const float RADIUS = 0.04f;
    public const float HEIGHT = 0.15f;

    private const int SIDES = 14;
    /// <summary>
    /// The lid is sunk 0.004 below the top edge. Model ends its profile here and Build hangs the
    /// lid object here, so the tab and hole lie on the modelled surface.
    /// </summary>
    private const float LID = HEIGHT / 2f - 0.004f;

    private static readonly (Colour Label, Colour Fizz)[] Flavours =
    [
        (Colour.Hex(0xD92B2B), Colour.Hex(0x8A4A1E)), (Colour.Hex(0xFF9216), Colour.Hex(0xFFA52E)),
        (Colour.Hex(0x4CBF3C), Colour.Hex(0xB6F05A)), (Colour.Hex(0x7A45D1), Colour.Hex(0xB267F0)),
    ];

    /// <summary>
    /// The first can built models all four labels, and later ones reuse them. The order is that of
    /// Flavours, so one index serves for both.
    /// </summary>
    private static readonly Lazy<Mesh[]> Meshes = new(() => [.. Flavours.Select(flavour => Model(flavour.Label))]);

    private static Mesh TabMesh => field ??= new MeshBuilder()
        .Box(new Vector3(0f, 0.002f, 0.006f), new Vector3(0.013f, 0.002f, 0.026f), CampLook.Steel.Shaded(0.8f)).ToMesh();

    private static Mesh HoleMesh => field ??= new MeshBuilder()
        .Ball(new Vector3(0f, 0f, -0.016f), new Vector3(0.011f, 0.001f, 0.008f), Colour.Black).ToMesh();

    /// <summary>
    /// Picture clamps the alpha to between 0 and 1, so the dot is solid out to two thirds of its
    /// radius and then fades, to 0.6 at 0.8 and to nothing at the edge.
    /// </summary>
    private static Material Foam => field ??= AirLook.Vapour(AirLook.Picture(32, 32, TextureWrap.Clamp, (u, v) => 3f - 3f * AirLook.FromMiddle(u, v)));

    public static SceneObject Build(int flavour)
    {
        // Callers may pass a number past the last flavour, as the five-row pyramid does: row 4
        // becomes flavour 0. The number must not be negative, since the remainder would be too and
        // could not be used as an index.
        flavour %= Flavours.Length;
        // Toy.Build, the can's audio and the opener must all be given this same body.
        var body = new Body { Mass = 0.4f, AngularDrag = 0.8f };
        VRGrabbable grabbable = Toy.Build("Can_Soda", Meshes.Value[flavour], body, HandPose.Can, new Vector3(-RADIUS, 0f, 0.02f), impactSound: "");

        // A box stacks and comes to rest, where a capsule would roll for ever.
        SceneObject can = grabbable.Owner
            .With(new BoxCollider { Size = new Vector3(1.9f * RADIUS, HEIGHT, 1.9f * RADIUS), Surface = new Surface(Friction: 0.5f, Bounce: 0.15f) });
        can.Add(new CanAudio { rigidbody = body, source = can.Voice(), audioClip_01 = "Sound_CanHit", velocityThreshold = 0.3f });

        SceneObject lid = can.AddChild("Lid", Vector3.Up * LID);
        SceneObject jet = lid.AddChild("Jet");
        // Turns the nozzle's +z, along which the cones spray, to the can's up.
        jet.LocalRotation = Quaternion.FromAngles(-90f, 0f, 0f);
        // The mist hangs under the jet, so this one switch holds back both sprays.
        jet.Active = false;
        Colour fizz = Flavours[flavour].Fizz;
        // A closed can shows its tab, while the hole's renderer starts disabled.
        return can.With(new CanOpener
        {
            can = grabbable,
            canRB = body,
            topZone = lid,
            tab = lid.AddChild("Tab").With(new MeshRenderer { Mesh = TabMesh, Material = CampLook.Toy }),
            holeCover = lid.Add(new MeshRenderer { Mesh = HoleMesh, Material = CampLook.Solid, Enabled = false }),
            fiz1 = Spray(jet, fizz, new FloatRange(30f, 60f), size: 0.018f, degrees: 6f),
            fiz2 = Spray(jet.AddChild("Mist"), Maths.Lerp(fizz, Colour.White, 0.6f), new FloatRange(60f, 100f), size: 0.009f, degrees: 16f),
        });
    }

    /// <summary>
    /// World space leaves the drops behind when the can moves, rather than carrying them along.
    /// They collide only with hands.
    /// </summary>
    private static ParticleEmitter Spray(SceneObject nozzle, Colour colour, FloatRange rate, float size, float degrees) =>
        nozzle.With(new FizColour { fizColour = colour }).With(new FloatingParticleSystem()).Add(new ParticleEmitter
        {
            Material = Foam,
            Colour = colour,
            ColourOverLife = new Gradient((0.5f, Colour.White), (1f, Colour.White.WithAlpha(0f))),
            SizeOverLife = Curve.Linear((0f, 0.4f), (0.4f, 1f)),
            Rate = rate,
            Speed = 1.5f,
            Lifetime = new FloatRange(0.5f, 0.8f),
            Size = new FloatRange(size / 2f, size),
            Gravity = 0.4f,
            Facing = ParticleFacing.Stretched,
            StretchPerSpeed = 0.022f,
            Shape = ParticleShape.Cone,
            ShapeScale = new Vector3(0.012f),
            ConeAngle = degrees,
            Space = ParticleSpace.World,
            CollidesWith = LayerMask.Of(Layers.Hands),
        });

    /// <summary>
    /// Paint colours a face by the height of its centre, so the profile has a ring at each edge of
    /// a stripe even where the radius does not change. The face from -0.02 to -0.01, for example,
    /// has its centre at -0.015 and turns cream.
    /// </summary>
    private static Mesh Model(Colour label)
    {
        const float HALF = HEIGHT / 2f;

        // The slant has to come after the painting, which relies on level rings. It moves corners
        // by up to 0.4 × 0.04 = 0.016, and only within 0.03 of the middle, so the steel ends stay
        // level and the rings do not cross.
        return new MeshBuilder()
            .Lathe(SIDES, label,
                (0.8f * RADIUS, -HALF), (RADIUS, 0.01f - HALF), (RADIUS, -0.02f), (RADIUS, -0.01f), (RADIUS, -0.003f), (RADIUS, 0.025f),
                (RADIUS, HALF - 0.018f), (0.84f * RADIUS, HALF - 0.004f), (0.86f * RADIUS, HALF), (0.78f * RADIUS, HALF), (0.76f * RADIUS, LID))
            .Paint((centre, _) => centre.Y switch
            {
                < 0.01f - HALF or > HALF - 0.018f => CampLook.Steel,
                (> -0.02f and < -0.01f) or (> -0.003f and < 0.025f) => CampLook.Cream,
                _ => label,
            })
            .Deform(corner => MathF.Abs(corner.Y) < 0.03f ? corner + Vector3.Up * (0.4f * corner.X) : corner)
            .ToMesh();
    }
}
