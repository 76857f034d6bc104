namespace Quor.DataStore.Public;

public static partial class GameStateAssistant
{
    public static int RetrieveUserPoints(int map, int course) => MedalsOf(map).ElementAtOrDefault(course);

    public static int RetrieveTotalUserPoints() => User.TotalPoints;

    /// <summary>The lowest medal over every course of every map: 0 for none, up to 3 for all gold.</summary>
    public static int RetrieveUserPointsLevel() => CatalogueMaps.Select(RetrieveHighestMapLevel).DefaultIfEmpty().Min();

    /// <summary>The lowest medal over every course of one map: 0 for none, up to 3 for all gold.</summary>
    public static int RetrieveHighestMapLevel(int map)
    {
        List<int> medals = MedalsOf(map);
        return LevelData.Maps.ElementAtOrDefault(map) is { } entry && medals.Count >= entry.trackAmount
            ? Math.Clamp(medals.DefaultIfEmpty().Min(), MapPoints.NO_MEDAL, MapPoints.GOLD)
            : MapPoints.NO_MEDAL;
    }

    public static int RetrieveUserPointsGoldOnly() => CatalogueMaps.SelectMany(MedalsOf).Count(entry => entry >= MapPoints.GOLD);

    /// <summary>Records a placing if it is the course's best. A crash or a disqualification is -1 and changes nothing.</summary>
    public static void UpdateUserPoints(int mapIndex, int courseIndex, int newPoints)
    {
        if (UserAssistant.User is not { } user)
        {
            return;
        }

        user.Points.GrowToHold(mapIndex, map => new MapPoints(map, []));
        MapPoints points = user.Points[mapIndex];
        points.course.GrowToHold(courseIndex, _ => MapPoints.NEVER_FINISHED);
        int best = points.course[courseIndex];
        if (best >= MapPoints.NEVER_FINISHED && newPoints > best)
        {
            points.course[courseIndex] = newPoints;
            user.TotalPoints += MapPoints.Worth(newPoints) - MapPoints.Worth(best);

            // Stored back by position: the index in a damaged record could otherwise replace another map's medals.
            UpdateExistingPoints(points with { mapIndex = mapIndex });
        }
    }

    public static void UpdateExistingPoints(MapPoints mapPoints)
    {
        User.Points[mapPoints.mapIndex] = mapPoints;
        User.NewChanges();
    }

    private static List<int> MedalsOf(int map) => User.Points.ElementAtOrDefault(map).course ?? [];
}
