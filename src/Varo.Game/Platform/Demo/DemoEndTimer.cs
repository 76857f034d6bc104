namespace Varo.Platform;

/// <summary>Shows the last scene of a demo build for a while, or until a button is pressed, and then quits.</summary>
public sealed class DemoEndTimer : Component
{
    private const float FADE_SECONDS = 2f;

    /// <summary>Seconds between the two fades.</summary>
    public float _endTime = 8f;

    public void EndAfterTime(float time) => After(time, () => Fade(toBlack: true, App.Quit));

    protected override void OnFirstFrame() => Fade(toBlack: false, () => EndAfterTime(_endTime));

    protected override void OnFrame()
    {
        if (VirtualInput.Pressed(VirtualInput.FIRE))
        {
            App.Quit();
        }
    }

    private static void Fade(bool toBlack, Action then) => VRCameraFade.Primary.IfAlive()?.FadeWhenReady(toBlack, then, FADE_SECONDS);
}
