namespace Quor.Utilities.Quality.Public;

/// <summary>Owns the graphics quality in force: a preset, the device's default, the player's own package or an override.</summary>
public sealed partial class QualityManager : Component
{
    public const string TEMPLATE_NAME = "QualityManager";
    public const string PROFILE_FOLDER = "Profiles/";
    public const string SELECTED_LEVEL_KEY = "SelectedQualityLevel";

    private static QualityManager? _instance;

    public bool lowMemDevice;

    private QualityLevelPackage[] _qualityPackages = [];
    private ShadowPresetPackage[] _shadowPresetPackages = [];
    private QualityLevelPackage? _defaultQualityPackage;
    private QualityLevelPackage? _currentQualityPackage;
    private QualityLevelPackage? _customQualityPackage;
    private bool _init;

    /// <summary>Made on first use, and only once: its packages outlast its object.</summary>
    public static QualityManager Instance
    {
        get
        {
            if (_instance is null)
            {
                Log.Warning("Instantiate Instance");
                _instance = Packaged<Template>(TEMPLATE_NAME).Spawn().Require<QualityManager>();
            }

            return _instance;
        }
    }

    /// <summary>The package in force. Test <see cref="HasSettings"/> in code that may run before login.</summary>
    public static QualityLevelPackage Settings => Instance.CurrentQualityPackage;

    public static bool HasSettings => _instance?._currentQualityPackage is not null;

    public QualityLevelPackage CurrentQualityPackage
    {
        get => _currentQualityPackage ?? throw NotStarted();
        set => _currentQualityPackage = value;
    }

    public QualityLevelPackage DefaultQualityPackage => _defaultQualityPackage ?? throw NotStarted();

    public IReadOnlyList<QualityLevelPackage> QualityPackages => _qualityPackages;

    /// <summary>Runs once, after login. A later call does nothing and does not answer.</summary>
    public void Init(Action<Result>? callback)
    {
        Log.Info(nameof(QualityLevel.Custom));
        if (_init)
        {
            return;
        }

        Log.Info("QualityManager - Init()");
        Owner.KeepAcrossScenes();
        LoadPresets();
        ChooseDefault(PlatformManager.instance.activePlatform);
        RestoreSelection();
        PostInit(callback);
    }

    public void PostInit(Action<Result>? callback)
    {
        Log.Info("QualityManager - PostInit");
        _currentQualityPackage ??= DefaultQualityPackage;
        _customQualityPackage ??= GetCustomQualityPackage(attemptRevert: false);
        Use(CurrentQualityPackage);
        _init = true;
        QualityValidation.Validate(callback);
    }

    /// <summary>Whether the headset's model or the graphics device's name contains a profile's token.</summary>
    public bool CheckModel(string profileName)
    {
        string headset = PlatformManager.instance.GetDeviceModel();
        Log.Info($"QualityManager - DeviceModel: {headset}");
        Log.Info($"QualityManager - GraphicsModel: {Drawing.DeviceName}");
        return headset.Contains(profileName, StringComparison.Ordinal) || Drawing.DeviceName.Contains(profileName, StringComparison.Ordinal);
    }

    /// <summary>The scene to load in place of the one asked for.</summary>
    public static string CheckSceneOverrides(string sceneName)
    {
        foreach (SceneOverride entry in HasSettings ? Settings.sceneOverrides ?? [] : [])
        {
            if (entry.originalScene == sceneName)
            {
                return entry.overrideScene;
            }
        }

        return sceneName;
    }

    private static T Packaged<T>(string name) where T : class =>
        Library.Load<T>(name) ?? throw new InvalidOperationException($"Graphics quality needs the asset \"{name}\"");

    private static InvalidOperationException NotStarted() => new("Graphics quality is used before it has been initialised");

    private void LoadPresets()
    {
        _qualityPackages =
        [
            .. from level in Enum.GetValues<QualityLevel>()
               where level < QualityLevel.Custom
               select Packaged<QualityLevelPackage>(PackageName(level)),
        ];
        _shadowPresetPackages =
        [
            .. from level in Enum.GetValues<ShadowQualityLevel>()
               select Packaged<ShadowPresetPackage>(UtilityConstants.SHADOW_PRESET_PACKAGE_PREFIX + level),
        ];
    }

    private void ChooseDefault(PlatformPackage platform)
    {
        _defaultQualityPackage = platform.defaultQuality;
        Log.Info($"QualityManager - GraphicsMemory: {Drawing.MemoryMb}");
        lowMemDevice = platform.lowMemoryDetection && Drawing.MemoryMb <= UtilityConstants.MINIMUM_VRAM;

        PlatformTarget folder = platform.target is PlatformTarget.Steam or PlatformTarget.Viveport ? PlatformTarget.Oculus_PC : platform.target;
        foreach (QualityLevelPackage profile in Library.LoadAll<QualityLevelPackage>($"{PROFILE_FOLDER}{folder}/"))
        {
            if (profile.name.Split('_') is [_, { Length: > 0 } token, ..] && CheckModel(token))
            {
                _defaultQualityPackage = profile;
                Log.Info($"QualityManager - Update Default Package - ProfileName: {token}");
            }
        }
    }

    private void RestoreSelection()
    {
        if (!UserAssistant.Prefs.ContainsKey(SELECTED_LEVEL_KEY))
        {
            return;
        }

        int selected = UserAssistant.Prefs.GetInt(SELECTED_LEVEL_KEY, 0);
        _currentQualityPackage = selected == (int)QualityLevel.Custom
            ? LoadQualityPackage(QualityLevel.Custom)
            : _qualityPackages.ElementAtOrDefault(selected);
        if (_currentQualityPackage?.qualityLevel == QualityLevel.Custom)
        {
            _customQualityPackage = _currentQualityPackage;
        }
    }
}
