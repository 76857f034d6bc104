/*
 * Registers the audio manager and four sound packages with Library, and builds the audio object
 * that a title, lobby or flight scene carries. What is registered goes in as factories, while the
 * three scene methods return a new object on each call. All of them draw on Mixers, whose static
 * constructor builds the whole desk the first time one of its members is touched. Clips come from
 * SoundFiles, which reads them from the package's folder.
 */
namespace Varo.Content.Sound;

/// <summary>The audio manager, the sound packages, and the audio object of each kind of scene.</summary>
public static class SoundContent
{
    public static void Register()
    {
        Library.RegisterTemplate(AudioManager.TEMPLATE, Manager);
        RegisterPackage(SoundPackageType.Global);
        RegisterPackage(SoundPackageType.Lobby);
        RegisterPackage(SoundPackageType.Game);
        // The one package with a scene object of its own; the other three leave it null.
        RegisterPackage(SoundPackageType.Tutorial, new Template("TutorialMusic", TutorialMusic));
    }

    public static SceneObject TitleAudio() => new SceneObject("TitleAudio").With(new TitleAudio { mixer = Mixers.Title });

    /// <summary>
    /// The environment source loops and the effects source does not. The only snapshot holds them
    /// at -4 and -6 dB.
    /// </summary>
    public static SceneObject LobbyAudio() =>
        new SceneObject("LobbyAudio")
            .With(new SoundSource { Output = Mixers.Lobby.FindGroup("Environment"), Loop = true })
            .With(new SoundSource { Output = Mixers.Lobby.FindGroup("FX") })
            .With(new LobbyAudio { mixer = Mixers.Lobby, snapshots = [new(Mixers.Lobby, ("Environment", -4f), ("FX", -6f))] });

    /// <summary>For the maps and the tutorial.</summary>
    /// <param name="ambience">For a scene that is no map of the catalogue: its loop, in place of the map's.</param>
    /// <param name="music">The same for the music.</param>
    public static SceneObject FlightAudio(string? ambience = null, string? music = null)
    {
        var audio = new SceneObject("FlightAudio");
        // Each name must be a group that Mixers gives to the flight mixer. That mixer's Proximity
        // group gets no source here.
        foreach (string loop in new[] { "Environment", "Wind", "Flutter", "Speed", "Altitude" })
        {
            audio.Add(new SoundSource { Output = Mixers.Flight.FindGroup(loop), Loop = true, PlayOnEnable = true });
        }

        return audio.With(
            new PlayerAudio { mixer = Mixers.Flight, snapshots = Mixers.FlightSnapshots(), ambience = ambience, music = music });
    }

    /// <summary>
    /// The package's folder must exist when the factory runs: a missing Music folder gives an empty
    /// array, but listing the subfolders of a missing package folder throws.
    /// </summary>
    private static void RegisterPackage(SoundPackageType type, Template? sceneObject = null) =>
        Library.Register(SoundPackageManager.AssetName(type), () => SoundFiles.Package(type, sceneObject));

    private static SceneObject Manager() => new SceneObject(AudioManager.TEMPLATE).With(new AudioManager
    {
        masterMixer = Mixers.Master,
        musicMixer = Mixers.Music,
        soundMixer = Mixers.Sound,
        masterSnapshots = Mixers.MasterSnapshots(),
        musicSnapshots = Mixers.MusicSnapshots(),
        soundSnapshots = Mixers.SoundSnapshots(),
    });

    private static SceneObject TutorialMusic() =>
        new SceneObject("TutorialMusic").With(new PackageMusic { musicKey = "Music_Tutorial" });
}
