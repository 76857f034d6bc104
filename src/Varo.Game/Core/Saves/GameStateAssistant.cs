namespace Quor.DataStore.Public;

/// <summary>Every question about the player's progress, and every update of it. Nothing here writes a file.</summary>
public static partial class GameStateAssistant
{
    /// <summary>Stands for every map in <see cref="CheckFinalProgress"/>.</summary>
    public const int ALL_MAPS = -1;

    private static LocalUser User => UserAssistant.Record;

    private static IEnumerable<int> RecordedMaps => Enumerable.Range(0, DataConstants.MAP_COUNT);

    private static IEnumerable<int> CatalogueMaps => Enumerable.Range(0, LevelData.Maps.Count);

    /// <summary>Records a result if it is the course's best, and then posts it to the leaderboard.</summary>
    public static void UpdateScore(int map, GameMode mode, int course, float score)
    {
        User.Scores.GrowToHold(map, _ => new MapData());
        if (!User.Scores[map].Data.TryGetValue(mode, out List<float>? scores))
        {
            Log.Warning("GameStateAssistant - Failed to retrieve user's scores to update");
            return;
        }

        // Races and time attacks share one board.
        GameMode ranking = mode == GameMode.TimeAttack ? GameMode.Race : mode;
        scores.GrowToHold(course, _ => 0f);
        float best = scores[course];
        if (best == 0f || (ranking == GameMode.Race && score < best) || (ranking == GameMode.ScoreChallenge && score > best))
        {
            scores[course] = score;
            LeaderboardMediator.UpdateLeaderboardData((int)ranking, map, course, ValidateScore((int)ranking, score), null);
        }

        UpdateExistingScore(map, mode, scores);
    }

    /// <summary>A result as leaderboards hold it: whole points, or the ticks of whole milliseconds.</summary>
    public static long ValidateScore(int modeIndex, float score) =>
        modeIndex == (int)GameMode.ScoreChallenge ? (long)score : Clock.Span(score).Ticks;

    public static void UpdateExistingScore(int map, GameMode mode, List<float> scores)
    {
        User.Scores[map].Data[mode] = scores;
        User.NewChanges();
    }

    public static float RetrieveUserScore(int map, GameMode mode, int course) =>
        RetrieveUserScores(map, mode).ElementAtOrDefault(course);

    public static List<float> RetrieveUserScores(int map, GameMode mode) =>
        User.Scores.ElementAtOrDefault(map)?.Data.GetValueOrDefault(mode) ?? [];

    public static float RetrieveUserScoreTotal(GameMode mode) => CatalogueMaps.Sum(map => RetrieveUserScores(map, mode).Sum());

    /// <summary>The collectables gathered, in free flight; otherwise the number of the furthest course with a result.</summary>
    public static int CheckCurrentProgress(int mode, int map) => (GameMode)mode switch
    {
        GameMode.Adventure => RetrieveTotalCollectablesMap(map),
        GameMode.Race => MedalsOf(map).FindLastIndex(entry => entry > MapPoints.NO_MEDAL) + 1,
        var other => RetrieveUserScores(map, other).FindLastIndex(score => score > 0f) + 1,
    };

    public static bool CheckFinalProgress(int mode, int map)
    {
        int complete = mode == (int)GameMode.Adventure ? DataConstants.COLLECTABLES_PER_MAP : DataConstants.COURSES_PER_MAP;
        return (map == ALL_MAPS ? RecordedMaps : [map]).All(each => CheckCurrentProgress(mode, each) == complete);
    }

    public static int CheckModeProgress(int mode) => RecordedMaps.Sum(map => CheckCurrentProgress(mode, map));

    /// <summary>Whether every mode but free flight is complete on every map.</summary>
    public static bool CheckTotalProgress() =>
        Enum.GetValues<GameMode>().All(mode => mode == GameMode.Adventure || CheckFinalProgress((int)mode, ALL_MAPS));

    public static int RetrieveTotalCollectablesMap(int map) =>
        User.Collectables.FindLast(entry => entry.mapIndex == map).collectables?.Count(gathered => gathered) ?? 0;

    public static List<bool> RetrieveCollectables(int map) => User.Collectables.ElementAtOrDefault(map).collectables ?? [];

    public static int RetrieveCollectablesBestRun(int map) => User.CollectableBestRun.ElementAtOrDefault(map);

    /// <summary>Records a finished free flight from one flag for each of the map's collectables.</summary>
    public static void UpdateAdventure(int map, List<bool> obtained)
    {
        User.CollectableBestRun[map] = Math.Max(User.CollectableBestRun[map], obtained.Count(gathered => gathered));
        User.Collectables[map].Merge(new MapCollectables(map, obtained));
        User.NewChanges();
    }
}
