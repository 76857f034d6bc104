/*
 * Builds the waiting room as a hidden container under a root that stays active and carries
 * LoadingArea, which gets the container, the cover, the bar, the tip and the sound listener to
 * work with. Its camera sees only the LoadingRoom layer, so everything in the room must be on that
 * layer. The scenery is one mesh of coloured bands around the viewer: Dusk chooses their heights
 * and colours, and AddBand turns each into quads. The party's panel is a separate template,
 * spawned later beside the sign.
 */
namespace Varo.Content.Startup;

/// <summary>Where the player waits between scenes: ridges at dusk, the game's name, a bar and a tip.</summary>
public static class LoadingRoom
{
    /// <summary>It draws over the scene that is coming or going.</summary>
    public const int CAMERA_ORDER = 100;

    /// <summary>
    /// The scenery and the sign are both centred at this height, so an angle of 0 degrees lies
    /// level with eyes that are 1.75 metres up.
    /// </summary>
    private const float EYE_HEIGHT_METRES = 1.75f;
    private const float SKY_METRES = 90f;
    /// <summary>
    /// Each segment spans 360 / 240 = 1.5 degrees.
    /// </summary>
    private const int SEGMENTS = 240;

    private static readonly Vector3 PartyPlace = new(560f, 300f, 0f);
    private static readonly Colour Glow = Colour.Hex(0xFFB38A);

    /// <summary>By height above the horizon, in degrees.</summary>
    private static readonly (float Degrees, Colour Colour)[] Sky =
    [
        (-89f, Glow), (-7f, Glow), (-1f, Colour.Hex(0xEE7F7E)), (6f, Colour.Hex(0xA9537F)), (14f, Colour.Hex(0x5B3A73)),
        (24f, Colour.Hex(0x2B2A58)), (38f, Colour.Hex(0x151D3B)), (89f, Theme.Ink),
    ];

    /// <summary>From far to near: the height of the crest and of its peaks in degrees, and the colour.</summary>
    private static readonly (float Crest, float Peaks, Colour Colour)[] Ridges =
    [
        (-8f, 7f, Colour.Hex(0xC96A84)), (-11f, 8f, Colour.Hex(0x8C4A79)), (-15f, 9f, Colour.Hex(0x533464)),
        (-19f, 8f, Colour.Hex(0x2A2447)), (-23f, 6f, Theme.Ink),
    ];

    public static SceneObject Build()
    {
        var root = new SceneObject("LoadingArea");
        SceneObject container = root.AddChild("Container").Hidden();
        SceneObject eye = BuildEye(container);
        // The viewer stands inside the mesh, so culling is off and both sides of a band are drawn.
        container.AddChild("Dusk", Vector3.Up * EYE_HEIGHT_METRES).Add(new MeshRenderer
        {
            Mesh = Dusk(),
            Material = new Material(Shaders.Unlit) { Cull = CullMode.None }.Set("_Fog", 0f),
            Shadows = ShadowCasting.Off,
        });

        SceneObject sign = Ui.Canvas("Sign", 1920f, 1080f, Ui.Sheet("Sheet", container.AddChild("Eyes", Vector3.Up * EYE_HEIGHT_METRES), 4f));
        TitlePrompts.Wordmark(sign, 130f).At(Alignment.Centre, y: 190f);
        sign.ProgressBar(out Image bar, height: 8f).Wide(520f).At(Alignment.Bottom, y: 150f);
        Label tip = sign.Body("").Sized(1400f, 44f).At(Alignment.Bottom, y: 76f);
        tip.Owner.Add(new SetLoadingTip { tipText = tip });
        // The party hangs from the sheet and not from the sign, so moving the sign's rect to make
        // room doesn't carry the party with it.
        sign.Parent!.AddChild("Party", PartyPlace).Add(new SpawnPartyPanelLoading
        {
            toSpawn = new Template("LoadingParty", Party),
            loadingGroup = sign.Require<UiRect>(),
            shiftForParty = -85f,
        });

        SceneObject cover = Ui.Part("Cover", eye).Sized(1f, 1f).With(new Canvas { ScreenSpace = true, SortingOrder = CAMERA_ORDER });
        // This reaches only the objects that exist by now, so it has to follow the building of the
        // tree. The components added below sit on objects that already have the layer.
        root.SetLayerDeep(Layers.LoadingRoom);
        return root.With(new LoadingArea
        {
            _container = container,
            _fadeCover = cover.Add(new Image { Colour = Colour.Black }),
            _loadFill = bar,
            _loadText = tip,
            _fadeListener = eye.Add(new SoundListener { Enabled = false }),
            _fadeTime = 0.3f,
            _spawnPosition = new Vector3(0f, 0f, -500f),
        });
    }

