/*
 * Registers two scenes and two templates for black views. DemoEnd and Calibration both make a
 * player and borrow BootScenes.DarkWall, but only Calibration uses the full rig with the camera's
 * look, the calibration data and the pointing cue. The black views share BlackView, a hidden
 * camera that draws nothing but its background, and each template adds its own component to it.
 */
namespace Varo.Content.Startup;

/// <summary>Scenes and sets off the usual road: a demo's end, the developers' calibration and the console's overlays.</summary>
public static class SideScenes
{
    /// <summary>Well away from whatever scene these are shown on top of.</summary>
    private static readonly Vector3 OutOfTheWay = new(0f, 0f, -2000f);

    public static void Register()
    {
        Scenes.Register(DemoHandler.END_SCENE, DemoEnd);
        Scenes.Register(CalibrationAccessor.CALIBRATION_SCENE, Calibration);
        Library.RegisterTemplate(Ps4Blackout._RESOURCE_NAME, () => BlackView().With(new Ps4Blackout { _spawnPosition = OutOfTheWay }));
        Library.RegisterTemplate(Ps4ReprojectionRemover._RESOURCE_NAME, () =>
        {
            // The view is kept in a variable because VRPostReprojection goes on the same object as
            // the camera and is also handed to the remover.
            SceneObject view = BlackView();
            return view.With(new Ps4ReprojectionRemover { _spawnPosition = OutOfTheWay, _postReprojection = view.Add<VRPostReprojection>() });
        });
    }

    private static void DemoEnd()
    {
        PlayerRig rig = PlayerRig.BeforeLogin(new SceneObject("Player").With(new DemoEndTimer()));
        // The rig's own choice is a clear fade unless the loading room is active; this scene
        // starts black either way.
        rig.Fade.m_FadeImage.Colour = Colour.Black;
        SceneObject wall = BootScenes.DarkWall(rig);
        TitlePrompts.Wordmark(wall, 150f).At(Alignment.Centre, y: 90f);
        wall.Heading("Thanks for flying").Sized(900f, 60f).At(Alignment.Centre, y: -80f);
    }

    private static void Calibration()
    {
        PlayerRig rig = PlayerRig.Build(new SceneObject("Player") { Position = OutOfTheWay });
        MenuPointer.Ray(rig.Eye);
        MenuPointer.Beam(rig.RightHand, isLeft: false);

        SceneObject panel = BootScenes.DarkWall(rig).Card("Panel").AsColumn(padding: Theme.MARGIN).Sized(760f, 600f);
        // The initialiser runs from top to bottom and adds children to the column as it goes, so
        // its order is also the card's: heading, figure, Recalibrate, then the sitting button.
        // Exit follows because it is added afterwards.
        CalibrationHandler prompt = panel.Add(new CalibrationHandler
        {
            _rig = rig.Targets,
            feedbackText = panel.Heading(""),
            poseFiller = CalibrationCard.Figure(panel, seated: false),
            recalibrateBtn = panel.Button<CalibrationHandler>("Recalibrate", handler => handler.Recalibrate(), Icons.Retry),
            sitBtn = panel.Button<CalibrationHandler>("I'd rather sit", handler => handler.IdRatherSit()),
            fogColor = Theme.Ink,
        });
        panel.Button<CalibrationHandler>("Exit", handler => handler.Exit(), Icons.Exit);
        // The cue hangs from the sitting button, so it is active only while that button is.
        Stances.ArmsOut(prompt.sitBtn, seated: false);
    }

    /// <summary>
    /// Its order is 101, one above the loading room's camera, so it covers that room too once it is
    /// shown.
    /// </summary>
    private static SceneObject BlackView() => new SceneObject("").Hidden().With(new Camera
    {
        Background = CameraBackground.Colour,
        CullingMask = LayerMask.None,
        Order = LoadingRoom.CAMERA_ORDER + 1,
    });
}
