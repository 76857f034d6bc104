namespace Quor.DataStore.Core.Local;

/// <summary>The player's record. Its fields, by name and in order, are the save file's format.</summary>
public sealed class LocalUser : IUser
{
    private string? _username;
    private string? _userId;
    private List<MapData> _scores = [];
    private int _totalPoints;
    private List<MapPoints> _points = [];
    private List<MapCollectables> _collectables = [];
    private List<int> _collectableBestRun = [];
    private List<List<SkinData>> _unlockedSkins = [];
    private SkinPair _selectedSkin;
    private UserPrefs? _prefs;

    /// <summary>An empty record, for the decoder to fill and <see cref="Validate"/> to complete.</summary>
    public LocalUser()
    {
    }

    public LocalUser(
        string? username, string? userId, List<MapData> scores, int totalPoints, List<MapPoints> points,
        List<MapCollectables> collectables, List<int> collectableBestRun, List<List<SkinData>> unlockedSkins,
        SkinPair selectedSkin, UserPrefs prefs)
    {
        _username = username;
        _userId = userId;
        _scores = scores;
        _totalPoints = totalPoints;
        _points = points;
        _collectables = collectables;
        _collectableBestRun = collectableBestRun;
        _unlockedSkins = unlockedSkins;
        _selectedSkin = selectedSkin;
        _prefs = prefs;
        IsChanged = true;
    }

    /// <summary>A record without a user id that shares the other's lists and settings.</summary>
    public LocalUser(LocalUser other)
        : this(
            other.Username, null, other.Scores, other.TotalPoints, other.Points, other.Collectables,
            other.CollectableBestRun, other.UnlockedSkins, other.SelectedSkin, other.Prefs)
    {
    }

    public string? Username { get => _username; set => _username = value; }

    public string? UserId { get => _userId; set => _userId = value; }

    public List<MapData> Scores { get => _scores; set => _scores = value; }

    public int TotalPoints { get => _totalPoints; set => _totalPoints = value; }

    public List<MapPoints> Points { get => _points; set => _points = value; }

    public List<MapCollectables> Collectables { get => _collectables; set => _collectables = value; }

    /// <summary>For each map, the most collectables gathered in one free flight.</summary>
    public List<int> CollectableBestRun { get => _collectableBestRun; set => _collectableBestRun = value; }

    /// <summary>By suit design, then by swatch.</summary>
    public List<List<SkinData>> UnlockedSkins { get => _unlockedSkins; set => _unlockedSkins = value; }

    public SkinPair SelectedSkin { get => _selectedSkin; set => _selectedSkin = value; }

    public UserPrefs Prefs { get => _prefs ??= DataConstants.DEFAULT_PREFS; set => _prefs = value; }

    // Stored under the name of its backing field, so this must stay an automatic property.
    public bool IsChanged { get; set; }

    public void AcceptChanges() => IsChanged = false;

    public void NewChanges() => IsChanged = true;

    /// <summary>What the medal entries are worth together.</summary>
    public int PointsOfMedals() =>
        int.CreateSaturating(_points.SelectMany(map => map.course).Sum(entry => (long)MapPoints.Worth(entry)));

    /// <summary>Whether a platform has supplied the user's id yet.</summary>
    public bool HasUserId() => !string.IsNullOrEmpty(_userId) && _userId != DataConstants.DEFAULT_USER_ID;

    /// <summary>
    /// Whether a decoded text held nothing of a record at all, as <c>{}</c> or an object of another kind does. Such a file
    /// is no save, even though it reads.
    /// </summary>
    public bool IsBlank =>
        _username is null && _userId is null && _prefs is null && _totalPoints == 0 && _selectedSkin == default
        && _scores is null or [] && _points is null or [] && _collectables is null or [] && _collectableBestRun is null or []
        && _unlockedSkins is null or [];

