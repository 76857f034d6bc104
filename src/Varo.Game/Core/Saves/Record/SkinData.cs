namespace Varo.Core;

/// <summary>Whether the player owns one swatch of a suit, and has looked at it since.</summary>
public sealed class SkinData(bool unlocked, bool seen)
{
    public bool unlocked = unlocked;
    public bool seen = seen;

    public SkinData()
        : this(false, false)
    {
    }

    public void Merge(SkinData altData)
    {
        unlocked |= altData.unlocked;
        seen |= altData.seen;
    }
}
