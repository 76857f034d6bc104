namespace Adventure.Menu;

/// <summary>A dot for each collectable of a map, lit in its type's colour once it has been found.</summary>
public sealed class AdventureItemGrid : Component
{
    public Image[] _items = [];
    public Colour _uncollected = Colour.Grey;

    /// <summary>By <see cref="AdventureItemType"/>.</summary>
    public required Colour[] _types;

    public bool _useOverlay;

    /// <summary>For each item, the mark of a find in this run.</summary>
    public SceneObject[] _overlays = [];

    public void SetData(IReadOnlyList<bool> obtained, IReadOnlyList<AdventureItemType> types)
    {
        for (int i = 0; i < Math.Min(_items.Length, types.Count); i++)
        {
            _items[i].Colour = obtained.ElementAtOrDefault(i) ? _types[(int)types[i]] : _uncollected;
        }
    }

    public void SetData(IReadOnlyList<bool> obtained, IReadOnlyList<bool> obtainedThisRun, IReadOnlyList<AdventureItemType> types)
    {
        SetData(obtained, types);
        for (int i = 0; _useOverlay && i < Math.Min(_overlays.Length, obtainedThisRun.Count); i++)
        {
            _overlays[i].Active = obtainedThisRun[i];
        }
    }

    /// <summary>Takes the images of the grid's children as its items.</summary>
    public void FindItems() => _items = [.. Owner.Children.Select(child => child.Require<Image>())];

    /// <summary>Takes the first child of each item as its overlay.</summary>
    public void FindOverlays() => _overlays = [.. _items.Select(item => item.Owner.Children[0])];
}
