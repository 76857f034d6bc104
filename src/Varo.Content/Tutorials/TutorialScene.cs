using Varo.Content.Flying;
using Varo.Content.Look;
using Varo.Content.Maps;
using Varo.Content.Menus;
using Varo.Content.Sound;
using Varo.Content.Startup;

namespace Varo.Content.Tutorials;

/// <summary>High over the Valley in the morning: the title screen, and the first flight.</summary>
internal static class TutorialScene
{
    private const float HOUR = 7.4f;
    private const float STAGE_METRES = 2.5f;

    /// <summary>The title is seen almost level, with the sky behind the name and the ranges below it.</summary>
    private const float STAGE_PITCH = 3f;

    public static void Build(bool withHands)
    {
        SoundContent.FlightAudio();
        Skies.Fixed(HOUR, cloudCover: 0.2f, sunBearing: -38f);

        var root = new SceneObject("Player");
        Flyer flyer = Flyer.Build(root, eyes: Vector3.Zero, eyeHeight: 0f, startCircle: false);
        flyer.HangPauseMenu(PauseMenu.Build(flyer.Rig.Eye, inTutorial: true));
        Vistas.OpenSky(root);

        SceneObject stage = flyer.Rig.Space.AddChild("Stage");
        stage.LocalAngles = new Vector3(STAGE_PITCH, 0f, 0f);
        SceneObject sheet = Ui.Sheet("Sheet", stage, STAGE_METRES);
        FlightTutorial tutorial = root.Add(Assemble(flyer, sheet, withHands));

        OpeningPanels.AddControlChoice(tutorial, withHands);
        OpeningPanels.AddLookCircle(tutorial, sheet, withHands);
        OpeningPanels.AddLoadingNote(tutorial);
        FlightCards.AddBoostHints(tutorial, flyer.Hud);
        FlightCards.AddSteeringCard(tutorial, flyer.Hud);
        if (withHands)
        {
            HandLesson.Add(tutorial, flyer.Hud);
        }

        AddPointing(tutorial, flyer.Rig, sheet);
        AddCompany(tutorial);
    }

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
            clouds = Clouds.Shuffler(),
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
            reticleObject = flyer.Rig.Eye.AddChild("GazeWanted"),
            ghostHands = Gloves.Add(flyer.Rig),
        };
    }

    private static void AddPointing(FlightTutorial tutorial, PlayerRig rig, SceneObject sheet)
    {
        SceneObject left = tutorial.laserLeft = MenuPointer.Beam(rig.LeftHand, isLeft: true).Owner.Hidden();
        SceneObject right = tutorial.laserRight = MenuPointer.Beam(rig.RightHand, isLeft: false).Owner.Hidden();
        rig.Space.Add(new ShownWhile
        {
            target = MenuPointer.Ray(rig.Eye).Owner,
            condition = () => left.Active || right.Active || tutorial.reticleObject.Active,
        });

        // The hands take up the bar as soon as the lesson asks for it, which is before the flight begins.
        Stances.Pointing(sheet, sheet).when = () =>
            tutorial.touchConnectedBtns is { IsActive: true }
            || !(FlightTutorial.startedFlying || tutorial.touchCanvas?.GetVisible() == true);
    }

    private static void AddCompany(FlightTutorial tutorial)
    {
        tutorial.balloonFade = Balloons.Build("Balloons");
        tutorial.balloons = tutorial.balloonFade.Owner.Hidden();

        var title = new SceneObject("TitleScenery").Hidden();
        title.AddChild(Balloons.Build("Balloons").Owner);
        tutorial.Owner.Add(new ShownWhile { target = title, condition = () => tutorial.titleUI.Active });
    }
}
