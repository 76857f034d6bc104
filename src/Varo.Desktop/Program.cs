using System.Runtime.InteropServices;
using Varo.Content.Startup;
using Varo.Desktop.Windowing;
using Varo.Server;
using Varo.Services.Online;

namespace Varo.Desktop;

internal static class Program
{
    private static bool _signalled;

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

    /// <summary>The first signal lets the game save and end; a second one, for a game that hangs, ends it at once.</summary>
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !_signalled;
        _signalled = true;
        App.Quit();
    }

    private static void Play()
    {
        using var window = new GameWindow();
        using var speakers = new Speakers();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInGoodOrder);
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
