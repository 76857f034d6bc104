/*
 * Runs the circle's countdowns to the launch and to the resumption of a paused flight. Both take
 * their seconds from CountDown, which also shows the digits, and act when it ends. The launch
 * count, the resume count and the delayed hiding after a late launch share _countdown, so starting
 * one stops whichever was running. The pause handlers receive a callback and must see that it is
 * called, at once or after the resume count.
 */
namespace Varo.Race;

public sealed partial class GameStartCircle
{
    private const float START_SECONDS = 3f;
    private const float RESUME_SECONDS = 2f;
    private const float LINGER_SECONDS = 1f;
    private const float LATE_LINGER_SECONDS = 0.5f;

    private Routine? _countdown;

    private void StartCoundown(GameEventMediator.ReportCountdown report) => BeginCounting(CountToLaunch(report));

    private void StopCountdown()
    {
        _fillCircle.SetTarget(0f);
        _descLerp.SetVisible(true);
        StopCounting();
    }

    /// <summary>The pause menu opens. A forced countdown runs on behind it.</summary>
    private void PauseStopCountdown(Action callback, bool playerLaunched)
    {
        if (playerLaunched)
        {
            StopCounting();
        }
        else if (!GameEventMediator.ForcedCountdown)
        {
            StopCountdown();
        }

        callback();
    }

    /// <summary>The pause menu closes. In flight the player gets a moment to find the line again.</summary>
    private void PauseStartCountdown(Action callback)
    {
        if (GameEventMediator.PlayerLauched)
        {
            // Pausing during the linger after a launch stops the routine that would have hidden
            // the group, so it is hidden here.
            _mainGroup.Active = false;
            BeginCounting(CountToResume(callback));
        }
        else
        {
            callback();
        }
    }

    private void HandleLateLaunch()
    {
        _countdown?.Stop();
        _descLerp.SetVisible(false);
        _countdown = After(LATE_LINGER_SECONDS, () => _mainGroup.Active = false);
    }

    private void BeginCounting(IEnumerator<Wait> countdown)
    {
        _countdown?.Stop();
        _countdown = Run(countdown);
        _descLerp.SetVisible(false);
        _pulseAnimator.SetBool("Pulse", true);
    }

    private void StopCounting()
    {
        _pulseAnimator.SetBool("Pulse", false);
        _countdown?.Stop();
    }

    private IEnumerator<Wait> CountToLaunch(GameEventMediator.ReportCountdown report)
    {
        UpdateFill(0f);
        // CountDown shows its first digit without speaking it, so the launch count says it here.
        VOInGame.Say("VO-3");
        foreach (float left in CountDown(START_SECONDS))
        {
            UpdateFill(1f - left / START_SECONDS);
            report(left);
            // The value below zero skips the wait, so "GO!" and the launch follow in the same
            // frame.
            if (left >= 0f)
            {
                yield return Wait.Frame;
            }
        }

        GameEventMediator.Launch();
        // If the flag is still false after Launch, the circle stays visible, and HandleLateLaunch
        // can hide it later.
        if (GameEventMediator.PlayerLauched)
        {
            yield return Wait.Seconds(LINGER_SECONDS);
            _mainGroup.Active = false;
            UpdateFill(0f);
        }
    }

    private IEnumerator<Wait> CountToResume(Action resume)
    {
        foreach (float left in CountDown(RESUME_SECONDS))
        {
            if (left >= 0f)
            {
                yield return Wait.Frame;
            }
        }

        UpdateFill(0f);
        resume();
    }

    /// <summary>Shows and speaks the digits. Gives the seconds left once a frame; the last value is below zero.</summary>
    private IEnumerable<float> CountDown(float seconds)
    {
        int digit = 3;
        ShowSplat("3");
        yield return seconds;
        while (seconds >= 0f)
        {
            seconds -= Clock.Delta;
            // A loop, so that a long frame skips no digit: a drop from 2.1 to 0.9 seconds shows
            // and speaks both 2 and 1.
            while (digit > 1 && seconds <= digit - 1)
            {
                digit--;
                ShowSplat($"{digit}");
                VOInGame.Say($"VO-{digit}");
            }

            yield return seconds;
        }

        ShowSplat("GO!");
        VOInGame.Say("VO-GO");
    }

    private void ShowSplat(string text)
    {
        // On other maps, or outside a GameState, the colour is drawn anew for each text, so it can
        // change within one countdown.
        bool warm = (StateMachine.CurrentState as GameState)?.MapIndex switch
        {
            MapIndex.Alpine => false,
            MapIndex.Canyon => true,
            _ => Rng.Shared.Value() > 0.5f,
        };
        _splat.Play(text, warm ? _warmSplat : _coolSplat);
    }
}
