/*
 * Assembles the player who stands in the camp and returns the root of the rig. Build takes a
 * StandingPlayer, gives it hands, stances and a point for the rain, and then AddFace hangs the
 * soda effects on the eye. There, a lens object carries two sets of drops, a curtain can cover the
 * view, and a sphere round the head takes the spray. The drops share one material with the
 * receiver, which is how the Quest can tint them.
 */
namespace Varo.Content.Camp;

/// <summary>The local player in the base camp, who can pick up the toys and get soda in the face.</summary>
internal static class CampPlayer
{
    /// <summary>
    /// Metres. The sphere's centre lies 0.05 behind the eye, so it reaches 0.12 in front of it.
    /// </summary>
    private const float HEAD_RADIUS = 0.17f;

    /// <summary>High enough for the whole results board, low enough for the toys in front of it.</summary>
    private static readonly Vector3 Focus = new(0f, 3.1f, 7.4f);

    /// <summary>The rain is made to stream at a flyer from ahead, and is tipped up for someone who stands.</summary>
    private static readonly Quaternion RainFromAbove = Quaternion.FromAngles(-50f, 0f, 0f);

    public static SceneObject Build()
    {
        StandingPlayer player = StandingPlayer.Build();
        PlayerRig rig = player.Rig;
        // Comes before the trigger and the grabbing stance, which both need the tracker that this
        // returns.
        HandObjectTracker hands = player.UseHands();
        rig.Space.Add(new LinkGunTrigger { tracker = hands, handAnim = player.Body.Hands });
        Stances.Pointing(rig.Space, rig.Space.AddChild("Focus", Focus));
        Stances.Grabbing(rig, hands.leftGrabber, hands.rightGrabber);
        CameraLook.RainPoint(rig.Space.AddChild("Weather", Vector3.Up * VRMapping.STANDING_HEIGHT)).localRot = RainFromAbove;
        AddFace(rig.Eye);
        return rig.Space;
    }

    private static void AddFace(SceneObject eye)
    {
        // One material for both sets of drops and for the receiver. Separate ones would leave some
        // drops untinted on the Quest.
        Material drops = Goggles.Refracting(Texture.Generate(32, 32, Goggles.Drop), distortion: 0.05f, whiteness: 0.4f);
        SceneObject lens = eye.AddChild("Soda");
        eye.Add(new CanScreenFX
        {
            rainCam = lens,
            sprayFx = Droplets(lens, drops, size: 0.016f),
            fadeFx = Droplets(lens, drops, size: 0.009f),
            waterfall = Curtain(eye),
        });

        SceneObject face = eye.AddChild("Face", Vector3.Back * 0.05f);
        face.Layer = Layers.Hands;
        // The film and its plane are created only when this is not a Quest, since Film runs only
        // in that branch.
        face.With(new SphereCollider { Radius = HEAD_RADIUS })
            .With(new HeadBulletRepel())
            .With(VRMapping.IsQuest(true) ? new CanSprayRecieverQuest { rainMats = [drops] } : Film(lens, drops));
    }

    /// <summary>A tinted film over the eyes while soda runs down them. The Quest tints the drops instead.</summary>
    private static CanSprayReciever Film(SceneObject lens, Material drops)
    {
        // One step later in the queue than the drops, so that the film is drawn over them.
        var film = new Material(Shaders.Unlit) { Texture = FilmPicture(), Blend = BlendMode.Alpha, Cull = CullMode.None, Queue = drops.Queue + 1 };
        SceneObject plane = lens.AddChild("Film", Vector3.Forward * Goggles.LENS_METRES);
        plane.LocalScale = new Vector3(0.42f, 0.2f, 1f);
        return new CanSprayReciever { rainMat = film, rainPlane = plane.Show(Mesh.Quad, film.Set("_Alpha", 0.4f)) };
    }

    private static Texture FilmPicture() => AirLook.Picture(32, 32, TextureWrap.Clamp, (u, v) => 0.25f + AirLook.FromMiddle(u, v));

    /// <summary>
    /// Adds a pair of emitters and the RainLerper that holds them. Clinging drops vary from half
    /// the size to all of it, and running ones are twice as tall as wide: a size of 0.016 gives
    /// 0.008 to 0.016, and 0.0112 by 0.0224.
    /// </summary>
    private static RainLerper Droplets(SceneObject lens, Material material, float size)
    {
        ParticleEmitter clinging = Goggles.Drops(lens, "Clinging", material);
        ParticleEmitter running = Goggles.Drops(lens, "Running", material);
        (clinging.Size, clinging.Lifetime) = (new FloatRange(size / 2f, size), new FloatRange(1.5f, 2.4f));
        (running.Size, running.Height, running.Lifetime) = (size * 0.7f, size * 1.4f, 2f);
        running.Acceleration = Vector3.Down * 0.06f;
        return lens.Add(new RainLerper { simple = clinging, dynamic = running });
    }

    private static CanWaterfall Curtain(SceneObject eye)
    {
        Material sheet = Goggles.Refracting(Texture.Generate(256, 128, Goggles.SheetOfWater), distortion: 0f, whiteness: 0f);
        SceneObject plane = eye.AddChild("SodaCurtain", Vector3.Forward * Goggles.LENS_METRES);
        plane.LocalScale = new Vector3(0.45f, 0.62f, 1f);
        // Hidden from the start. The CanWaterfall goes on the eye, not on this plane, so it does
        // not sit on an inactive object.
        plane.Active = false;
        plane.Show(Mesh.Quad, sheet);
        // The movement covers 0.1 to 0.45 in the first 15 percent and slows after that, while the
        // alpha falls to 0 exactly at the end, so the sheet has faded out when its run is over.
        return eye.Add(new CanWaterfall
        {
            waterfallPlane = plane,
            mat = sheet,
            wfMovement = Curve.Smooth((0f, 0.1f), (0.15f, 0.45f), (0.6f, 0.75f), (1f, 1f)),
            wfAlpha = Curve.Linear((0f, 0.7f), (0.3f, 0.45f), (1f, 0f)),
        });
    }
}
