namespace Varo.UI;

/// <summary>Shows how the party votes after a race: one icon for each member, under the choice made.</summary>
public sealed class ResultsReadyDisplay : Component
{
    /// <summary>The width of the voters' row when a group room holds fewer than it has icons for.</summary>
    public required float _narrowWidth;

    public required SceneObject _undecidedConatiner;
    public required SceneObject _retryContainer;
    public required SceneObject _continueContainer;

    /// <summary>Shown while anyone has yet to vote.</summary>
    public required SceneObject _undecidedPane;

    public required ReadyIcon[] _readyIcons;

    public void Show(bool show)
    {
        _undecidedConatiner.Active = show;
        Array.ForEach(_readyIcons, icon => icon.Owner.Active = show);
    }

    public void UpdateReady(List<UserPair<PostGameSelection>> pairs, bool debugDisplay)
    {
        bool voting = PartyMediator.State != PartyState.Offline || debugDisplay;
        _undecidedPane.Active = voting && pairs.Take(_readyIcons.Length).Any(pair => pair.data == PostGameSelection.Unset);
        for (int i = 0; voting && i < _readyIcons.Length; i++)
        {
            _readyIcons[i].Owner.Active = i < pairs.Count;
            if (i < pairs.Count)
            {
                ShowVote(_readyIcons[i], pairs[i]);
            }
        }
    }

    public void CheckPlayerCount()
    {
        if (PartyMediator.UseGroupMode && PartyMediator.MaxPlayers < _readyIcons.Length)
        {
            Owner.Get<LayoutItem>()?.PreferredWidth = _narrowWidth;
        }
    }

    protected override void OnFirstFrame() => CheckPlayerCount();

    private void ShowVote(ReadyIcon icon, UserPair<PostGameSelection> vote)
    {
        (SceneObject container, ReadyState state) = vote.data switch
        {
            PostGameSelection.Retry => (_retryContainer, ReadyState.Ready),
            PostGameSelection.Continue => (_continueContainer, ReadyState.Ready),
            _ => (_undecidedConatiner, ReadyState.Unready),
        };
        icon.Owner.SetParent(container, keepWorldPose: false);
        icon.ShowReady(state, vote.user.GetColor());
    }
}
