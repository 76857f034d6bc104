namespace Varo.Content.Flight;

/// <summary>The local player in a map: a <see cref="Flyer"/> with a body, a place in the party and a world to touch.</summary>
internal static class RaceFlyer
{
    /// <summary>The party spawns its own racer above and behind its slot. This leads back to the slot.</summary>
    private static readonly Vector3 Feet = new(0f, -0.532f, 0.35f);

    public static SceneObject Build()
    {
        var root = new SceneObject("GamePlayer");
        Flyer flyer = Flyer.Build(root, Feet + Vector3.Up * VRMapping.STANDING_HEIGHT, VRMapping.STANDING_HEIGHT, startCircle: true);
        PlayerRig rig = flyer.Rig;
        flyer.HangPauseMenu(PauseMenu.BuildWithPointer(rig.Eye, rig.LeftHand, rig.RightHand));
        root.With(new OriginMover()).With(new OutOfBoundsMarkerHandler());
        root.Add(new RaceUiInRangeChecker
        {
            tracker = rig.Eye,
            spawnPanel = flyer.Hud.Find("LookCircleSpawn")!.Require<SpawnGameStartCircle>(),
            approachTextGroup = RaceHud.ApproachPrompt(flyer.Control._splatFactory),
        });

        RacerBody racer = Avatars.OwnRacer(rig, root);
        AddPlankWalk(flyer, racer);
        NetworkParts.Racing(root, flyer.Body.Find("LaunchPivot")!);
        rig.Eye.Add<VoipListenerPoint>();
        flyer.Body.Find("LaunchPivot")!.Add<GhostRecorder>();

        RacerMarkers.Add(rig.Eye);
        BoostPopup.AddSpawner(flyer.Hud);
        CameraLook.RainPoint(flyer.Body);
        AddProximityWind(flyer);
        AddContacts(flyer);
        return root;
    }

    /// <summary>
    /// Every player, standing or seated, walks the plank before the launch: the floor, with the camera, hands, HUD and body on
    /// it, stays in the scene while the aircraft follows the head, and whoever steps off the front falls. At the launch the
    /// floor goes back into the aircraft. Room scale only decides whether the camera keeps its world pose as it moves over.
    /// </summary>
    private static void AddPlankWalk(Flyer flyer, RacerBody racer)
    {
        PlayerRig rig = flyer.Rig;
        SceneObject root = flyer.Control.Owner;

        // The fixer hangs the body under the eyes for the flight, and back on the floor at its origin for a retry.
        SceneObject model = rig.Space.AddChild("BodyModel");
        racer.Root.SetParent(model);
        BodyIK body = racer.Root.Require<IkInputToggler>().bodyIk;
        rig.Space.Add(new RoomScaleFixer
        {
            gamePlayer = flyer.Body.Parent!,
            headCam = rig.Eye,
            model = model,
            modelParent = flyer.Body.Find("LaunchPivot")!.AddChild("ModelParent"),
            bodyIk = body,
            sittingTracker = racer.Seat,
            centerer = root.Add(new VRParentCenterer { root = root, camera = rig.Eye, counter = rig.Space, Enabled = false }),
        });

        FallPastEdge fall = rig.Space.Add(new FallPastEdge { tracker = rig.Eye, bodyIk = body });
        root.Add(new EdgeOfOwnPlank { fall = fall });
    }

    private static void AddContacts(Flyer flyer)
    {
        Probe(flyer, "CrashProbe", Layers.CrashProbe, radius: 0.3f).Add<CollisionTest>();
        Probe(flyer, "BodyProbe", Layers.Flyer, radius: 1f);
        FXCollisions contacts = Probe(flyer, "EffectProbe", Layers.EffectProbe, radius: 1.2f).Add<FXCollisions>();

        flyer.Control._groundEmitters = GroundEffects.Dust(flyer.Body);
        GroundEffects.Leaves(flyer.Hud, contacts);
        if (QualityManager.Settings.lightingSystem == LightingSystem.Static)
        {
            GroundEffects.Shadow(flyer.Body);
        }

        flyer.Rig.Eye.AddChild("GoggleFX").Add(new GoggleFX
        {
            mainCamera = flyer.Rig.Eye,
            player = flyer.Control,
            fxCollisions = contacts,
            frost = Goggles.Frost,
            dust = Goggles.Dust,
            water = Goggles.Water,
        });
    }

    private static SceneObject Probe(Flyer flyer, string name, int layer, float radius) =>
        new SceneObject(name, flyer.Body) { Layer = layer }.With(new SphereCollider { Radius = radius, IsTrigger = true });

    private static void AddProximityWind(Flyer flyer)
    {
        SceneObject wind = flyer.Body.AddChild("ProximityWind");
        SoundSource Source(Vector3 side) => wind.AddChild("Source", side).Add(new SoundSource
        {
            Clip = AudioManager.Instance.GetClip("Ambiance_ProximityWind"),
            Output = Mixers.Flight.FindGroup("Proximity"),
            Loop = true,
            PlayOnEnable = true,
            Volume = 0f,
            SpatialBlend = 1f,
            MinDistance = 2f,
        });

        wind.Add(new ProceduralWind
        {
            player = flyer.Control,
            proxSources = [Source(Vector3.Up), Source(Vector3.Right), Source(Vector3.Down), Source(Vector3.Left)],

            // At 90 frames a second a wall adds about 0.006 of closeness in a frame.
            wooshVolX = 140f,
            wooshSmoothUp = 0.35f,
            wooshSmoothDown = 0.35f,
        });
    }

    /// <summary>Puts the edge that the player can walk off at the front of the plank the flyer was spawned behind.</summary>
    private sealed class EdgeOfOwnPlank : Component
    {
        public required FallPastEdge fall;

        protected override void OnFirstFrame()
        {
            Vector3 feet = Owner.ToWorldPoint(Feet);
            Vector3 slot = RaceScene.GroupSlots.MinBy(place => Vector3.Distance(place, feet));
            fall.edgeZ = slot.Z + StartPlatform.TOE_ROOM;
        }
    }
}
