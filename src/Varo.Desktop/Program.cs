using Varo.Content.Startup;
using Varo.Desktop.Windowing;

namespace Varo.Desktop;

internal static class Program
{
    private static int Main()
    {
        using var log = new LogFile();
        try
        {
            Play();
            return 0;
        }
        catch (NoDisplayException failure)
        {
            Log.Error(failure.Message);
            return 1;
        }
    }

    private static void Play()
    {
        using var window = new GameWindow();
        using var speakers = new Speakers();
        Clock.StartedAt = DateTime.UtcNow;
        Scenes.PrepareInBackground = true;
        FrameLoop.Add(FrameStage.Draw, window.Draw);
        Launch.Start();

        var pacer = new FramePacer();
        while (!App.HasQuit)
        {
            float seconds = pacer.NextFrame();
            window.TakeEvents();
            FrameLoop.Step(seconds);
        }
    }
}
