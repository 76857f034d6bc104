/*
 * Turns a flyer's contact with a collectable into a find: the item tells its container, changes
 * its look, plays a sound, gives a boost and switches itself off until the map resets.
 * AdventureItemSpawn hands it index, type and container after spawning; until then the index is
 * -1. The collider's enabled state doubles as the record of whether it can still be picked up.
 */
namespace Adventure;

/// <summary>A collectable: reports the flyer's pass and gives it a little boost.</summary>
public sealed class AdventureItem : Component, ITriggerListener
{
    private const float SILVER_BOOST = 0.2f;
    private const float GOLD_BOOST = 0.3f;

    public required SphereCollider _collider;
    public required MeshRenderer _renderer;

    /// <summary>The look of an item that the player has found before.</summary>
    public required Material _swapout;

    /// <summary>Shown until it is picked up.</summary>
    public SceneObject[] _preCollected = [];

    public required SceneObject _collectedEffect;

    private int _index = -1;
    private AdventureItemType _itemType;
    private AdventureMapContainer? _container;

    public void SetContainerData(int index, AdventureItemType type, AdventureMapContainer? container) =>
        (_index, _itemType, _container) = (index, type, container);

    /// <summary>
    /// MapReset does not undo this, so an item found in one run keeps the found look in the next.
    /// </summary>
    public void SetCollectedMaterial() => _renderer.Material = _swapout;

    public void MapReset() => SetPickedUp(false);

    public void OnTriggerEnter(Collider other)
    {
        // SetPickedUp disables the collider, so a second contact before the reset ends here and is
        // neither announced nor boosted again.
        if (other.Owner.Layer != Layers.Flyer || !_collider.Enabled)
        {
            return;
        }

        _container?.CollectItem(_index, _itemType);
        SetCollectedMaterial();
        SetPickedUp(true);

        bool gold = _itemType == AdventureItemType.Gold;
        AudioManager.Instance.Play(gold ? "Sound_Collectable_03" : "Sound_Collectable_02");
        if (gold)
        {
            VOInGame.PlayClip(VOClip.Great);
        }

        AircraftControl.Instance.IfAlive()?.AddBoost(gold ? GOLD_BOOST : SILVER_BOOST);
    }

    private void SetPickedUp(bool pickedUp)
    {
        _collectedEffect.Active = pickedUp;
        _collider.Enabled = !pickedUp;
        foreach (SceneObject part in _preCollected)
        {
            part.Active = !pickedUp;
        }
    }
}

/// <summary>The templates of the collectables, by <see cref="AdventureItemType"/>.</summary>
public sealed class AdventureItemCollection
{
    public Template?[] items = [];
}
