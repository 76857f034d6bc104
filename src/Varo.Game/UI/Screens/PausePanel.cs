namespace Varo.UI;

/// <summary>The buttons of the pause menu: which of them show, and the marks on the steering and pitch choices.</summary>
public sealed class PausePanel : Component
{
    public required PauseMenuHandler _handler;
    public required SceneObject _retryButton;
    public required SceneObject _leaveButton;
    public required SceneObject _exitButton;
    public SceneObject? _skipButton;

    /// <summary>The mark on the current steering scheme, and its place for each scheme.</summary>
    public required SceneObject _selected;
    public required SceneObject[] _selectedParents;

    /// <summary>The mark on the pitch choice, and its places for inverted and regular pitch.</summary>
    public SceneObject? _selectedInvert;
    public SceneObject[] _selectedInvertParents = [];

    private bool _hasActed;

    public void ClickContinue() => ActOnce(_handler.Continue);

    public void ClickRestart() => ActOnce(_handler.Restart);

    public void ClickExit() => ActOnce(_handler.Quit);

    public void ClickLeave() => ActOnce(_handler.Leave);

    public void ClickLookToggle() => ChooseScheme(ControlScheme.SCHEME_LOOK);

    public void ClickTiltToggle() => ChooseScheme(ControlScheme.SCHEME_TILT);

    public void ClickInvertToggle() => ChoosePitch(regular: false);

    public void ClickRegularToggle() => ChoosePitch(regular: true);

    public void SkipTutorial() => ActOnce(() =>
    {
        PauseMenuHandler.ResumeSpeech();
        UserAssistant.Prefs.SetInt("CompletedTutorial", 1);
        StateMachine.FadeLoadState(new LobbyState(""));
    });

    public void RestartTutorial() => ActOnce(() =>
    {
        PauseMenuHandler.ResumeSpeech();
        LookRecommend.Chosen = false;
        StateMachine.FadeLoadState(new TutorialState());
    });

    protected override void OnEnable()
    {
        _hasActed = false;
        PartyState party = PartyMediator.State;
        _retryButton.Active = party != PartyState.Online;
        _exitButton.Active = party == PartyState.Offline;
        _leaveButton.Active = party == PartyState.Online;
        _skipButton?.Active = party == PartyState.Unset;
        PlaceMarks();
    }

    private static void Place(SceneObject? mark, SceneObject[] places, int index)
    {
        if (places.Length > 0)
        {
            mark?.SetParent(places[Math.Clamp(index, 0, places.Length - 1)], keepWorldPose: false);
        }
    }

    // The menu stays up during a fade, where a second press would repeat the action and pause the voice lines again.
    private void ActOnce(Action action)
    {
        if (!_hasActed)
        {
            _hasActed = true;
            action();
        }
    }

    private void ChooseScheme(int scheme)
    {
        ControlScheme.Scheme = scheme;
        PlaceMarks();
    }

    private void ChoosePitch(bool regular)
    {
        ControlScheme.InvertFlight = regular;
        PlaceMarks();
    }

    private void PlaceMarks()
    {
        Place(_selected, _selectedParents, ControlScheme.Scheme);
        Place(_selectedInvert, _selectedInvertParents, ControlScheme.InvertFlight ? 1 : 0);
    }
}
