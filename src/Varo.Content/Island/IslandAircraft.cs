namespace Varo.Content.Island;

/// <summary>The three aircraft of the island, each on a rig of its own, at its own place of launch.</summary>
internal static class IslandAircraft
{
    private static readonly Colour Sail = Colour.Hex(0xFF8A3D);
    private static readonly Colour SailStripe = Colour.Hex(0xFFF4E0);
    private static readonly Colour Tube = Colour.Hex(0xB8BEC4);
    private static readonly Colour Harness = Colour.Hex(0x2B3440);
    private static readonly Colour Metal = Colour.Hex(0x3A3F45);

    /// <summary>Named as the thermals, the tutorial panel and the ring path's mini-map look for it.</summary>
    public static AircraftControl HangGlider(Pose start)
    {
        var root = new SceneObject("PlayerHangGlider") { Pose = start };
        Flyer flyer = Dressed(root, AircraftControl.aircraftType.hangGlider);
        flyer.Body.AddChild("Wing").With(new MeshRenderer { Mesh = GliderWing().ToMesh(), Material = Cloth() });
        Probes(flyer.Body).Add<HangGliderCollider>();
        return flyer.Control;
    }

    public static AircraftControl RacePlane(Pose start)
    {
        var root = new SceneObject("PlayerRacePlane") { Pose = start };
        Flyer flyer = Dressed(root, AircraftControl.aircraftType.racePlane);
        var solid = new Material(Shaders.Lit) { Cull = CullMode.None };
        flyer.Body.AddChild("Airframe").Add(new MeshRenderer { Mesh = RacePlaneParts.Airframe().ToMesh(), Material = solid });
        flyer.Body.AddChild("Canopy").Add(new MeshRenderer
        {
            Mesh = RacePlaneParts.Canopy().ToMesh(),
            Material = new Material(Shaders.Lit) { Blend = BlendMode.Alpha }.Set("_Gloss", 0.9f),
            Shadows = ShadowCasting.Off,
        });

        SceneObject propeller = flyer.Body.AddChild("Propeller", RacePlaneParts.Hub);
        propeller.Add(new MeshRenderer { Mesh = RacePlaneParts.Spinner().ToMesh(), Material = solid });
        propeller.AddChild("Blur").Add(new MeshRenderer
        {
            Mesh = RacePlaneParts.Blur(),
            Material = new Material(Shaders.Unlit) { Blend = BlendMode.Alpha, Cull = CullMode.None },
            Shadows = ShadowCasting.Off,
        });

        SoundSource engine = flyer.Body.Add(new SoundSource
        {
            Clip = AudioManager.Instance.GetClip("Engine_RacePlane"),
            Output = Mixers.Flight.FindGroup("2D"),
            Loop = true,
        });
        root.Add(new EngineSound { flyer = flyer.Control, engine = engine, propeller = propeller });
        Probes(flyer.Body);
        EndsFromItsPause(root);
        return flyer.Control;
    }

    private static Flyer Dressed(SceneObject root, AircraftControl.aircraftType type)
    {
        Flyer flyer = Flyer.Build(root, Vector3.Up * VRMapping.STANDING_HEIGHT, VRMapping.STANDING_HEIGHT, startCircle: false);
        flyer.Control._aircraftType = type;
        PlayerRig rig = flyer.Rig;
        flyer.HangPauseMenu(PauseMenu.BuildWithPointer(rig.Eye, rig.LeftHand, rig.RightHand));
        return flyer;
    }

    /// <summary>The plane has no goal to fly to, so its pause offers to end the flight there, below the way back to it.</summary>
    private static void EndsFromItsPause(SceneObject root)
    {
        SceneObject pause = root.FindDeep("PausePanel")!;
        SceneObject end = pause.Button("End the flight", () => Scenes.Find<IslandFlight>()?.EndFreeFlight(), Icons.Flag);
        end.SiblingIndex = pause.FindDeep("Continue")!.SiblingIndex + 1;
    }

    /// <summary>What the flyer meets: the ground crashes it and the volumes of rings and rising air notice it.</summary>
    private static SceneObject Probes(SceneObject body)
    {
        new SceneObject("CrashProbe", body) { Layer = Layers.CrashProbe }
            .With(new SphereCollider { Radius = 0.3f, IsTrigger = true }).Add<CollisionTest>();
        return new SceneObject("BodyProbe", body) { Layer = Layers.Flyer }
            .With(new SphereCollider { Radius = 1f, IsTrigger = true });
    }

    /// <summary>A delta sail over the pilot's head, its A-frame and bar in front, and the harness below.</summary>
    private static MeshBuilder GliderWing()
    {
        Vector3 nose = new(0f, 1.35f, 2.3f);
        Vector3 tail = new(0f, 1.25f, -2f);
        Vector3 left = new(-5.2f, 0.95f, -1.3f);
        Vector3 right = left with { X = -left.X };
        var wing = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 tip = side < 0 ? left : right;
            Vector3 middle = Maths.Lerp(nose, tip, 0.55f);
            Vector3 inner = Maths.Lerp(tail, tip, 0.45f);
            wing.Triangle(nose, middle, tail, Sail).Triangle(middle, inner, tail, SailStripe).Triangle(middle, tip, inner, Sail);
            wing.Beam(nose, tip, 0.04f, Tube, 4);
            wing.Beam(new Vector3(0f, 1.3f, 0.35f), new Vector3(0.75f * side, -0.5f, 0.65f), 0.025f, Tube, 4);
        }

        wing.Beam(nose, tail, 0.045f, Tube, 4);
        wing.Beam(new Vector3(-0.8f, -0.5f, 0.65f), new Vector3(0.8f, -0.5f, 0.65f), 0.03f, Metal, 4);
        wing.Beam(new Vector3(0f, 1.3f, 0f), new Vector3(0f, -0.25f, -0.25f), 0.012f, Metal, 3);
        wing.Tube([new(0f, -0.35f, -0.2f), new(0f, -0.42f, -0.9f), new(0f, -0.38f, -1.7f)], t => 0.28f - 0.12f * t, Harness, 8);
        return wing;
    }

    /// <summary>Sailcloth lets the sky through, so it glows a little from below.</summary>
    private static Material Cloth() => new Material(Shaders.Lit) { Cull = CullMode.None }.Set("_Glow", 0.35f);
}
