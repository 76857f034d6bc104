namespace Adventure;

/// <summary>The place of one collectable in a map's layout.</summary>
public sealed class AdventureItemSpawn : Component
{
    public AdventureItemType _itemType;
    public float _scale = 20f;

    private int _index = -1;
    private AdventureMapContainer? _container;

    public void SetContainerData(int index, AdventureMapContainer container) => (_index, _container) = (index, container);

    /// <summary>Creates the item; none when the collection has no template for its type.</summary>
    public AdventureItem? SpawnItem(AdventureItemCollection collection)
    {
        if (collection.items.ElementAtOrDefault((int)_itemType) is not { } template)
        {
            Log.Error($"ERROR: No adventure item available for type: {_itemType}");
            return null;
        }

        AdventureItem item = template.Spawn(Owner).Require<AdventureItem>();
        item.Owner.LocalPosition = Vector3.Zero;
        item.Owner.LocalScale = new Vector3(_scale);
        item.SetContainerData(_index, _itemType, _container);
        return item;
    }
}
