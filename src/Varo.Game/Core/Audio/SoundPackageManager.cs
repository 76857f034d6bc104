namespace Quor.Audio;

/// <summary>Holds the global sound package and swaps in each game state's own.</summary>
public static class SoundPackageManager
{
    private static bool _initialized;

    public static SoundPackage? globalPackage { get; private set; }

    public static SoundPackage? statePackage { get; private set; }

    /// <summary>The name under which a package is found in the library.</summary>
    public static string AssetName(SoundPackageType type) => $"SoundPackages/{type}SoundPackage";

    public static void Init()
    {
        if (!_initialized)
        {
            // Set first: unpacking may create the audio manager, which calls this again.
            _initialized = true;
            Load(SoundPackageType.Global, async: false);
        }
    }

    public static void StateChange(SoundPackageType type)
    {
        Init();
        Load(type, async: false);
    }

    public static void ExitState() => AudioManager.Instance.stateChanging = true;

    public static void Load(SoundPackageType type, bool async)
    {
        Log.Info($"Load SoundPackage: {type}SoundPackage");
        if (async)
        {
            AudioManager.Instance.After(0f, LoadNow);
        }
        else
        {
            LoadNow();
        }

        void LoadNow() => Unpack(Library.Load<SoundPackage>(AssetName(type)));
    }

    public static void Unpack(SoundPackage? package)
    {
        if (package is null)
        {
            Log.Warning("SoundPackageManager : Package is null");
        }
        else if (package.type == SoundPackageType.Global)
        {
            globalPackage = package;
        }
        else
        {
            statePackage = package;
            package.sceneObject?.Spawn();
        }

        AudioManager.Instance.stateChanging = false;
    }
}
