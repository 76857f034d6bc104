/*
 * Builds sample progress from the same map, course and collectable counts as the real record, so
 * that a change to those constants carries over to the lists made by ForEveryMap.
 */
namespace Quor.DataStore;

// The parts of a record with every course won, every collectable gathered and every swatch unlocked.
public static partial class DataConstants
{
    public static readonly List<MapData> DEBUG_SCORES = ForEveryMap(_ => new MapData(new()
    {
        [GameMode.Race] = [.. Enumerable.Repeat(120f, COURSES_PER_MAP)],
        [GameMode.TimeAttack] = [.. Enumerable.Repeat(120f, COURSES_PER_MAP)],
        [GameMode.ScoreChallenge] = [.. Enumerable.Repeat(1000f, COURSES_PER_MAP)],
    }));

    public static readonly List<MapPoints> DEBUG_POINTS =
        ForEveryMap(map => new MapPoints(map, [.. Enumerable.Repeat(MapPoints.GOLD, COURSES_PER_MAP)]));

    public static readonly List<MapCollectables> DEBUG_COLLECTABLES =
        ForEveryMap(map => new MapCollectables(map, [.. Enumerable.Repeat(true, COLLECTABLES_PER_MAP)]));

    /// <summary>
    /// One figure for each map, written out by hand: a change to MAP_COUNT needs a change here.
    /// </summary>
    public static readonly List<int> DEBUG_COLLECTABLES_BEST_RUN = [11, 12, 13, 14, 15];

    /// <summary>
    /// Each number is the swatch count of the suit at that position, so suit 3 gets two entries.
    /// </summary>
    public static readonly List<List<SkinData>> DEBUG_SKINS =
    [
        .. new[] { 8, 8, 8, 2, 8, 2, 8, 1, 1, 8, 1, 3, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }
            .Select(swatches => Enumerable.Range(0, swatches).Select(_ => new SkinData(true, true)).ToList()),
    ];

    /// <summary>
    /// Calls create once for each map, so no two maps share an object that create makes anew.
    /// </summary>
    private static List<T> ForEveryMap<T>(Func<int, T> create) => [.. Enumerable.Range(0, MAP_COUNT).Select(create)];
}
