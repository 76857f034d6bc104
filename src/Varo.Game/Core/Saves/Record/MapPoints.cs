namespace Quor.DataStore;

/// <summary>One map's medals by course. Copies share the list, so a change through a copy changes the record.</summary>
public struct MapPoints(int mapIndex, List<int> course)
{
    public const int NEVER_FINISHED = -1;
    public const int NO_MEDAL = 0;
    public const int GOLD = 3;

    public int mapIndex = mapIndex;

    /// <summary>-1 never finished, 0 finished without a medal, 1 bronze, 2 silver, 3 gold.</summary>
    public List<int> course = course;

    /// <summary>The points that an entry counts for: a medal its value, and any other finish 1.</summary>
    public static int Worth(int entry) => entry < NO_MEDAL ? 0 : Math.Max(entry, 1);

    public readonly void Merge(MapPoints remoteMapPoints)
    {
        if (mapIndex == remoteMapPoints.mapIndex)
        {
            course.MergeWith(remoteMapPoints.course, Math.Max);
        }
    }

    /// <summary>Whether <see cref="Merge"/> would raise no entry here.</summary>
    public readonly bool Covers(MapPoints remoteMapPoints) =>
        mapIndex != remoteMapPoints.mapIndex
        || course.Covers(remoteMapPoints.course, Math.Max, entry => entry <= NEVER_FINISHED);
}
