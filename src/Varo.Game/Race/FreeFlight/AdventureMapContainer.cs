/*
 * Fills the scene with a map's collectables and passes their pick-ups on through a static event.
 * On its first frame the container takes over as Instance, loads the platform's item collection
 * and has the spawns create their items. Those items later call CollectItem, and a game reset
 * brings them back through ResetItems.
 */
namespace Adventure;

/// <summary>The root of a map's collectables: creates them and announces each pick-up.</summary>
public sealed class AdventureMapContainer : Component
{
    public const string _RESOURCE = "AdventureItems";

    public int _mapIndex;

    /// <summary>In the order of their indices.</summary>
    public AdventureItemSpawn[] _spawns = [];

    private readonly List<AdventureItem> _spawnedItems = [];

    public static event Action<int, AdventureItemType>? OnItemCollected;

    public static AdventureMapContainer? Instance { get; private set; }

    public void CollectItem(int index, AdventureItemType type) => OnItemCollected?.Invoke(index, type);

    public void ResetItems() => _spawnedItems.ForEach(item => item.MapReset());

    protected override void OnFirstFrame()
    {
        Instance.IfAlive()?.Destroy();
        Instance = this;
        Listen(() => GameEventMediator.OnGameReset += ResetItems, () => GameEventMediator.OnGameReset -= ResetItems);

        string prefix = PlatformManager.instance.activePlatform.ResourcesPrefix;
        if (Library.Load<AdventureItemCollection>($"{prefix}/{_RESOURCE}") is { } collection)
        {
            SpawnItems(collection);
        }
        else
        {
            Log.Error("ERROR: No adventure item collection found!");
        }
    }

    private void SpawnItems(AdventureItemCollection collection)
    {
        // With a negative map index no finds are looked up, so the items keep their first look.
        List<bool> found = _mapIndex < 0 ? [] : GameStateAssistant.RetrieveCollectables(_mapIndex);
        for (int i = 0; i < _spawns.Length; i++)
        {
            if (_spawns[i].SpawnItem(collection) is not { } item)
            {
                continue;
            }

            // A spawn without a template leaves no gap here, so places in this list can differ
            // from those in _spawns; the found flags go by i.
            _spawnedItems.Add(item);
            if (found.ElementAtOrDefault(i))
            {
                item.SetCollectedMaterial();
            }
        }
    }
}
