namespace Varo.Platform;

/// <summary>Keeps its object only on the listed platforms and devices, or only on all the others.</summary>
public sealed class PlatformEnable : Component
{
    public List<PlatformTarget> platformsToEnable = [];
    public List<ActiveDevice> deviceToEnable = [];
    public bool inverse;

    protected override void OnCreate()
    {
        PlatformPackage platform = PlatformManager.instance.activePlatform;
        bool matched = platformsToEnable.Contains(platform.target) || deviceToEnable.Contains(platform.activeDevice.target);
        Owner.Active = matched != inverse;
        Log.Info($"Setting: {Owner.Name} to {Owner.Active}");
    }
}
