/*
 * Keeps the boost reserve: flying close to terrain fills it, and firing burns it. The charge in
 * _proximityBoost grows smoothly, but only whole notches of it can be fired, and _boostAmount
 * holds that part. UpdateBoost charges first, then looks for a notch and a wish to fire, then
 * drains, so a boost fired in a frame already burns in it. While it burns, new charge goes to both
 * amounts and draining takes from both, so what lay above the notch remains afterwards.
 */
namespace Varo.Flight;

public sealed partial class AircraftControl
{
    /// <summary>The charge per second at a proximity of 1, and the drain per second while a boost burns.</summary>
    public const float BOOST_COEFFICIENT = 0.125f;

    private const float BOOST_FOR_CHECKPOINT = 0.2f;
    private const float BOOST_FOR_MARKER = 0.05f;
    private const int MOST_RACERS_AHEAD = 4;
    private const float BOOSTED_SCORE_FACTOR = 5f;

    /// <summary>
    /// Ascending by charge, because ReachNotch searches from the end and stops at the first notch
    /// the charge has reached.
    /// </summary>
    private static readonly Notch[] Notches =
    [
        new(0.5f, "Sound_Boost_Gain_2", Pitch: 1.5f, Volume: 0.65f, UseSound: "Sound_Boost_Use_Small"),
        new(0.8f, "Sound_Boost_Gain_2", Pitch: 1.3f, Volume: 0.75f, UseSound: "Sound_Boost_Use_Medium"),
        new(1f, "Sound_Boost_Full", Pitch: 1.1f, Volume: 1f, UseSound: "Sound_Boost_Use_Large"),
    ];

    /// <summary>The charge, which grows smoothly.</summary>
    private float _proximityBoost;

    /// <summary>The part of the charge that can be spent: the highest notch it has reached.</summary>
    private float _boostAmount;

    private bool _boostActive;
    /// <summary>
    /// Number of notches already sounded, so each is heard once on the way up; the end of a boost
    /// sets it back to 0.
    /// </summary>
    private int _boostNotchTriggered;
    private int _boostStageLastAnnounced;
    private float _accumulatedProx;
    private bool _showBoostHelp;

    public bool BoostActive => _boostActive;

    /// <summary>The reserve that can be spent, or is left of a burning boost; 0 to 1.</summary>
    public float BoostAmount => _boostAmount;

    /// <summary>
    /// Raises the charge alone. A burning boost is not prolonged by this; Charge does that.
    /// </summary>
    public void AddBoost(float amount) => SetBoost(_proximityBoost + amount);

    public void SetBoost(float amount) => _proximityBoost = Maths.Clamp01(amount);

    public void HitCollectible(AdventureItemType type) => AddBoost(type == AdventureItemType.Gold ? 0.3f : 0.2f);

    /// <summary>A checkpoint gives boost, and more of it to those who come later.</summary>
    public void AwardBonusBoost(int playerId, int type, bool inside, int pointsToAdd, bool finalRing, int ringType)
    {
        if (pointsToAdd >= 1)
        {
            _splatFactory.ShowSplat(pointsToAdd.ToString());
        }

        if (ringType == 0 && inside)
        {
            // The count less one gives those ahead: a count of 1 earns 0.2, a count of 3 earns
            // 0.3, and 5 or more earn 0.4.
            int racersAhead = Math.Min(GameEventMediator.GetPeopleThroughCheckPoint(type) - 1, MOST_RACERS_AHEAD);
            Charge(BOOST_FOR_CHECKPOINT + BOOST_FOR_MARKER * racersAhead);
        }
    }

    private void UpdateBoost(float proximity)
    {
        float gained = proximity * BOOST_COEFFICIENT * Clock.Delta;
        if (!_boostActive)
        {
            CheckForBoostAudio(gained);
        }

        Charge(gained);
        // The order of the conditions matters: ReachNotch sets the _boostAmount that WantsBoost
        // reads, and the controls are not asked until a notch is reached.
        if (!_boostActive && ReachNotch() is { } notch && WantsBoost())
        {
            Fire(notch);
        }

        // Gain and drain share one coefficient, so a constant proximity of 1 holds a burning boost
        // at its level.
        if (_boostActive)
        {
            Drain();
        }

        _parts.Hud.Gauge.SetFill(_proximityBoost, _boostAmount, instant: false);
        _parts.Hud.Gauge.ShowHelper(_showBoostHelp && _boostAmount >= 0.99f, instant: false);
        GameEventMediator.ReportProximity(Clock.Delta * proximity * (_boostActive ? BOOSTED_SCORE_FACTOR : 1f));
    }

