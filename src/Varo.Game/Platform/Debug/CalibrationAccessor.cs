/*
 * Polls the keyboard from a component that outlives scene changes and runs one of two coroutines,
 * Enter or Leave. Enter loads the calibration scene on top of the current one instead of replacing
 * it, and darkens the current one by switching off its lights and camera. Leave unloads that scene
 * and restores what GoToCalibration and Enter recorded in the fields.
 */
namespace Varo.Platform;

/// <summary>Lets a developer step into the calibration scene with C, from anywhere, and back out with D.</summary>
public sealed class CalibrationAccessor : Component
{
    public const string CALIBRATION_SCENE = "Calibration";

    private const float FADE_SECONDS = 1f;
    private const float AMBIENT_INTENSITY = 1.5f;

    private List<Light> _disabledLights = [];
    private VRCameraFade? _sourceCam;
    private Scene? _sourceScene;
    private bool _calibrating;

    public static CalibrationAccessor? Instance { get; private set; }

    public void GoToCalibration()
    {
        if (!_calibrating)
        {
            // Set before the fade begins, so that pressing C again cannot overwrite the recorded
            // camera and scene or start a second Enter.
            _calibrating = true;
            _sourceCam = VRCameraFade.Primary;
            _sourceScene = Scenes.Active;
            Run(Enter());
        }
    }

    public void ExitCalibration()
    {
        if (_calibrating)
        {
            _calibrating = false;
            Run(Leave());
        }
    }

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        Instance = this;
    }

    protected override void OnFrame()
    {
        if (Keyboard.Keys.WasPressed(Key.C))
        {
            GoToCalibration();
        }

        if (Keyboard.Keys.WasPressed(Key.D))
        {
            ExitCalibration();
        }
    }

    private IEnumerator<Wait> Enter()
    {
        yield return FadeToBlack();
        // Only lights that are on are recorded, so Leave does not light any that were already off.
        // This must come before the load, or the calibration scene's own lights could be caught
        // too.
        _disabledLights = Scenes.FindAll<Light>().FindAll(light => light.Enabled);
        _disabledLights.ForEach(light => light.Enabled = false);
        Scenes.Load(CALIBRATION_SCENE, additive: true);
        _sourceCam.IfAlive()?.Owner.Active = false;

        yield return Wait.Frame;
        FadeIn();
        // If the scene cannot be found after the frame's wait, the active scene stays as it is.
        Scenes.Active = Scenes.GetLoaded(CALIBRATION_SCENE) ?? Scenes.Active;
        Atmosphere.AmbientIntensity = AMBIENT_INTENSITY;
    }

    private IEnumerator<Wait> Leave()
    {
        yield return FadeToBlack();
        Scenes.Unload(CALIBRATION_SCENE);
        _disabledLights.ForEach(light => light.Enabled = true);

        yield return Wait.Frame;
        _sourceCam.IfAlive()?.Owner.Active = true;
        // The old camera has to be primary again before FadeIn, which acts on whichever fade is
        // primary at that moment.
        _sourceCam.IfAlive()?.SetAsPrimary();
        FadeIn();
        Scenes.Active = _sourceScene ?? Scenes.Active;
    }

    /// <summary>
    /// Without a living primary fade this waits a single frame, so Enter and Leave still run to
    /// their end.
    /// </summary>
    private Wait FadeToBlack() =>
        VRCameraFade.Primary.IsAlive() ? Wait.For(Run(VRCameraFade.Primary.FadeWhenReadyRoutine(true, null, FADE_SECONDS))) : Wait.Frame;

    private static void FadeIn() => VRCameraFade.Primary.IfAlive()?.FadeWhenReady(false, null, FADE_SECONDS);
}
