/*
 * Fills one of two rows of icons from the list of members and keeps a prompt and a countdown
 * beside it. OnFirstFrame draws the list as it stands and then listens to OnPlayerReady, so later
 * changes arrive through UpdateReadyIcons. TapReady sends the player's answer through
 * LobbyEventMediator and changes the prompt, but does not touch the icons. Once AllReady is set,
 * OnFrame stops writing the seconds, so "Ready!" stays on the labels.
 */
namespace Varo.UI;

/// <summary>Shows who in a friends' room is ready, and lets a member say so.</summary>
public sealed class ReadyPanel : UiPanel
{
    /// <summary>The width of the grid's row when a group room holds fewer than it has places for.</summary>
    public required float _shortGroupRowWidth;

    /// <summary>The row for small parties, and the row for those that do not fit it.</summary>
    public required ReadyIcon[] _readyIcons;
    public required ReadyIcon[] _readyIconsGroup;
    public required SceneObject _readyIconsParent;
    public required SceneObject _readyIconsGroupParent;

    public required SceneObject _readyHeader;
    public required SceneObject _readyButton;
    public required SceneObject _waitingText;
    public required Label[] _countdownTexts;

    private readonly CountdownText _lobbySeconds = new("Starting...");
    private bool _tappedReady;

    /// <summary>
    /// Null until OnCreate has run, so callers must allow for null.
    /// </summary>
    public static ReadyPanel? Instance { get => field.IfAlive(); private set; }

    /// <summary>Once true it stays so.</summary>
    public bool AllReady { get; private set; }

    public void Hide() => Owner.Active = false;

    public void Show() => Owner.Active = true;

    public void TapReady()
    {
        // The flag is never cleared, so later taps on this panel send nothing.
        if (!_tappedReady)
        {
            _tappedReady = true;
            ShowPrompt(asking: false, waiting: true);
            LobbyEventMediator.SetReady(true);
        }
    }

    public void UpdateReadyIcons(List<UserReadyPair> members)
    {
        // With four icons in the small row, four members fit and a fifth switches to the group
        // row.
        bool fits = members.Count <= _readyIcons.Length;
        _readyIconsParent.Active = fits;
        _readyIconsGroupParent.Active = !fits;

        ReadyIcon[] row = fits ? _readyIcons : _readyIconsGroup;
        for (int i = 0; i < row.Length; i++)
        {
            // Places past the last member are hidden, and members past the end of the row get no
            // icon.
            row[i].Owner.Active = i < members.Count;
            if (i < members.Count)
            {
                row[i].ShowReady(members[i].data, members[i].user.GetColor());
            }
        }

        if (members.Take(row.Length).All(member => member.data == ReadyState.Ready))
        {
            AllReady = true;
            ShowPrompt(asking: false, waiting: false);
            ShowCountdown("Ready!");
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        // The host says so by choosing the race.
        bool isHost = PartyMediator.IsHost();
        ShowPrompt(asking: !isHost, waiting: isHost);
        // Listening alone would leave the icons unset until the next event.
        UpdateReadyIcons(LobbyEventMediator.PlayersReady);
        Listen(
            () => LobbyEventMediator.OnPlayerReady += UpdateReadyIcons,
            () => LobbyEventMediator.OnPlayerReady -= UpdateReadyIcons);
        // With eight icons and a room for six the width is set; with a room for eight the layout
        // is left alone.
        if (PartyMediator.UseGroupMode && PartyMediator.MaxPlayers < _readyIconsGroup.Length)
        {
            _readyIconsGroupParent.GetOrAdd<LayoutItem>().PreferredWidth = _shortGroupRowWidth;
        }
    }

    protected override void OnFrame()
    {
        if (!AllReady)
        {
            ShowCountdown(_lobbySeconds.Now);
        }

        if (LobbyRoom.IsPublic)
        {
            Owner.Destroy();
        }
    }

    private void ShowPrompt(bool asking, bool waiting)
    {
        _readyHeader.Active = asking;
        _readyButton.Active = asking;
        _waitingText.Active = waiting;
    }

    private void ShowCountdown(string text)
    {
        foreach (Label label in _countdownTexts)
        {
            label.Text = text;
        }
    }
}
