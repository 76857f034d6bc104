/*
 * Puts together one scene that serves as both title and first flight. Build sets the sky and haze,
 * builds the player and has Assemble make the FlightTutorial; the steps after that hang panels,
 * cards, pointers and scenery on it, so they must follow it. Much of what is seen at a given
 * moment is decided by conditions handed to ShownWhile, which read the tutorial's state, the pause
 * menu or the static FlightTutorial.startedFlying.
 */
namespace Varo.Content.Tutorials;

/// <summary>Above the clouds at sunset: the title screen, and the first flight.</summary>
internal static class TutorialScene
{
    private const float HOUR = 18.65f;
    private const float HAZE_PER_METRE = 0.68f * WeatherManager.CLEAR_FOG_DENSITY;
    private const float STAGE_METRES = 2.5f;

    /// <summary>The title is seen almost level, with the sky behind the name and the ranges below it.</summary>
    private const float STAGE_PITCH = -2.5f;

    public static void Build(bool withHands)
    {
        SoundContent.FlightAudio();
        Skies.Fixed(HOUR, cloudCover: 0f, sunBearing: 36f, height: 3400f);
        Atmosphere.FogDensity = HAZE_PER_METRE;

        var root = new SceneObject("Player");
        Flyer flyer = Flyer.Build(root, eyes: Vector3.Zero, eyeHeight: 0f, startCircle: false);
        SceneObject pauseMenu = PauseMenu.Build(flyer.Rig.Eye, inTutorial: true);
        flyer.HangPauseMenu(pauseMenu);
        Atmosphere.Anchor!.SetParent(CloudSea.Below(root), keepWorldPose: false);

        // Hung from the rig's Space and not from its Eye, so that the title does not follow the
        // turning head.
        SceneObject stage = flyer.Rig.Space.AddChild("Stage");
        stage.LocalAngles = new Vector3(STAGE_PITCH, 0f, 0f);
        SceneObject sheet = Ui.Sheet("Sheet", stage, STAGE_METRES).Backstop();
        FlightTutorial tutorial = root.Add(Assemble(flyer, sheet, withHands));

        // Once the flight begins, leaning in the room takes the aircraft along instead of the head out of it.
        VRParentCenterer centerer =
            root.Add(new VRParentCenterer { root = root, camera = flyer.Rig.Eye, counter = flyer.Rig.Space, Enabled = false });
        root.Add(new RoomScaleFixerTutorial { centerer = centerer });

        OpeningPanels.AddControlChoice(tutorial, withHands);
        OpeningPanels.AddLookCircle(tutorial, sheet, withHands);
        OpeningPanels.AddLoadingNote(tutorial);
        FlightCards.AddBoostHints(tutorial, flyer.Hud);
        FlightCards.AddSteeringCard(tutorial, flyer.Hud);
        // Unlike this lesson, the gloves, the beams and both groups of ring sets are made in
        // either version.
        if (withHands)
        {
            HandLesson.Add(tutorial, flyer.Hud);
        }

        AddPointing(tutorial, flyer.Rig, sheet, pauseMenu);
        AddCompany(tutorial);
        root.Add(new TitleAtRest { flyer = flyer.Control, hud = flyer.Hud });
        root.Add(new ShownWhile { target = stage, condition = () => !pauseMenu.Active });

        // The goggles go on for the flight, and leave the title its corners.
        SceneObject goggles = flyer.Rig.Eye.AddChild("GogglesInFlight");
        // Moved under a part of its own, so that the condition below switches the wrapper and
        // leaves the active state of Goggles alone. Find must succeed here, so a new name for
        // Goggles in the rig has to be changed here too.
        flyer.Rig.Eye.Find("Goggles")!.SetParent(goggles);
        root.Add(new ShownWhile { target = goggles, condition = () => FlightTutorial.startedFlying });
    }

    /// <summary>
    /// Fills in what can be made before the tutorial exists. The beams and balloons are set later
    /// by AddPointing and AddCompany, which need the finished object.
    /// </summary>
    private static FlightTutorial Assemble(Flyer flyer, SceneObject sheet, bool withHands)
    {
        SceneObject canvas = sheet.AddChild("BeforeFlight");
        var air = new SceneObject("Air");
        return new FlightTutorial
        {
            inTouchScene = withHands,
            _player = flyer.Control,
            _lookTF = flyer.Rig.Eye,
            _spawnTF = flyer.Body,
            clouds = Clouds.Shuffler(tint: Colour.Hex(0xFFCFCB)),
            flyingParticleOrigin = air,
            flyingParticleParent = SkyLife.Wisps(flyer.Control.Owner, air).Hidden(),
            titleParticles = [SkyLife.Motes()],
            ringSets = TutorialRings.ForLooking(),
            ringSetsTouch = TutorialRings.ForHands(),
            showUpDownInTouch = true,
            markers = FlightCards.Markers(flyer.Hud),
            boostBar = flyer.Hud.Find("BoostGauge/Canvas")!.Fader(shown: false),
            boostTutorial = FlightCards.BoostHint(flyer.Hud, "BoostPopup"),
            canvas = canvas,
            tuteUI = sheet.AddChild("Lesson").Hidden(),
            titleUI = TitlePrompts.Build(canvas).Hidden(),
            reticleObject = OpeningPanels.GazeRing(flyer.Rig.Eye),
            ghostHands = Gloves.Add(flyer.Rig),
        };
    }

    /// <summary>
    /// IsAsking is handed on as a condition, not as a value. Before the flight, with touchCanvas
    /// still null, it is true; once startedFlying is set it is false, unless touchConnectedBtns is
    /// active, which outweighs the other tests. The pause menu brings back the pointers but not the
    /// pointing stance, which is given IsAsking alone.
    /// </summary>
    private static void AddPointing(FlightTutorial tutorial, PlayerRig rig, SceneObject sheet, SceneObject pauseMenu)
    {
        Stances.Pointing(sheet, sheet).when = IsAsking;
        Show(MenuPointer.Ray(rig.Eye).Owner);
        tutorial.laserLeft = MenuPointer.Beam(Show(rig.LeftHand.AddChild("Pointing")), isLeft: true).Owner.Hidden();
        tutorial.laserRight = MenuPointer.Beam(Show(rig.RightHand.AddChild("Pointing")), isLeft: false).Owner.Hidden();

        // The hands take up the bar as soon as the lesson asks for it, which is before the flight begins.
        bool IsAsking() =>
            tutorial.touchConnectedBtns is { IsActive: true }
            || !(FlightTutorial.startedFlying || tutorial.touchCanvas?.GetVisible() == true);

        // Hands back the part it was given, so that a call can wrap the part where it is made.
        SceneObject Show(SceneObject part)
        {
            rig.Space.Add(new ShownWhile { target = part, condition = () => IsAsking() || pauseMenu.Active });
            return part;
        }
    }

    private static void AddCompany(FlightTutorial tutorial)
    {
        // The tutorial gets the fade and the object it sits on as a pair. The title has balloons
        // of its own below, so hiding one group leaves the other.
        tutorial.balloonFade = Balloons.Build("Balloons");
        tutorial.balloons = tutorial.balloonFade.Owner.Hidden();

        var title = new SceneObject("TitleScenery").Hidden();
        title.AddChild(Balloons.Build("Balloons").Owner);
        FlyPast.AddTo(title);
        // titleUI is set in Assemble and starts hidden, so the scenery is not wanted until the
        // title prompts are shown.
        tutorial.Owner.Add(new ShownWhile { target = title, condition = () => tutorial.titleUI.Active });
    }
}
