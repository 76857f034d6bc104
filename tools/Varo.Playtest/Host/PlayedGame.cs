using Varo.Content.Startup;
using Varo.Desktop;

namespace Varo.Playtest;

/// <summary>The real game in this process, on a stepped clock. A process can hold one; more are run as <see cref="Children"/>.</summary>
internal sealed partial class PlayedGame : IDisposable
{
    public const float FRAME = 1f / 90f;

    private readonly string? _shotFolder;
    private readonly DirectoryInfo? _temporaryData;

    /// <param name="draws">Whether to start the renderer even when no pictures were asked for.</param>
    public PlayedGame(ParseResult arguments, bool draws = false)
    {
        string? dataFolder = arguments.GetValue(Playtests.Data);
        _temporaryData = dataFolder is null ? Directory.CreateTempSubdirectory("varo-playtest-") : null;
        App.DataFolder = dataFolder ?? _temporaryData!.FullName;
        if (arguments.GetValue(Playtests.DataFrom) is { } source)
        {
            CopyInto(new DirectoryInfo(source), App.DataFolder);
        }

        _shotFolder = arguments.GetValue(Playtests.Shots);
        Display.Resize(1280, 720);
        Darkroom = draws || _shotFolder is not null ? new Darkroom() : null;
    }

    /// <summary>Copies a folder's files and folders, as they are; a missing source is an error of the command line.</summary>
    private static void CopyInto(DirectoryInfo source, string target)
    {
        if (!source.Exists)
        {
            throw new MissedAimException($"There is no folder {source.FullName} to copy the data from.");
        }

        foreach (FileInfo file in source.EnumerateFiles())
        {
            file.CopyTo(Path.Combine(target, file.Name), overwrite: true);
        }

        foreach (DirectoryInfo folder in source.EnumerateDirectories())
        {
            CopyInto(folder, Directory.CreateDirectory(Path.Combine(target, folder.Name)).FullName);
        }
    }

    /// <summary>Raised before every frame, for whatever holds the controls.</summary>
    public event Action? BeforeFrame;

    public Darkroom? Darkroom { get; }

    public bool TakesShots => _shotFolder is not null;

    /// <summary>Starts the game as the desktop program does, or as the build for another platform.</summary>
    /// <param name="roomScale">Whether to pretend, through the device simulation, that the headset tracks a room.</param>
    public PlayedGame Boot(PlatformTarget? target = null, ActiveDevice? device = null, bool roomScale = false)
    {
        OnlineServices.LocalServer = () => new GameServer(App.DataFolder);
        if (roomScale)
        {
            SimulateRoomScale(device ?? (target is { } build ? Platforms.UsualDevice(build) : ActiveDevice.None));
        }

        Launch.Start(target, device);
        return this;
    }

    /// <summary>Only a named device is simulated: the desktop, which has none, poses as a headset without controllers.</summary>
    private static void SimulateRoomScale(ActiveDevice device)
    {
        var options = new VREditorOptions
        {
            device = device == ActiveDevice.None ? ActiveDevice.Vive : device,
            hasRoomscale = SimOption.On,
            handsConnected =
                Devices.ProfileOf(device).Controllers == ControllerKind.TrackedPair ? SimOption.On : SimOption.Off,
        };
        string text = FileIO.SerializeToString(options, secure: false);
        Library.Register($"EditorSim/{VREditor._FILE_NAME}", () => text);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !App.HasQuit; i++)
        {
            BeforeFrame?.Invoke();
            FrameLoop.Step(FRAME);
        }
    }

    public void Wait(float seconds) => Step(Maths.RoundToInt(seconds / FRAME));

    /// <summary>Steps until the condition holds; false when it does not within the limit of game time.</summary>
    public bool TryUntil(Func<bool> condition, float limitSeconds)
    {
        for (double end = Clock.PreciseTime + limitSeconds; !condition(); Step())
        {
            if (Clock.PreciseTime > end || App.HasQuit)
            {
                return false;
            }
        }

        return true;
    }

    /// <param name="what">Completes "Gave up waiting for ...".</param>
    public void Until(string what, Func<bool> condition, float limitSeconds = 30f)
    {
        if (!TryUntil(condition, limitSeconds))
        {
            Shot("stuck");
            throw new MissedAimException($"Gave up waiting for {what} in scene \"{Scenes.Active.Name}\".");
        }
    }

    /// <summary>Waits for a component on an active object.</summary>
    public T UntilPresent<T>(float limitSeconds = 30f) where T : class
    {
        T? found = null;
        Until($"a {typeof(T).Name}", () => (found = Scenes.Find<T>()) is not null, limitSeconds);
        return found!;
    }

    /// <summary>Saves a picture named after what it shows, if pictures were asked for.</summary>
    public void Shot(string name)
    {
        if (_shotFolder is not null)
        {
            Darkroom!.SavePng(Path.Combine(_shotFolder, name + ".png"));
        }
    }

    /// <summary>Ends the game as closing its window does.</summary>
    public void Dispose()
    {
        App.Quit();
        Step();
        Darkroom?.Dispose();
        _temporaryData?.Delete(recursive: true);
    }
}
