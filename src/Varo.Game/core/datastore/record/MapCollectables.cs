namespace Quor.DataStore;

/// <summary>Which of a map's free-flight collectables were ever gathered. Copies share the list.</summary>
public struct MapCollectables(int mapIndex, List<bool> collectables)
{
    public int mapIndex = mapIndex;
    public List<bool> collectables = collectables;

    public readonly void Merge(MapCollectables remoteMapCollectables)
    {
        if (mapIndex == remoteMapCollectables.mapIndex)
        {
            collectables.MergeWith(remoteMapCollectables.collectables, (local, remote) => local || remote);
        }
    }
}