    private static SceneObject Party()
    {
        SceneObject panel = PartyPanels.PartyToLookAt();
        // The panel is made after the room's own layers were set, and the loading camera would not
        // draw it without this.
        panel.SetLayerDeep(Layers.LoadingRoom);
        return panel;
    }

    /// <summary>
    /// Comes before the rest because the cover and the sound listener are attached to the eye. The
    /// floor between container and eye lets the camera's height change without moving the scenery
    /// or the sign.
    /// </summary>
    private static SceneObject BuildEye(SceneObject container)
    {
        SceneObject floor = container.AddChild("Floor");
        SceneObject eye = floor.AddChild("Loading Camera").With(new TrackedCamera()).With(new Camera
        {
            Background = CameraBackground.Colour,
            CullingMask = LayerMask.Of(Layers.LoadingRoom),
            Order = CAMERA_ORDER,
        });
        floor.Add(new LoadingHeightFixer { camera = eye });
        return eye;
    }

    private static Mesh Dusk()
    {
        var mesh = new Mesh();
        // Each pair of neighbouring stops makes one band, so 8 stops give 7 bands that meet
        // without gaps from -89 to 89 degrees.
        for (int i = 1; i < Sky.Length; i++)
        {
            (float low, Colour below) = Sky[i - 1];
            (float high, Colour above) = Sky[i];
            AddBand(mesh, SKY_METRES, _ => low, below, _ => high, above);
        }

        for (int i = 0; i < Ridges.Length; i++)
        {
            // Each ridge sinks into the haze of the one behind, which keeps them apart; the nearest stays dark for the tip.
            (float crest, float peaks, Colour colour) = Ridges[i];
            // The foot's colour lies 0.6 of the way to the ridge behind, or to the glow for the
            // farthest ridge.
            Colour haze = i == Ridges.Length - 1 ? colour : Maths.Lerp(colour, i == 0 ? Glow : Ridges[i - 1].Colour, 0.6f);
            var noise = new Noise(i + 3);
            // Gives 78, 66, 54, 42 and 30 metres, so each ridge stands in front of the one before
            // it and all stand inside the sky.
            float radius = SKY_METRES - 12f * (i + 1);
            float foot = crest - peaks;
            // Noise of 0.4 leaves the crest at its own height. For the farthest ridge, noise of 1
            // gives -8 + 7 * 0.6 = -3.8 degrees. The frequency falls from 3.6 to 1.6, so nearer
            // ridges have broader shapes.
            AddBand(mesh, radius, _ => foot, haze, around => crest + peaks * (noise.Ridged(around * (3.6f - 0.5f * i), 4) - 0.4f), colour);
            // A plain skirt from the foot down almost to straight below, so the farther bands
            // don't show under the ridge.
            AddBand(mesh, radius, _ => -89f, haze, _ => foot, haze);
        }

        return mesh;
    }

    /// <summary>A strip all round the viewer, between two heights in degrees that may vary with the direction.</summary>
    private static void AddBand(Mesh mesh, float radius, Func<Vector2, float> low, Colour below, Func<Vector2, float> high, Colour above)
    {
        for (int segment = 0; segment < SEGMENTS; segment++)
        {
            mesh.AddQuad(Corner(segment, low, below), Corner(segment, high, above), Corner(segment + 1, high, above), Corner(segment + 1, low, below));
        }

        int Corner(int segment, Func<Vector2, float> height, Colour colour)
        {
            // Segment 240 comes to 360 degrees, the same direction as segment 0. Heights depend on
            // the direction and not on the segment's number, so the strip closes without a step.
            float yaw = 360f * segment / SEGMENTS;
            Vector2 around = (Quaternion.FromAngles(0f, yaw, 0f) * Vector3.Forward).XZ;
            // The pitch is negated because heights count upwards: 38 degrees above the horizon is
            // passed as -38.
            return mesh.AddVertex(Quaternion.FromAngles(-height(around), yaw, 0f) * Vector3.Forward * radius, colour, default);
        }
    }
}
