namespace Varo.UI;

/// <summary>The lobby's settings menu: a tile for each section, of which one pane at a time is open.</summary>
public sealed class OptionsPanel : Component
{
    /// <summary>Choosing this section leaves the party.</summary>
    public const int LEAVE_PARTY_SECTION = 2;

    private const int NO_PANE = -1;

    public required Template _tileTemplate;
    public required SceneObject _buttonParent;

    /// <summary>Its collider is fitted to the tiles once they are laid out.</summary>
    public required SceneObject _mainPanel;

    public required string[] _sectionNames;
    public required Sprite?[] _sectionIcons;
    public NewNotifier?[] _sectionNews = [];
    public required Animator?[] _optionPanes;

    /// <summary>The party state in which each section is offered; <see cref="PartyState.Unset"/> for any.</summary>
    public required PartyState[] _visibility;

    /// <summary>Seconds that a closing pane is given to animate out.</summary>
    public float _diasableWait = 0.25f;

    public int _creditsIndex = 3;

    private readonly Dictionary<int, Routine> _paneRoutines = [];
    private int _currentPane = NO_PANE;
    private bool _showingBoost;

    /// <summary>A pane lies over the lobby's page, so the back button is meant for the pane.</summary>
    public static bool IsPaneOpen => Scenes.Find<OptionsPanel>() is { _currentPane: not NO_PANE };

    /// <summary>Opens a section's pane, or closes it if it is open.</summary>
    public void HandleButton(int index)
    {
        bool wasOpen = index == _currentPane;
        ClosePane();
        if (wasOpen)
        {
            return;
        }

        if (index == LEAVE_PARTY_SECTION)
        {
            LobbyEventMediator.LeaveParty();
        }

        ShowPane(index, true);
        _currentPane = index;
    }

    public void ShowPane(int i, bool show)
    {
        if (_optionPanes.ElementAtOrDefault(i) is not { } pane)
        {
            return;
        }

        pane.Owner.Active |= show;
        _paneRoutines.GetValueOrDefault(i)?.Stop();
        pane.SetBool("Show", show);
        if (!show)
        {
            _paneRoutines[i] = After(_diasableWait, () => pane.Owner.Active = false);
        }
    }

    public void ShowCreditsPane() => HandleButton(_creditsIndex);

    public void HideCreditsPane()
    {
        _currentPane = NO_PANE;
        ShowPane(_creditsIndex, false);
    }

    public void Calibrate()
    {
        if (LobbyPanel.Instance is { } lobby && lobby.OpenCalibration(allowExit: true))
        {
            ClosePane();
        }
    }

    public void ShowBoostTutorial()
    {
        if (_showingBoost || SpawnBoostTutorial.Instance is not { } lesson || LobbyPanel.Instance is not { } lobby)
        {
            return;
        }

        lobby.HideCanvas();
        _showingBoost = true;
        ClosePane();
        lesson.SpawnLobby(() =>
        {
            _showingBoost = false;
            lobby.ShowCanvas();
        });
    }

    protected override void OnFirstFrame()
    {
        BuildTiles();
        Coroutiner.WaitEndOfFrameThenAction(FitCollider);
    }

    // Late, so that the lobby menu still finds the pane open in this frame and leaves the press alone.
    protected override void OnLateFrame()
    {
        if (_currentPane != NO_PANE && LobbyPanel.BackWasPressed)
        {
            ClosePane();
        }
    }

    private void ClosePane()
    {
        ShowPane(_currentPane, false);
        _currentPane = NO_PANE;
    }

    private void BuildTiles()
    {
        _buttonParent.DestroyChildren();
        Array.ForEach(_optionPanes, pane => pane?.Owner.Active = false);
        foreach (int section in Enumerable.Range(0, _sectionIcons.Length))
        {
            if (_visibility[section] == PartyState.Unset || _visibility[section] == PartyMediator.State)
            {
                var tile = _tileTemplate.Spawn(_buttonParent).Require<LobbyButton>();
                tile.SetHeader(_sectionNames[section], "");
                tile.SetIcon(_sectionIcons[section]);
                tile.SetCallback(() => HandleButton(section));
                tile.DisplayNew(_sectionNews.ElementAtOrDefault(section)?.IsAnyNew() ?? false);
            }
        }
    }

    private void FitCollider()
    {
        if (_mainPanel.IfAlive()?.Get<BoxCollider>() is { } box)
        {
            box.Size = box.Size with { Y = _mainPanel.Require<UiRect>().Size.Y };
        }
    }
}
