namespace Varo.UI;

/// <summary>A wingsuit pattern with its colourways.</summary>
public record struct SuitDesign()
{
    public string name = "";
    public Sprite? icon;
    public SuitSwatch[] swatches = [];

    /// <summary>Replaces the first swatch's lock text as that of the whole design.</summary>
    public string customUnlockText = "";

    public PlatformTarget[] platformExludes = [];

    public readonly bool HasLock() => swatches.All(swatch => swatch.HasLock());

    public readonly bool IsUnlocked() => swatches.Any(swatch => swatch.IsUnlocked());

    public readonly bool IsNew(int suit) => swatches.Where((swatch, index) => swatch.IsNew(suit, index)).Any();

    /// <summary>Whether the running platform offers this design.</summary>
    public readonly bool IsOffered() => !platformExludes.Contains(PlatformManager.instance.activePlatform.target);

    public readonly string GetLockedMessage() =>
        customUnlockText.Length > 0 || swatches.Length == 0 ? customUnlockText : swatches[0].GetLockedMessage();
}
