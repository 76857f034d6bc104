namespace Adventure;

/// <summary>The two kinds of collectable.</summary>
public enum AdventureItemType
{
    Silver = 0,
    Gold = 1,
}

/// <summary>Every map has the same 60 collectables: 40 silver, then 20 gold.</summary>
public static class AdventureConstants
{
    public const int COLLECTIBLE_AMOUNT = DataConstants.COLLECTABLES_PER_MAP;
    public const int GOLD_THRESHOLD = 40;
    public const int TYPE_AMOUNT = 2;

    /// <summary>The type of each collectable, by its index.</summary>
    public static readonly IReadOnlyList<AdventureItemType> TYPE_LIST =
    [
        .. Enumerable.Repeat(AdventureItemType.Silver, GOLD_THRESHOLD),
        .. Enumerable.Repeat(AdventureItemType.Gold, COLLECTIBLE_AMOUNT - GOLD_THRESHOLD),
    ];
}
