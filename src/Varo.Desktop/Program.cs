using Varo.Content.Startup;
using Varo.Desktop.Windowing;
using Varo.Server;
using Varo.Services.Online;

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
        OnlineServices.LocalServer = () => new GameServer(App.DataFolder);
        OnlineServices.Platform.Voice.Microphone = new Microphone();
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
