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
        _points.ReplaceEach(points => points with { course = points.course ?? [] });
        _collectables.ReplaceEach(flags => flags with { collectables = flags.collectables ?? [] });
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
        _totalPoints = Math.Max(_totalPoints, remoteUser._totalPoints);
        MergeMaps(_points, remoteUser._points, (local, remote) => local.Merge(remote));
        MergeMaps(_collectables, remoteUser._collectables, (local, remote) => local.Merge(remote));

        int knownMaps = Math.Max(_collectableBestRun.Count, DataConstants.MAP_COUNT);
        _collectableBestRun.MergeWith([.. remoteUser._collectableBestRun.Take(knownMaps)], Math.Max);
        _unlockedSkins.MergeWith(remoteUser._unlockedSkins, MergeSuit);
        _selectedSkin = remoteUser._selectedSkin;
        Prefs.Merge(remoteUser.Prefs);
        NewChanges();
    }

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
