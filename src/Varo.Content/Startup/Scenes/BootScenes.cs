/*
 * Registers a builder for each scene name, and the builders create the scene's objects when they
 * run. Boot and ConsoleBoot set up only the platform's components, while Title adds the devices,
 * the audio, the data and the startup state machine. Title doesn't build its player directly: it
 * hands the TitleRig template to the components that spawn one. DarkWall is shared with the scenes
 * in SideScenes and needs a finished rig, because it changes the rig's camera and hangs the wall
 * from its floor.
 */
namespace Varo.Content.Startup;

/// <summary>The scenes from the program's start to its first faded change.</summary>
public static class BootScenes
{
    public const string BOOT = "Boot";

    private const float NAME_DISTANCE_METRES = 3f;
    private const float MESSAGE_GAP = 40f;

    /// <summary>
    /// One template serves the Oculus slot, the Vive slot and the spawner for other devices, so a
    /// change to TitleRig reaches them all.
    /// </summary>
    private static readonly Template Rig = new("TitleRig", TitleRig);

    public static void Register()
    {
        Scenes.Register(BOOT, Boot);
        Scenes.Register(PlatformSetup.TITLE_SCENE, Title);
        Scenes.Register(Ps4HmdBoot.SCENE, ConsoleBoot);
        // The builder is empty, so the name is registered but the scene adds no objects.
        Scenes.Register(StateMachine.BLANK_SCENE, () => { });
    }

    /// <summary>Stands a player before a plain dark wall, and returns a canvas on it.</summary>
    internal static SceneObject DarkWall(PlayerRig rig)
    {
        (rig.Camera.Background, rig.Camera.BackgroundColour) = (CameraBackground.Colour, Theme.Ink);
        SceneObject sheet = Ui.Sheet("Wall", rig.Space, NAME_DISTANCE_METRES);
        // With positional tracking the eyes are a standing height above the floor, so the wall is
        // raised to meet them; without it the wall stays level with the floor's origin. Adding to
        // the position keeps the distance that the sheet was given.
        sheet.LocalPosition += Vector3.Up * (Headset.PositionalTracking ? VRMapping.STANDING_HEIGHT : 0f);
        return Ui.Canvas("Canvas", 1400f, 900f, sheet);
    }

    private static void Boot()
    {
        // The gate comes first because OculusPlatformStartup needs a reference to it.
        PlatformSetup gate = new SceneObject("Gate").Add<PlatformSetup>();
        SceneObject oculus = new SceneObject("Oculus").With(new OculusOpenFromInvCache()).With(new OculusPlatformStartup { gate = gate });
        oculus.Active = VersionAssistant.Version.platformTarget
            is PlatformTarget.Oculus_PC or PlatformTarget.Oculus_Standalone
            or PlatformTarget.Oculus_Mobile or PlatformTarget.Oculus_Mobile_Demo;
        // The object is listed on every platform, but is active only for the four Oculus targets.
        gate.platformsObjs.Add(oculus);
    }

    private static void ConsoleBoot()
    {
        new SceneObject("Tracking").Add<Ps4Tracking>();
        new SceneObject("Boot").Add<Ps4HmdBoot>();
    }

    private static void Title()
    {
        new SceneObject("Devices").Add(new VRInitialiser { oculusRig = Rig, viveRig = Rig });
        new SceneObject("OtherRig")
            .With(new PlatformEnable { deviceToEnable = [ActiveDevice.PSVR, ActiveDevice.None] })
            .With(new SpawnPrefabOnStart { template = Rig });

        SoundContent.TitleAudio();
        new SceneObject("Focus").Add<FocusDetector>();
        new SceneObject("Levels").Add(new LevelData { info = Catalogue.Info });
        new SceneObject("DataStore").With(new DataStoreManager()).With(new DataValidation { swatchInfo = Suits.Catalogue });
        NetworkParts.Startup().Add<InitStateMachine>();
    }

    /// <summary>
    /// Returns the rig's floor, which is the root that everything here hangs from. It uses
    /// BeforeLogin, so the camera gets no look or calibration that depends on a logged-in player.
    /// </summary>
    private static SceneObject TitleRig()
    {
        PlayerRig rig = PlayerRig.BeforeLogin(new SceneObject("TitleRig"));

        // The game's name stands alone in the middle, and makes room above a message when there is one.
        SceneObject stack = DarkWall(rig).Box("Stack").Fill().AsColumn(MESSAGE_GAP, align: Alignment.Centre);
        TitlePrompts.Wordmark(stack, 150f);
        TitleMessage(stack);

        // A pointer appears only while there is something to press, and nothing here reads the player's settings.
        rig.Space.Add(new PointerCue
        {
            leftHand = rig.LeftHand,
            rightHand = rig.RightHand,
            pointable = ~MenuPointer.SeenThrough,
        });
        SceneObject pointer = MenuPointer.Ray(rig.Eye).Owner;
        SceneObject beam = MenuPointer.Beam(rig.RightHand, isLeft: false).Owner;
        // Both conditions sit on the floor and not on the ray or the beam, so hiding a target
        // doesn't switch off the component that has to show it again.
        rig.Space.Add(new ShownWhile { target = pointer, condition = () => TitleMessageBox.Holding });
        rig.Space.Add(new ShownWhile { target = beam, condition = () => TitleMessageBox.Holding });
        return rig.Space;
    }

    private static void TitleMessage(SceneObject stack)
    {
        SceneObject box = stack.Dialogue().Solid(depth: 0.5f).Hidden();
        (Label title, Label text) = box.Message<TitleMessageBox>(message => message.CloseMessage(), Icons.Info);
        // The component goes on the stack, which stays active while the box itself is hidden.
        stack.Add(new TitleMessageBox { _msgBox = box, _msgTitleText = title, _msgText = text });
    }
}