    private void Charge(float amount)
    {
        AddBoost(amount);
        if (_boostActive)
        {
            _boostAmount = Maths.Clamp01(_boostAmount + amount);
        }
    }

    private Notch? ReachNotch()
    {
        int reached = Notches.Length;
        while (reached > 0 && _proximityBoost < Notches[reached - 1].Charge)
        {
            reached--;
        }

        if (reached == 0)
        {
            return null;
        }

        Notch notch = Notches[reached - 1];
        // A charge of 0.79 makes 0.5 available, and 0.8 makes 0.8 available. Below the first notch
        // the method returns before this and leaves the amount as it was.
        _boostAmount = notch.Charge;
        if (_boostNotchTriggered < reached)
        {
            _boostNotchTriggered = reached;
            AudioManager.Instance.Play(notch.Sound, new AudioOptions { pitch = notch.Pitch, volume = notch.Volume });
        }

        return notch;
    }

    private bool WantsBoost() =>
        (ControlScheme.AutoBoost && Maths.Approximately(_boostAmount, 1f))
        || ControlScheme.IsFireDown()
        || GetTouchTriggersDown();

    private void Fire(Notch notch)
    {
        _boostActive = true;
        // Lets the next full charge be announced again.
        _boostStageLastAnnounced = 0;
        if (_showBoostHelp)
        {
            ControlScheme.BoostHelpSeen = true;
        }

        _showBoostHelp = false;
        _parts.Hud.Gauge.ShowHelper(false, instant: false);
        _parts.Streaks.Boost.Play();
        AudioManager.Instance.Play(notch.UseSound);
        PlayHapticCurve("Boost");
        _parts.SonicBoom.StartBoosting();
        // Sent before the first drain, so the event carries the full amount of the notch.
        GameEventMediator.SendBoostedEvent(_boostAmount);
    }

    private void Drain()
    {
        // Taking no more than is left makes the amount end at exactly 0.
        float spent = MathF.Min(BOOST_COEFFICIENT * Clock.Delta, _boostAmount);
        _boostAmount -= spent;
        _proximityBoost -= spent;
        if (_boostAmount <= 0f)
        {
            _boostActive = false;
            _boostNotchTriggered = 0;
            _parts.SonicBoom.StopBoosting();
            _parts.Streaks.Boost.Stop();
        }
    }

    /// <summary>Gathers the charge of a close pass, and comments on it when it is over.</summary>
    private void CheckForBoostAudio(float proximity)
    {
        // A pass lasts as long as each frame gains something; the first frame without gain ends
        // it.
        if (proximity > 0f)
        {
            _accumulatedProx += proximity;
            return;
        }

        // The announcement of a full charge replaces the praise for that pass. Once it has been
        // made, later passes are praised again.
        if (Maths.Approximately(_proximityBoost, 1f) && _boostStageLastAnnounced == 0)
        {
            _boostStageLastAnnounced = 1;
            VOInGame.PlayClip(VOClip.BoostReady);
        }
        else if (Praise() is { } clip)
        {
            VOInGame.PlayClip(clip);
        }

        _accumulatedProx = 0f;
    }

    /// <summary>
    /// The arms are tried from the top, so during a launch only a pass above 0.6 is praised. The
    /// sums are in units of charge: 0.25, which is Good, takes 2 seconds at a proximity of 1.
    /// </summary>
    private VOClip? Praise() => _accumulatedProx switch
    {
        > 0.6f => VOClip.Amazing,
        _ when _launching => null,
        > 0.4f => VOClip.Great,
        > 0.2f => VOClip.Good,
        > 0.1f => VOClip.Average,
        _ => null,
    };

    private sealed record Notch(float Charge, string Sound, float Pitch, float Volume, string UseSound);
}
