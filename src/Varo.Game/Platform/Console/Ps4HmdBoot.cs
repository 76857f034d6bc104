/*
 * The first frame starts OpenDialog, which hands SetupCompleted to the dialog as its callback. An
 * OK result runs StartHeadset, which loads the headset and leaves for the title scene; any other
 * result loads SCENE.
 */
namespace Varo.Platform;

/// <summary>Boots the console: the headset's set-up dialog until it succeeds, then the headset itself, then the title scene.</summary>
public sealed class Ps4HmdBoot : Component
{
    public const string SCENE = "PS4_HMD_Boot";

    public void SetupCompleted(PsvrHmdSetup.Status status, PsvrHmdSetup.Result result)
    {
        if (result == PsvrHmdSetup.Result.OK)
        {
            Run(StartHeadset());
        }
        else
        {
            Scenes.Load(SCENE);
        }
    }

    protected override void OnFirstFrame() => Run(OpenDialog());

    private static IEnumerator<Wait> StartHeadset()
    {
        PlatformSetup.FixCulture();
        Headset.Load(Ps4Tracking._PSVR_DEVICE);
        // Output is enabled and the view recentred only on the frame after the device is asked
        // for, so both must stay below this wait.
        yield return Wait.Frame;

        Headset.OutputEnabled = true;
        Headset.Recenter();
        Scenes.BackgroundPriority = ThreadPriority.Lowest;
        Scenes.Load(PlatformSetup.TITLE_SCENE);
    }

    private IEnumerator<Wait> OpenDialog()
    {
        yield return Wait.Frame;
        PsvrHmdSetup.OpenAsync(0, SetupCompleted);
    }
}
