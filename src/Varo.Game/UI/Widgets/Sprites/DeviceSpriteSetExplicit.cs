namespace Varo.UI;

/// <summary>The full names of one device's pictures.</summary>
public sealed record DeviceSprite(ActiveDevice device, List<string> spriteRPaths);

/// <summary>Pictures that differ between headsets, listed for each device.</summary>
public sealed class DeviceSpriteSetExplicit : DeviceSpriteSet
{
    public List<DeviceSprite> platformSprites = [];

    public static List<Sprite?> LoadSprites(IEnumerable<string> paths) => [.. paths.Select(Library.Load<Sprite>)];

    public override List<Sprite?> GetSprites() =>
        LoadSprites(platformSprites.Find(entry => entry.device == Device)?.spriteRPaths ?? []);
}
