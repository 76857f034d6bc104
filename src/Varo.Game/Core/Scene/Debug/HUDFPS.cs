/*
 * Averages the frame rate in a coroutine that starts on the first frame and rewrites the text
 * after each interval; without a living text it logs and switches itself off.
 */
namespace Varo.Core;

/// <summary>Shows the frame rate on a text in the world, coloured by how comfortable it is in a headset.</summary>
public sealed class HUDFPS : Component
{
    private const float POOR_FPS = 50f;
    private const float GOOD_FPS = 70f;

    public float updateInterval = 0.5f;
    public WorldText? guiText;

    protected override void OnFirstFrame()
    {
        if (guiText.IsAlive())
        {
            Run(Measure(guiText));
        }
        else
        {
            Log.Info("UtilityFramesPerSecond needs a GUIText component!");
            Enabled = false;
        }
    }

    private IEnumerator<Wait> Measure(WorldText text)
    {
        while (true)
        {
            (int firstFrame, double since) = (Clock.Frame, Clock.RealTime);
            yield return Wait.Until(() => Clock.RealTime - since >= updateInterval);

            // Divides by the time really passed, as the wait overshoots updateInterval: 36 frames
            // in 0.51 s give 70.59.
            float fps = (float)((Clock.Frame - firstFrame) / (Clock.RealTime - since));
            text.Text = $"{fps:F2} FPS";
            // Exactly 50 is yellow, exactly 70 green.
            text.Colour = fps < POOR_FPS ? Colour.Red : fps < GOOD_FPS ? Colour.Yellow : Colour.Green;
        }
    }
}
