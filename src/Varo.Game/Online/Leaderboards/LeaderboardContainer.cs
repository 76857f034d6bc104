/*
 * Shows one course's ranking as a column of slides, with a tab for friends and one for the world.
 * DisplayInfo sets the course and opens the global tab; ViewLocal and ViewGlobal switch between
 * them. Each goes through View, which hides the old rows and fetches new ones, and Show then sets
 * the error notices and has Fill write the rows. Answers arrive by callback, so a request number
 * decides which one may still be shown.
 */
using System.Text.RegularExpressions;

namespace Varo.Online;

/// <summary>The lobby's leaderboard pane: one course's board, on a friends' tab and a global one.</summary>
public sealed partial class LeaderboardContainer : Component
{
    /// <summary>The first row, and the pattern for the others.</summary>
    public required LeaderboardSlide _baseSlide;

    public required SceneObject _slideParent;
    public required Label _headerText;
    public required Label _courseText;
    public required LobbyLevelInfo _levelInfo;
    public required SceneObject _selectionOutline;
    public required SceneObject _localParent;
    public required SceneObject _globalParent;

    private bool _local;
    private int _mode;
    private int _map;
    private int _course;
    private int _lastRequest;

    /// <summary>
    /// Slide i shows row i. Slides are hidden and reused, not destroyed, so the list only grows to
    /// the longest board seen.
    /// </summary>
    private List<LeaderboardSlide> Slides => field ??= [_baseSlide];

    /// <summary>
    /// Mode and map index the level info directly and must be within its lists; course counts from
    /// zero, so course 0 reads "Course 1".
    /// </summary>
    public void DisplayInfo(int mode, int map, int course)
    {
        (_mode, _map, _course) = (mode, map, course);
        _headerText.Text = SentenceCase(_levelInfo.courses[map].name);
        _courseText.Text = $"{SentenceCase(_levelInfo.gameModes[mode].name)} - Course {course + 1}";
        ViewGlobal(ignoreCheck: true);
    }

    public void ViewLocal(bool ignoreCheck) => View(local: true, ignoreCheck);

    public void ViewGlobal(bool ignoreCheck) => View(local: false, ignoreCheck);

    /// <summary>
    /// Capitals go to the first letter and to the first character after a full stop and space: "ICE
    /// CAVE. NORTH" becomes "Ice cave. North".
    /// </summary>
    private static string SentenceCase(string text) =>
        SentenceStart().Replace(text.ToLowerInvariant(), start => start.Value.ToUpperInvariant());

    [GeneratedRegex(@"(^[a-z])|\.\s+(.)", RegexOptions.ExplicitCapture)]
    private static partial Regex SentenceStart();

    private void View(bool local, bool ignoreCheck)
    {
        // DisplayInfo skips this check, since the course may have changed while the tab has not.
        if (_local == local && !ignoreCheck)
        {
            return;
        }

        _local = local;
        _selectionOutline.SetParent(local ? _localParent : _globalParent, keepWorldPose: false);
        Slides.ForEach(slide => slide.Owner.Active = false);
        int request = ++_lastRequest;
        LeaderboardMediator.FetchLeaderboardData(_mode, _map, _course, _local, ShowIfWanted, LeaderboardMediator.ROWS);

        void ShowIfWanted(Result<LeaderboardData> result)
        {
            // Switching tabs quickly leaves several requests under way; only the latest may fill
            // the slides, whatever order the answers come in.
            if (this.IsAlive() && request == _lastRequest)
            {
                Show(result);
            }
        }
    }

    private void Show(Result<LeaderboardData> result)
    {
        Log.Info($"RequestBoard - Fetch Result: {result.isSuccessful}");
        if (!result.isSuccessful)
        {
            Log.Info($"RequestBoard Error: {result.error}");
        }

        if (LobbyPanel.Instance.IfAlive() is { } panel)
        {
            // Status 0 means not available, and any other failure, or a success with null entries,
            // means no connection. An empty list raises neither notice.
            panel._leaderboardNotAvailable.Active = !result.isSuccessful && result.statusCode == 0;
            panel._leaderboardNoConnection.Active = result.isSuccessful ? result.payload.entries is null : result.statusCode != 0;
        }

        if (result is { isSuccessful: true, payload.entries: { Count: > 0 } rows })
        {
            Fill(rows, result.payload);
        }
    }

    private void Fill(List<(string? name, long score)> rows, LeaderboardData board)
    {
        while (Slides.Count < rows.Count)
        {
            Slides.Add(Template.CopiesOf(_baseSlide.Owner).Spawn(_slideParent).Require<LeaderboardSlide>());
        }

        Log.Info(board.HasPlayer
            ? $"Spawn Leaderboard: {_mode}:{_map}:{_course} - Index: {board.playerIndex} - Score: {rows[board.playerIndex].score}"
            : $"Spawn Leaderboard: PlayerIndex: {board.playerIndex}, Count: {rows.Count}");
        for (int i = 0; i < rows.Count; i++)
        {
            Slides[i].Owner.Active = true;
            // The rank shown is the row's position plus one, and a blank row's null name becomes
            // empty text.
            Slides[i].SetInfo(i + 1, rows[i].name ?? "", rows[i].score, _mode != (int)GameMode.ScoreChallenge, i == board.playerIndex);
        }
    }
}
