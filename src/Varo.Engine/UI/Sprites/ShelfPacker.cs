namespace Varo.Engine.UI;

/// <summary>Hands out rectangles of a page of pixels, side by side on shelves of similar height.</summary>
internal sealed class ShelfPacker(int pageWidth, int pageHeight)
{
    private const float TALLEST_SHELF_FOR_AN_ITEM = 1.4f;

    private readonly List<Shelf> _shelves = [];
    private int _usedHeight;

    /// <summary>The corner of a free rectangle, or null when the page has no room for it.</summary>
    public (int X, int Y)? Take(int width, int height)
    {
        Shelf? shelf = _shelves.Find(shelf =>
            shelf.UsedWidth + width <= pageWidth && height <= shelf.Height && shelf.Height <= height * TALLEST_SHELF_FOR_AN_ITEM);
        if (shelf is null)
        {
            if (width > pageWidth || _usedHeight + height > pageHeight)
            {
                return null;
            }

            shelf = new Shelf(_usedHeight, height);
            _shelves.Add(shelf);
            _usedHeight += height;
        }

        shelf.UsedWidth += width;
        return (shelf.UsedWidth - width, shelf.Y);
    }

    private sealed record Shelf(int Y, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
