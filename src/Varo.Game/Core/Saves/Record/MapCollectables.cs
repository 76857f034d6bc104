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
            collectables.MergeWith(remoteMapCollectables.collectables, Either);
        }
    }

    /// <summary>Whether <see cref="Merge"/> would gather nothing more here.</summary>
    public readonly bool Covers(MapCollectables remoteMapCollectables) =>
        mapIndex != remoteMapCollectables.mapIndex
        || collectables.Covers(remoteMapCollectables.collectables, Either, gathered => !gathered);

    private static bool Either(bool local, bool remote) => local || remote;
}
