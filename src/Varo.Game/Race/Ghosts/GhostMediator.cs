namespace Varo.Race;

/// <summary>Keeps the player's best flight of each mode, map and course, and hands it to the race as a ghost.</summary>
public static class GhostMediator
{
    /// <summary>Starts the name of every ghost kept in the player's record.</summary>
    public const string FILE_PREFIX = "GhostRec_";

    private const int RECORDINGS_TO_SAVE = 1;

    /// <summary>Best first.</summary>
    private static readonly List<RecordingScorePair> _loadedFiles = [];

    private static int _mode;
    private static int _map;
    private static int _course;

    public static List<User> Ghosts { get; } =
    [
        NewGhost("Ghost", id: 60057001, order: 1, colourId: 0),
        NewGhost("Ghost 2", id: 60057002, order: 2, colourId: 2),
        NewGhost("Ghost 3", id: 60057003, order: 3, colourId: 3),
    ];

    private static bool LowerIsBetter => _mode != (int)GameMode.ScoreChallenge;

    public static bool UseGhosts(int mode) => DataConstants.GHOST_MODES.Contains(mode);

    /// <summary>Chooses the store that the race reads and writes. A record that cannot be replayed counts as none.</summary>
    public static void Init(int mode, int map, int track)
    {
        (_mode, _map, _course) = (mode, map, track);
        _loadedFiles.Clear();
        if (UserAssistant.Prefs.GetBytes(GetFileName(0), []) is { Length: > 0 } bytes && Replayable(bytes) is { } flight)
        {
            _loadedFiles.Add(new RecordingScorePair(bytes, flight.score));
        }
    }

    public static string GetFileName(int place) => $"{FILE_PREFIX}Mde{_mode}_Map{_map}_Crs{_course}_{place}";

    public static FlightRecording? LoadRecordingFromFile(byte[] bytes) => GhostRecord.Read(bytes);

    public static List<FlightRecording> GetGhostRecordings(out List<User> ghosts)
    {
        List<FlightRecording> recordings = [.. _loadedFiles.Select(file => Replayable(file.recording)).OfType<FlightRecording>()];
        ghosts = Ghosts[..recordings.Count];
        return recordings;
    }

    /// <summary>Stores a flight when it beats the stored one. An equal score leaves the stored one in place.</summary>
    public static void ReportScore(RecordingScorePair recording)
    {
        int place = _loadedFiles.Count(stored =>
            Maths.Approximately(stored.score, recording.score) || SortRecordings(stored, recording) < 0);
        if (place >= RECORDINGS_TO_SAVE)
        {
            return;
        }

        _loadedFiles.Insert(place, recording);
        if (_loadedFiles.Count > RECORDINGS_TO_SAVE)
        {
            _loadedFiles.RemoveAt(RECORDINGS_TO_SAVE);
        }

        for (int i = place; i < _loadedFiles.Count; i++)
        {
            UserAssistant.Prefs.SetBytes(GetFileName(i), _loadedFiles[i].recording);
        }
    }

    /// <summary>Negative when the first is the better.</summary>
    public static int SortRecordings(RecordingScorePair s1, RecordingScorePair s2) =>
        LowerIsBetter ? s1.score.CompareTo(s2.score) : s2.score.CompareTo(s1.score);

    private static FlightRecording? Replayable(byte[] bytes) =>
        LoadRecordingFromFile(bytes) is { times.Count: > 1 } flight ? flight : null;

    private static User NewGhost(string name, int id, int order, int colourId) =>
        new() { name = name, id = id, order = order, colourId = colourId, isBot = true, skin = new SkinPair(-1, -1) };
}
