namespace Varo.Content.UI;

/// <summary>How the lobby's sheet is divided: the pages in the middle, a narrow column on either side.</summary>
public static class LobbyLayout
{
    public const float PAGE_WIDTH = 1220f;
    public const float PAGE_HEIGHT = 620f;
    public const float SIDE_WIDTH = 250f;

    /// <summary>How far from the middle of the sheet the middle of a side column lies.</summary>
    public const float SIDE_OFFSET = 765f;

    /// <summary>How far below the middle of the sheet the page's buttons lie.</summary>
    public const float BAR_OFFSET = (PAGE_HEIGHT + Theme.CONTROL_HEIGHT) / 2f + Theme.GAP;

    /// <summary>Where the back and next buttons stand on the mobile headset, in the sheet's units and with their depth.</summary>
    public static readonly (Vector3 Back, Vector3 Next) MobileBarPlaces = (new(-226f, -407f, -15f), new(171f, -407f, -15f));

    /// <summary>The same, set wider for the matchmaking queue's note between them.</summary>
    public static readonly (Vector3 Back, Vector3 Next) QueuedBarPlaces = (new(-353f, -384f, -50f), new(405f, -370f, -70f));

    /// <summary>The width of one of several tiles that share a page.</summary>
    public static float TileWidth(int tiles) => (PAGE_WIDTH - (tiles - 1) * Theme.GAP) / tiles;
}
