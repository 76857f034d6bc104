/*
 * Recentres on the first creation in a run, then polls both hands each frame while they are
 * connected. CheckClick remembers the last unpaired click, its time and its hand, and recentres
 * when the other hand follows soon enough.
 */
namespace Varo.Platform;

/// <summary>Recentres the view once a run, and whenever both thumbsticks are clicked together.</summary>
public sealed class VRRecenterer : Component
{
    /// <summary>Seconds within which two clicks count as together.</summary>
    private const float OVERLAP_WINDOW = 0.1f;

    private static bool _recenteredOnce;

    /// <summary>
    /// Negative infinity makes the first click infinitely late, so it cannot pair with a click that
    /// never happened.
    /// </summary>
    private float _handDownTime = float.NegativeInfinity;
    private bool _leftTriggered;

    public void Recenter() => Headset.Recenter();

    protected override void OnCreate()
    {
        if (!_recenteredOnce)
        {
            _recenteredOnce = true;
            Recenter();
        }
    }

    protected override void OnFrame()
    {
        if (VRMapping.HandsConnected(false))
        {
            CheckClick(left: true);
            CheckClick(left: false);
        }
    }

    private void CheckClick(bool left)
    {
        if (VRMapping.Hand(left)?.IsMinorButtonEngaged(InputStatus.Down) != true)
        {
            return;
        }

        // Left at 5.00 s and right at 5.06 s recentre; right at 5.20 s, or left again, becomes the
        // new first click instead.
        if (_leftTriggered != left && Clock.Time - _handDownTime < OVERLAP_WINDOW)
        {
            Recenter();
        }
        else
        {
            _handDownTime = Clock.Time;
            _leftTriggered = left;
        }
    }
}
