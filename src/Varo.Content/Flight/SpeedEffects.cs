namespace Varo.Content.Flight;

/// <summary>Everything that rushes past the flyer's own eyes. It leaves the middle of the view clear.</summary>
internal static class SpeedEffects
{
    private static readonly string[] Sides = ["Up", "UpRight", "Right", "DownRight", "Down", "DownLeft", "Left", "UpLeft"];

    /// <summary>The emitters that the flyer itself aims and feeds.</summary>
    public static void AddStreaks(SceneObject body)
    {
        Material vapour = AirLook.Vapour(AirLook.Spot);
        Material glow = AirLook.Glow(AirLook.Spot);
        body.AddChild("ParticleSystem_WindStreaks")
            .Add(AirLook.Streaks(vapour, Colour.White.WithAlpha(0.6f), radius: 3f, width: 0.04f, from: 2f));
        body.AddChild("ParticleSystem_BoostStreaks")
            .Add(AirLook.Streaks(glow, AirLook.Boost.WithAlpha(0.9f), radius: 2.4f, width: 0.05f, from: 8f));

        // Painted over the ground and not added to it, or they would turn green over grass.
        Material ember = AirLook.Vapour(AirLook.Spot).Set("_Daylight", 0f);
        SceneObject ring = body.AddChild("ProximityParticles");
        for (int side = 0; side < Sides.Length; side++)
        {
            Vector3 outward = Quaternion.AroundAxis(Vector3.Back, side * 360f / Sides.Length) * Vector3.Up;
            SceneObject source = ring.AddChild($"Particles_Proximity{Sides[side]}", outward * 1.9f + Vector3.Forward * 4f);
            source.LocalAngles = new Vector3(0f, 180f, 0f);
            ParticleEmitter sparks = source.Add(AirLook.Streaks(ember, AirLook.Charge, radius: 0.8f, width: 0.035f));
            (sparks.Shape, sparks.Speed, sparks.Lifetime) = (ParticleShape.Cone, new FloatRange(14f, 26f), 0.2f);
        }
    }

    /// <summary>The effects that follow the flyer's speed and boost by themselves.</summary>
    public static void AddAir(SceneObject body, AircraftControl flyer)
    {
        // The lines are turned against the flight path, and carry everything else here with them.
        SceneObject against = body.AddChild("SpeedLines");
        against.LocalAngles = new Vector3(0f, 180f, 0f);
        SceneObject ahead = against.AddChild("FlightPath");
        ahead.LocalAngles = new Vector3(0f, 180f, 0f);

        ParticleEmitter lines = against.Add(
            AirLook.Streaks(AirLook.Glow(AirLook.Spot), Colour.White, radius: 7f, width: 0.12f, from: 36f));
        (lines.Lifetime, lines.StretchPerSpeed) = (0.5f, 0.07f);
        ParticleEmitter clouds = against.AddChild("Clouds").Add(Puffs());

        // Mobile headsets keep these strengths; elsewhere they follow the brightness of the sky.
        lines.Material!.Set("_TintColor", Colour.White.WithAlpha(0.3f));
        clouds.Material!.Set("_TintColor", Colour.White.WithAlpha(0.12f));

        ScrollMat cone = Scrolling(ahead.AddChild("WindCone"), AirLook.Funnel(56, 1f, 3.2f, AirLook.Boost.Shaded(4f)));
        cone.dynamicTile = true;
        ScrollMat wind = Scrolling(ahead.AddChild("Wind"), AirLook.Funnel(30, 1.2f, 1.9f, Colour.White));
        wind.Owner.Add(new WindController { player = flyer, windMat = wind, speedX = 2f });

        body.Add(new FlyingFX
        {
            control = flyer,
            cone = cone.Owner,
            coneRend = cone.Owner.Require<Renderer>(),
            coneMat = cone,
            linesPS = lines,
            linesMat = lines.Material,
            cloudsPS = clouds,
            cloudsMat = clouds.Material,
            boostWave = Wave(ahead),
            boostWaveTime = 0.45f,
            coneBoostStart = new(zPos: 0.1f, scale: 1f, tileY: 1f, scroll: -4f, alpha: 0.4f),
            coneBoostEnd = new(zPos: 0.05f, scale: 1f, tileY: 1f, scroll: -5f, alpha: 0.25f),
            baseState = new(zPos: -0.1f, scale: 1f, tileY: 2f, scroll: -4f, alpha: 0f),
        });
    }

    /// <summary>The ribbon of chevrons that shows where the steering leads.</summary>
    public static void AddGuideline(SceneObject parent, AircraftControl flyer)
    {
        var material = new Material(Shaders.Unlit)
        {
            Texture = Texture.Generate(64, 64, Chevron),
            TextureScale = new Vector2(16f, 1f),
            Blend = BlendMode.Alpha,
            Cull = CullMode.None,
        };

        Colour clear = Maths.Lerp(Colour.White, AirLook.Boost, 0.45f).WithAlpha(0f);
        SceneObject guideline = parent.AddChild("Guideline", Vector3.Down * 2.4f).With(new GamePathOnOff());
        guideline.Add(new ProjectedPath
        {
            player = flyer,
            path = guideline.Add(new PathMesh { mat = material, _width = 0.9f }),
            pathMat = material,
            pathColour = new Gradient((0.06f, clear), (0.14f, clear.WithAlpha(0.8f)), (1f, clear)),
            inGame = true,
        });
    }

    /// <summary>Its dark edge keeps it visible over snow.</summary>
    private static Colour Chevron(float along, float across)
    {
        float side = MathF.Abs(2f * across - 1f);
        float inside = MathF.Min((1f - side) * 0.4f, 0.24f - MathF.Abs(Maths.Repeat(along + side * 0.3f, 1f) - 0.5f));
        Colour colour = Maths.Lerp(Colour.White.Shaded(0.25f), Colour.White, (inside - 0.05f) * 40f);
        return colour.WithAlpha(AirLook.Smooth(inside * 30f));
    }

    private static ParticleEmitter Puffs() => new()
    {
        Material = AirLook.Vapour(AirLook.Puff),
        Colour = Colour.White.WithAlpha(0.7f),
        ColourOverLife = AirLook.InAndOut,
        Rate = 0f,
        MaxParticles = 8,
        Lifetime = 0.7f,
        Size = new FloatRange(4f, 8f),
        Roll = new FloatRange(0f, 360f),
        Shape = ParticleShape.Ring,
        ShapeScale = new Vector3(26f),
        ShapePosition = Vector3.Back * 50f,
        Space = ParticleSpace.Local,
    };

    private static ScrollMat Scrolling(SceneObject owner, Mesh mesh) =>
        owner.Add(new ScrollMat { mat = owner.Show(mesh, AirLook.Vapour(AirLook.Dash)).Material! });

    /// <summary>A thin shock ring, which has left the picture by the time it has grown to its full size.</summary>
    private static SceneObject Wave(SceneObject parent)
    {
        Colour clear = AirLook.Boost.WithAlpha(0f);
        Mesh ring = AirLook.Loops(
            48, (AirLook.Circle(0.7f), clear), (AirLook.Circle(0.97f), clear.WithAlpha(0.4f)), (AirLook.Circle(1f), clear));
        SceneObject wave = parent.AddChild("BoostWave", Vector3.Forward * 3.5f);
        wave.Show(ring, AirLook.Glow(Texture.White));
        wave.Active = false;
        return wave;
    }
}
