namespace Varo.Core;

/// <summary>Shows the frame rate along the bottom of the window.</summary>
public sealed class FpsDisplay : Component
{
    private const int LINES_PER_WINDOW = 10;

    /// <summary>Seconds over which frames are counted.</summary>
    public float interval = 0.2f;

    private float startTime;
    private int flameCnt;
    private int fps;

    protected override void OnLateFrame()
    {
        flameCnt++;
        float dt = Clock.Time - startTime;
        if (dt >= interval)
        {
            (fps, flameCnt, startTime) = ((int)(flameCnt / dt), 0, Clock.Time);
        }

        int size = Display.Height / LINES_PER_WINDOW;
        ScreenGui.Label(new Rect(0f, Display.Height - size, Display.Width, size), $"FPS:{fps}", Colour.White, size);
    }
}
