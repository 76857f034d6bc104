namespace Varo.UI;

/// <summary>Pictures that differ between headsets, found by the running platform's prefix and the device's name.</summary>
public class DeviceSpriteSet
{
    public List<string> rPaths = [];

    protected static ActiveDevice Device => PlatformManager.instance.activePlatform.activeDevice.target;

    /// <summary>A picture that is missing leaves a null entry.</summary>
    public virtual List<Sprite?> GetSprites()
    {
        string prefix = PlatformManager.instance.activePlatform.ResourcesPrefix;
        return [.. rPaths.Select(path => Library.Load<Sprite>($"{prefix}/{path}_{Device}"))];
    }
}
