namespace Varo.Content.Menus;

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

    /// <summary>The width of one of several tiles that share a page.</summary>
    public static float TileWidth(int tiles) => (PAGE_WIDTH - (tiles - 1) * Theme.GAP) / tiles;
}
