namespace Quor.Utilities.Platform.Public;

/// <summary>Picks the platform package by the version record and the device package by the headset, and keeps both.</summary>
public sealed class PlatformManager : Component
{
    public const string TEMPLATE_NAME = "PlatformManager";

    private static PlatformManager? _instance;

    /// <summary>In the order of <see cref="PlatformTarget"/>; a build may lack those of other targets.</summary>
    public List<PlatformPackage?> platformPackages = [];

    /// <summary>In the order of <see cref="ActiveDevice"/>.</summary>
    public List<DevicePackage> devicePackages = [];

    private PlatformPackage? _buildPlatform;
    private PlatformPackage? _activePlatform;

    public static PlatformManager instance
    {
        get
        {
            if (_instance is null)
            {
                Log.Warning("Instantiate Instance");
                Template template = Library.Load<Template>(TEMPLATE_NAME) ?? throw Missing("template");
                _instance = template.Spawn().Require<PlatformManager>();
                _instance.Init();
            }

            return _instance;
        }
    }

    public PlatformPackage activePlatform => _activePlatform ??= _buildPlatform ?? throw Missing("package for this build's target");

    /// <summary>False when the build's own package is missing.</summary>
    public bool HasActivePlatform => (_activePlatform ?? _buildPlatform) is not null;

    public void Init()
    {
        Log.Info("PlatformManager - Init()");
        Owner.KeepAcrossScenes();
        SetPackage();
    }

    public void SetPackage()
    {
        platformPackages =
            [.. Enum.GetValues<PlatformTarget>().Select(target => Library.Find<PlatformPackage>(PlatformPackage.NAME_PREFIX + target))];
        _buildPlatform = platformPackages.ElementAtOrDefault((int)VersionAssistant.Version.platformTarget);
        devicePackages = [.. Enum.GetValues<ActiveDevice>().Select(LoadDevicePackage).OfType<DevicePackage>()];

        activePlatform.Init();
        activePlatform.activeDevice = GetDevicePackage();
        Log.Info($"Got device package: {activePlatform.activeDevice.target}");
        activePlatform.activeDevice.Init();
    }

    public string GetDeviceModel() => Headset.Model;

    /// <summary>The last package that recognises the headset, since newer families come later; else the platform's default.</summary>
    public DevicePackage GetDevicePackage() =>
        devicePackages.FindLast(package => package.CheckModel(GetDeviceModel())) ?? activePlatform.defaultDevice;

    private static DevicePackage? LoadDevicePackage(ActiveDevice device)
    {
        DevicePackage? package = Library.Find<DevicePackage>(DevicePackage.NAME_PREFIX + device);
        if (package is null)
        {
            Log.Warning($"PlatformManager - No device package for {device}");
        }

        return package;
    }

    private static InvalidOperationException Missing(string what) => new($"PlatformManager - There is no {what}");
}
