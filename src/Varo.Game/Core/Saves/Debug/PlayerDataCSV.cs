/*
 * Keeps the results as one growing text, adding a line for each local finish during a game state.
 * LogResult builds the line and Save appends it through PlayerData, whose setter rewrites the
 * whole file.
 */
namespace Quor.DataStore;

/// <summary>A log of the local player's results for balancing courses. It is off until <see cref="Init"/> is called.</summary>
public static class PlayerDataCSV
{
    private const string FILE_NAME = "PlayerData.csv";
    /// <summary>
    /// The order must match the values joined in LogResult.
    /// </summary>
    private const string _CSV_TITLES = "Mode,Map,Course,Crashed,RawScore,ClearedCheckpoints,TotalPenilisation,TotalScore";

    private static string? _playerData;

    public static string PlayerData
    {
        get
        {
            // The file is read only while nothing is in memory; later edits on disk are
            // overwritten by the next save.
            if (string.IsNullOrEmpty(_playerData) && FileIO.FileExists(FILE_NAME))
            {
                _playerData = FileIO.ReadFromDisk<string>(FILE_NAME);
            }

            return string.IsNullOrEmpty(_playerData) ? _playerData = _CSV_TITLES : _playerData;
        }
        set
        {
            _playerData = value;
            FileIO.WriteToDisk(value, FILE_NAME);
        }
    }

    /// <summary>
    /// Call this once: a second subscription would log each result twice.
    /// </summary>
    public static void Init() => GameEventMediator.OnLocalUserFinished += LogResult;

    public static void Save(string newData) => PlayerData += "\n" + newData;

    public static string Load() => PlayerData;

    private static void LogResult(ScoreData score)
    {
        if (StateMachine.CurrentState is GameState game)
        {
            ScoreBreakdown result = score.breakdown;
            Save(string.Join(
                ',', (int)game.Mode, game.Map, game.Course, score.crashed,
                result.rawScore, result.clearedCheckpoints, result.totalPenilisation, result.GetTotalScore()));
        }
    }
}
