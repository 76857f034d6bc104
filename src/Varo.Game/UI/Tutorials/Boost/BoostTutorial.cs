namespace Varo.UI;

/// <summary>The popup that acts out the boost: a flyer skims the ground, the gauge fills, and the charge is spent.</summary>
public sealed class BoostTutorial : Component
{
    // Seconds for each frame of the ground and the spray, at cruising speed and at the height of the boost.
    public const float seqRateLow = 0.05f;
    public const float seqRateHigh = 0.02f;

    private const int USE_SOUND = -1;
    private const float CHARGE_SECONDS = 3f;
    private const float DRAIN_SECONDS = 4f;

    /// <summary>How far into the drain the flyer leaves the ground behind.</summary>
    private const float SPRAY_END = 0.8f;

    public required LerpCanvasGroup panel;
    public required BoostGaugeUi boostFill;
    public required LerpCanvasGroup sprayGroup;
    public required Animator anim;
    public required SpriteSequence groundSeq;
    public required SpriteSequence spraySeq;
    public required SpriteSequence boostHelperSeq;

    /// <summary>How fast the ground goes by, from 0 to 1, over the drain.</summary>
    public required Curve sequenceCurve;

    /// <summary>The part of a charge that can be spent: it counts only in steps.</summary>
    public static float GetBoostAmount(float level) => level switch
    {
        < 0.5f => 0f,
        < 0.8f => 0.5f,
        < 0.99f => 0.8f,
        _ => 1f,
    };

    /// <summary>Plays the sound of a step of the gauge (0 to 2), or of using the boost (-1).</summary>
    public static void PlayBoostSound(int boostIndex)
    {
        (string? clip, float pitch, float volume) = boostIndex switch
        {
            USE_SOUND => ("Sound_Boost_Use_Large", 1f, 0.5f),
            0 => ("Sound_Boost_Gain_2", 1.5f, 0.25f),
            1 => ("Sound_Boost_Gain_2", 1.3f, 0.375f),
            2 => ("Sound_Boost_Full", 1.1f, 0.5f),
            _ => (null, 0f, 0f),
        };
        if (clip is not null)
        {
            AudioManager.Instance.Play(clip, new AudioOptions { pitch = pitch, volume = volume });
        }
    }

    /// <summary>Runs the animation, then calls back and destroys the popup.</summary>
    public void Play(float initDelay, Action? callback) => Run(Perform(initDelay, callback));

    private IEnumerator<Wait> Perform(float initDelay, Action? callback)
    {
        sprayGroup.SetVisibleInstant(false);
        boostFill.SetFill(0f, 0f, instant: true);
        SetRate(seqRateLow);
        RestHint();
        yield return Wait.Seconds(initDelay);

        anim.SetTrigger("DropIn");
        yield return Wait.Seconds(1.25f);
        sprayGroup.SetVisible(true);
        yield return Wait.Seconds(0.65f);
        yield return Wait.For(Run(Charge()));

        boostHelperSeq.Pause = false;
        yield return Wait.Seconds(1f);
        boostHelperSeq.Pause = true;
        anim.SetTrigger("Boost");
        PlayBoostSound(USE_SOUND);
        yield return Wait.For(Run(Drain()));

        yield return Wait.Seconds(1f);
        panel.SetVisible(false);
        yield return Wait.Seconds(1f);
        callback?.Invoke();
        Owner.Destroy();
    }

    private IEnumerator<Wait> Charge()
    {
        float reached = 0f;
        int steps = 0;
        for (float charge = 0f; charge < 1f;)
        {
            charge += Clock.Delta / CHARGE_SECONDS;
            float level = GetBoostAmount(charge);
            if (level > reached)
            {
                reached = level;
                PlayBoostSound(steps++);
            }

            boostFill.SetFill(charge, level, instant: false);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Drain()
    {
        bool spraying = true;
        for (float spent = 0f; spent < 1f;)
        {
            spent = MathF.Min(spent + Clock.Delta / DRAIN_SECONDS, 1f);
            boostFill.SetFill(0f, 1f - Ease.QuadraticOut.At(spent), instant: false);
            if (spraying && spent > SPRAY_END)
            {
                spraying = false;
                RestHint();
                sprayGroup.SetVisible(false);
            }

            SetRate(Maths.Lerp(seqRateLow, seqRateHigh, sequenceCurve.Evaluate(spent)));
            yield return Wait.Frame;
        }

        SetRate(seqRateLow);
    }

    private void RestHint()
    {
        boostHelperSeq.ResetIndex();
        boostHelperSeq.Pause = true;
    }

    private void SetRate(float secondsPerFrame)
    {
        groundSeq.SetDelay(secondsPerFrame);
        spraySeq.SetDelay(secondsPerFrame);
    }
}
