/*
 * Settles how the player steers and keeps the lesson in step with the controllers. A choice on the
 * control panel either sets a scheme at once or starts the hand intro. Before the welcome, a
 * question may be put up and waited on; during the lesson, a lost controller pauses play and puts
 * up the reconnect prompt. _reconnectTouch marks that pause, and the ring code also stands still
 * while it is set. Hands, lasers and reticle are derived afresh from the current state on each
 * update.
 */
namespace Varo.UI;

public sealed partial class FlightTutorial
{
    // What the buttons of the control choice pass to SetDesktopControls.
    public const int CHOICE_LOOK = 1;
    public const int CHOICE_TILT = 2;
    public const int CHOICE_HANDS_INVERTED = 3;
    public const int CHOICE_HANDS_REGULAR = 4;

    private const float PANEL_FADE_SECONDS = 0.5f;

    private Routine? _reconnectTouch;

    public void SetDesktopControls(int scheme)
    {
        controlSelect?.SetVisible(false);
        switch (scheme)
        {
            case CHOICE_LOOK:
                SetControlScheme(ControlScheme.SCHEME_LOOK);
                break;
            case CHOICE_TILT:
                SetControlScheme(ControlScheme.SCHEME_TILT);
                break;
            case CHOICE_HANDS_INVERTED or CHOICE_HANDS_REGULAR:
                // With this flag set, lowering the arms dives, so choice 4 sets it and choice 3
                // clears it. The intro reads it after the first turn to pick its later poses. The
                // default case leaves it as it was.
                ControlScheme.InvertFlight = scheme == CHOICE_HANDS_REGULAR;
                StartTouchIntro();
                break;
            default:
                StartTouchIntro();
                break;
        }
    }

    public void DontWantHands()
    {
        ControlScheme.TouchWanted = false;
        ShowControlSelectButtons(handsOn: false);
    }

    private void ShowControlSelectButtons(bool handsOn)
    {
        if (controlSelect is not null)
        {
            touchStartBtns?.Active = handsOn;
            lookStartBtns?.Active = !handsOn;
            controlSelect.SetVisible(true);
        }
    }

    private bool TouchWantedButNotConnected() =>
        inTouchScene && VRMapping.HandsSupported(false) && !VRMapping.HandsConnected(false) && ControlScheme.TouchWanted;

    /// <summary>The question that has to be answered before the welcome, if there is one.</summary>
    private IEnumerator<Wait>? AskAboutHands()
    {
        if (VRMapping.IsQuest(true))
        {
            // A null result means there is nothing to ask: here on a replay, below when no wanted
            // controller is missing.
            return replayTutorial ? null : Ask(lookReccommendBtns, () => LookRecommend.Chosen);
        }

        return TouchWantedButNotConnected() ? WaitForControllers() : null;
    }

    private IEnumerator<Wait> WaitForControllers()
    {
        yield return Wait.For(Run(Ask(touchConnectedBtns, () => HandDetectionTutorial.Confirmed)));
        if (!UseTouchTutorial)
        {
            DismissBalloons();
        }
    }

    private IEnumerator<Wait> Ask(SceneObject? buttons, Func<bool> answered)
    {
        ShowOnly(buttons);
        yield return Wait.Until(answered);
        controlSelect?.SetVisible(false);
        // The buttons stay active until the panel has had time to fade; turned off sooner, they
        // would vanish from a panel still in view.
        yield return Wait.Seconds(PANEL_FADE_SECONDS);
        buttons?.Active = false;
    }

    private void ShowOnly(SceneObject? buttons)
    {
        touchCanvas?.SetVisibleInstant(false);
        controlSelect?.SetVisibleInstant(true);
        buttons?.Active = true;
    }

    /// <summary>Pauses the lesson while a player who flies by hand has lost a controller.</summary>
    private void WatchControllers()
    {
        // The null test lets one loss open one pause; without it, each further call would open
        // another while the controllers are away.
        if (_initialised && _reconnectTouch is null && TouchWantedButNotConnected())
        {
            PauseUntilReconnected();
        }
    }

    private void PauseUntilReconnected()
    {
        _player.OpenPause(false);
        // These three states must be read before the routine starts, because ShowOnly hides the
        // intro canvas and forces the choice panel into view.
        bool startButtonsWereShown = touchStartBtns is { Active: true };
        bool choiceWasShown = controlSelect?.GetVisible() ?? false;
        bool introWasShown = touchCanvas?.GetVisible() ?? false;
        _reconnectTouch = Run(ReconnectTouch(() =>
        {
            if (UseTouchTutorial)
            {
                _player.ClosePause();
                touchStartBtns?.Active = startButtonsWereShown;
                controlSelect?.SetVisibleInstant(choiceWasShown);
                touchCanvas?.SetVisibleInstant(introWasShown);
                _reconnectTouch = null;
            }
            else
            {
                // The player confirmed but the hand flow no longer applies, so the lesson
                // restarts. _reconnectTouch is left set here, which keeps the rings still while
                // the state loads.
                StateMachine.FadeLoadState(new TutorialState());
            }

            AudioManager.Instance.TogglePause(forceUnpause: true);
        }));
    }

    private IEnumerator<Wait> ReconnectTouch(Action callback)
    {
        ShowOnly(touchConnectedBtns);
        touchStartBtns?.Active = false;
        yield return Wait.Until(() => HandDetectionTutorial.Confirmed);
        touchConnectedBtns?.Active = false;
        callback();
    }

    private void UpdateHandStates()
    {
        bool canPoint = VRMapping.PrimaryHandConnected() && !ControlScheme.GazeSelect;
        bool lasers = canPoint && (_paused || (!_useLookCircle && !startedFlying));
        ShowHands(VRMapping.HandConnected(false));
        ShowLasers(lasers);
        // The reticle stands in wherever something must be pointed at without lasers: when paused,
        // or before flight. In unpaused flight both are off. With the look circle in use before
        // flight, lasers are off and the reticle shows.
        reticleObject.Active = !lasers && (_paused || !startedFlying);
    }

    private void ShowHands(bool show)
    {
        foreach (SceneObject hand in ghostHands)
        {
            hand.Active = show;
        }
    }

    private void ShowLasers(bool show)
    {
        laserLeft?.Active = show && ControlScheme.UseLeftHand;
        laserRight?.Active = show && !ControlScheme.UseLeftHand;
    }
}
