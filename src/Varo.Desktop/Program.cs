using Varo.Content.Startup;
using Varo.Platform;
using Varo.Server;
using static SDL.SDL3;

namespace Varo.Desktop;

internal static class Program
{
    private static bool _signalled;

    private static int Main(string[] args)
    {
        if (DataFolderFailure() is { } reason)
        {
            Console.Error.WriteLine(reason);
            ShowAlone(reason);
            return 1;
        }

        using var log = new LogFile();
        ServerOption.Apply(args);
        try
        {
            Play();
            return 0;
        }
        catch (NoDisplayException failure)
        {
            Log.Error(failure.Message);
            ShowAlone(failure.Message);
            return 1;
        }
    }

    /// <summary>Without the folder nothing earned could be kept, and every part of the game would fail on its own.</summary>
    private static string? DataFolderFailure()
    {
        try
        {
            _ = App.DataFolder;
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"Varo cannot start, as it cannot make the folder for its saves, settings and log. {failure.Message}";
        }
    }

    /// <summary>
    /// Started from a menu, the game has no terminal to tell why it does not open. Without a display this shows nothing.
    /// </summary>
    private static unsafe void ShowAlone(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Varo", message, null);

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
#if DEBUG
        // Only a developer's build, since D also steers: C steps into a scene that tries out the T pose and stores nothing,
        // D steps back out.
        new SceneObject("CalibrationDoor").Add<CalibrationAccessor>();
#endif

        var pacer = new FramePacer();
        while (!App.HasQuit)
        {
            float seconds = pacer.NextFrame();
            window.TakeEvents();
            FrameLoop.Step(seconds);
        }
    }
}