    /// <summary>Creates whatever a stored record lacks or holds as null, at any depth.</summary>
    public void Validate()
    {
        const int LAST_MAP = DataConstants.MAP_COUNT - 1;
        (_scores ??= []).GrowToHold(LAST_MAP, _ => new MapData());
        (_points ??= []).GrowToHold(LAST_MAP, map => new MapPoints(map, []));
        (_collectables ??= []).GrowToHold(LAST_MAP, map => new MapCollectables(map, []));
        (_collectableBestRun ??= []).GrowToHold(LAST_MAP, _ => 0);

        _scores.ReplaceEach(scores => scores ?? new MapData());
        _scores.ForEach(scores => scores.Validate());

        // The game finds a map's element by its place in the list, and a merge or a free flight reaches only an element
        // that names the same map: one stored with another index, or with none, would never gain anything again.
        _points.ReplaceEach((points, map) => new MapPoints(map, points.course ?? []));
        _collectables.ReplaceEach((flags, map) => new MapCollectables(map, flags.collectables ?? []));
        (_unlockedSkins ??= []).ReplaceEach(suit => suit ?? []);
        _unlockedSkins.ForEach(suit => suit.ReplaceEach(swatch => swatch ?? new SkinData()));
        Prefs.Validate();
    }

    /// <summary>Folds in another validated copy, so that no progress of either is lost.</summary>
    public void Merge(LocalUser remoteUser)
    {
        if (string.IsNullOrEmpty(_username))
        {
            _username = remoteUser._username;
        }

        MergeMaps(_scores, remoteUser._scores, (local, remote) => local.Merge(remote));
        MergeMaps(_points, remoteUser._points, (local, remote) => local.Merge(remote));

        // The medals of both copies together can be worth more than either total, and suits unlock by the total.
        _totalPoints = Math.Max(Math.Max(_totalPoints, remoteUser._totalPoints), PointsOfMedals());
        MergeMaps(_collectables, remoteUser._collectables, (local, remote) => local.Merge(remote));

        _collectableBestRun.MergeWith(BestRunsToMerge(remoteUser), Math.Max);
        _unlockedSkins.MergeWith(remoteUser._unlockedSkins, MergeSuit);
        _selectedSkin = remoteUser._selectedSkin;
        Prefs.Merge(remoteUser.Prefs);
        NewChanges();
    }

    /// <summary>
    /// Whether this holds everything of what a player earns that another validated copy holds: each medal, point,
    /// collectable, best result, unlocked swatch and ghost. Asked element by element as <see cref="Merge"/> combines them,
    /// so that a count cannot hide a loss in one place behind a gain in another, and a merged record covers its source.
    /// </summary>
    public bool Covers(LocalUser other) =>
        _totalPoints >= other._totalPoints
        && _scores.Zip(other._scores).All(maps => maps.First.Covers(maps.Second))
        && _points.Zip(other._points).All(maps => maps.First.Covers(maps.Second))
        && _collectables.Zip(other._collectables).All(maps => maps.First.Covers(maps.Second))
        && _collectableBestRun.Covers(BestRunsToMerge(other), Math.Max, run => run <= 0)
        && other._unlockedSkins.Index().All(suit =>
            suit.Item.Index().All(swatch => !swatch.Item.unlocked || Owns(suit.Index, swatch.Index)))
        && Prefs.CoversBytes(other.Prefs, GhostMediator.FILE_PREFIX);

    /// <summary>The other's best runs that a merge takes: beyond the end of this list, only those of the game's maps.</summary>
    private List<int> BestRunsToMerge(LocalUser other) =>
        [.. other._collectableBestRun.Take(Math.Max(_collectableBestRun.Count, DataConstants.MAP_COUNT))];

    private bool Owns(int suit, int swatch) =>
        _unlockedSkins.ElementAtOrDefault(suit)?.ElementAtOrDefault(swatch) is { unlocked: true };

    private static void MergeMaps<T>(List<T> local, List<T> remote, Action<T, T> merge)
    {
        for (int map = 0; map < Math.Min(local.Count, remote.Count); map++)
        {
            merge(local[map], remote[map]);
        }
    }

    private static List<SkinData> MergeSuit(List<SkinData> local, List<SkinData> remote)
    {
        local.MergeWith(remote, (swatch, remoteSwatch) =>
        {
            swatch.Merge(remoteSwatch);
            return swatch;
        });
        return local;
    }
}
