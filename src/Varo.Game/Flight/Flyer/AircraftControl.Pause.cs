namespace Varo.Flight;

public sealed partial class AircraftControl
{
    /// <summary>A longer press of the back button belongs to the headset's own system.</summary>
    private const float TAP_SECONDS = 0.75f;

    private bool _pauseMenuActive;
    private double _backButtonTime;

    /// <summary>Lets a countdown hold up the pause: it gets what opens the pause, and whether the player has launched.</summary>
    public static event Action<Action, bool>? OnStopCountdown;

    /// <summary>Lets a countdown precede the resumption: it gets what resumes the flight.</summary>
    public static event Action<Action>? OnStartCountdown;

    public void OpenPause(bool showUI)
    {
        if (OnStopCountdown is null)
        {
            PostOpenPause(showUI);
        }
        else
        {
            OnStopCountdown(() => PostOpenPause(showUI), GameEventMediator.PlayerLauched);
        }

        Haptics.CancelCurrentCurve(onLeft: true);
        Haptics.CancelCurrentCurve(onLeft: false);
    }

    public void PostOpenPause(bool showUI)
    {
        if (_goalReached)
        {
            return;
        }

        _parts.PauseMenu.Active = showUI;
        SetPaused(true);
        _parts.View.GazeCursor.Active = false;
        _parts.View.PauseCursor.Active = true;
        _parts.Streaks.Wind.Pause();
        _parts.Streaks.Boost.Pause();
        GameEventMediator.Pause(true);
    }

    public void ClosePause()
    {
        _parts.PauseMenu.Active = false;
        if (OnStartCountdown is null)
        {
            PostClosePause();
        }
        else
        {
            OnStartCountdown(PostClosePause);
        }
    }

    public void PostClosePause()
    {
        SetPaused(false);
        _parts.View.GazeCursor.Active = !VRMapping.HandsConnected(false);
        _parts.View.PauseCursor.Active = false;
        _parts.Streaks.Wind.Play();
        if (_boostActive)
        {
            _parts.Streaks.Boost.Play();
        }

        GameEventMediator.Pause(false);
    }

    private void SetPaused(bool paused)
    {
        // The sound only toggles, and the pause can be opened again while it is still counting down to close.
        if (_pauseMenuActive != paused)
        {
            AudioManager.Instance.TogglePause(false);
        }

        _pauseMenuActive = paused;
    }

    private void FocusChanged(bool isFocused)
    {
        if (!isFocused && !_parts.PauseMenu.Active && !_crashed && !_finished)
        {
            OpenPause(showUI: true);
        }
    }

    private void ReadButtons()
    {
        if (BackButton(InputStatus.Down))
        {
            _backButtonTime = Clock.RealTime;
        }
        else if (BackButton(InputStatus.Up) && Clock.RealTime - _backButtonTime < TAP_SECONDS)
        {
            if (_parts.PauseMenu.Active)
            {
                OculusRuntime.ConfirmQuit();
            }
            else
            {
                OpenPause(showUI: true);
            }
        }

        if (_goalReached && !_finished && VRMapping.GetInput(InputType.Select, InputStatus.Up))
        {
            _trackingGrind = false;
            GameEventMediator.SkipToResults();
        }
    }

    private static bool BackButton(InputStatus status) =>
        VRMapping.GetInput(InputType.Cancel, status) || VRMapping.GetInput(InputType.Menu, status);
}
