namespace Varo.Interaction;

/// <summary>Fires one of an animator's triggers at random every few seconds.</summary>
public sealed class AnimManager : Component
{
    private const int PAUSE_SECONDS = 3;
    private const int MIN_EXTRA_SECONDS = 2;
    private const int MAX_EXTRA_SECONDS = 6;
    private const int TRIES = 3;

    public required Animator animator;

    /// <summary>Seconds before the next trigger, to which a few more are added at random.</summary>
    public int _animCountdown = PAUSE_SECONDS;

    /// <summary>Draws for a trigger other than the last one, before settling for the first.</summary>
    public int _failSafe = TRIES;

    private string? _currentClip;

    protected override void OnFirstFrame()
    {
        if (animator.Graph.Parameters.Count > 0)
        {
            Run(FireTriggers());
        }
    }

    private IEnumerator<Wait> FireTriggers()
    {
        while (true)
        {
            yield return Wait.Seconds(_animCountdown + Rng.Shared.Range(MIN_EXTRA_SECONDS, MAX_EXTRA_SECONDS + 1));
            _currentClip = PickAnother();
            (_animCountdown, _failSafe) = (PAUSE_SECONDS, TRIES);
            Log.Info($"CURRENT CLIP: {_currentClip}");
            animator.SetTrigger(_currentClip);
        }
    }

    private string PickAnother()
    {
        for (int i = 0; i < _failSafe; i++)
        {
            string trigger = Rng.Shared.Pick(animator.Graph.Parameters);
            if (trigger != _currentClip)
            {
                return trigger;
            }
        }

        return animator.Graph.Parameters[0];
    }
}
