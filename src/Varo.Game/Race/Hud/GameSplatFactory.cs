/*
 * Outside score mode, ShowSplat plays a text and a routine hides it again. In score mode ShowSplat
 * does nothing; OnFrame instead measures the gain since _tickStartScore and hands a large enough
 * one to Tick. Tick holds the splat until the score rests, then moves that baseline up, so the
 * next burst counts from zero.
 */
namespace Varo.Race;

/// <summary>Shows points as splats. In score challenge one splat stays open and counts up through each burst of points.</summary>
public sealed class GameSplatFactory : Component
{
    /// <summary>The fewest points that make a burst.</summary>
    private const int _TICKER_MIN = 40;

    /// <summary>A burst ends after this many seconds without points.</summary>
    private const float _TICKER_TARGET = 1f;

    private const float SPLAT_SECONDS = 1.1f;
    private const int NO_AMOUNT = -1;

    public required TextSplatter _mainSplat;
    public required MapSplatData _splatData;

    private Routine? _routine;
    private Routine? _tickRoutine;
    private int _tickStartScore;
    /// <summary>
    /// NO_AMOUNT differs from any score of zero or more, so the first pass of Tick writes its text.
    /// </summary>
    private int _lastTickAmount = NO_AMOUNT;
    private float _minScoreTicker;
    private bool _scoreMode;

    private static int Score => Maths.FloorToInt(GameEventMediator.GetScore());

    private bool IsTicking => _tickRoutine is { IsRunning: true };

    public void ShowSplat(string text)
    {
        if (_scoreMode)
        {
            return;
        }

        // Otherwise the earlier splat's timer would hide this one too soon.
        _routine?.Stop();
        _mainSplat.Play(text, GetSplat());
        _routine = After(SPLAT_SECONDS, () => _mainSplat.Owner.Active = false);
    }

    public Sprite? GetSplat() => _splatData.GetSplat((StateMachine.CurrentState as GameState)?.MapIndex ?? 0);

    protected override void OnFirstFrame()
    {
        _scoreMode = StateMachine.CurrentState is GameState { IsScoreMode: true };
        Listen(() => GameEventMediator.OnGameReset += GameReset, () => GameEventMediator.OnGameReset -= GameReset);
    }

    protected override void OnFrame()
    {
        if (!_scoreMode || IsTicking)
        {
            return;
        }

        int gain = Score - _tickStartScore;
        if (gain >= _TICKER_MIN)
        {
            _minScoreTicker = 0f;
            // The timer runs from the first point above the baseline, not the latest: 10 points
            // and 10 more half a second later are both dropped when it reaches one second.
            _tickRoutine = Run(Tick());
        }
        else if (gain > 0 && (_minScoreTicker += Clock.RealDelta) >= _TICKER_TARGET)
        {
            // A trickle that never grew into a burst is left out of the next one.
            _minScoreTicker = 0f;
            _tickStartScore = Score;
        }
    }

    private IEnumerator<Wait> Tick()
    {
        _mainSplat.Open(GetSplat());
        for (float quiet = 0f; quiet < _TICKER_TARGET; quiet += Clock.RealDelta)
        {
            // Any change restarts the quiet time. From a baseline of 100, a score of 150 shows
            // "50".
            if (Score != _lastTickAmount)
            {
                quiet = 0f;
                _lastTickAmount = Score;
                _mainSplat.SetText((Score - _tickStartScore).ToString());
            }

            yield return Wait.Frame;
        }

        _mainSplat.Close();
        // The routine still counts as running during this frame, so OnFrame cannot start another
        // burst before the baseline has moved.
        yield return Wait.Frame;
        _lastTickAmount = NO_AMOUNT;
        _tickStartScore = Score;
    }

    /// <summary>
    /// Stopping Tick midway skips its closing steps, so the splat, the baseline and the last amount
    /// are put back here.
    /// </summary>
    private void GameReset()
    {
        _routine?.Stop();
        _tickRoutine?.Stop();
        _mainSplat.Owner.Active = false;
        _tickStartScore = 0;
        _lastTickAmount = NO_AMOUNT;
    }
}
