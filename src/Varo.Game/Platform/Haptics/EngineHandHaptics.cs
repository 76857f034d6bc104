/*
 * Sends pulses to the controllers through Headset, and drops them if the hardware does not support
 * impulses.
 */
namespace Varo.Platform;

/// <summary>Vibrates controllers that have no runtime of their own. It plays pulses but no curves.</summary>
public sealed class EngineHandHaptics : IHandHaptics
{
    private bool? _supportsImpulses;

    public void PlayPulse(HapticPulse pulse, bool onLeft)
    {
        // Asked once, at the first pulse; the right hand's answer then holds for both hands.
        if (_supportsImpulses is null)
        {
            _supportsImpulses = Headset.SupportsImpulses(TrackedNode.RightHand);
            Log.Info($"supports haptics: {_supportsImpulses}");
        }

        if (_supportsImpulses == false)
        {
            return;
        }

        Headset.SendImpulse(onLeft ? TrackedNode.LeftHand : TrackedNode.RightHand, pulse.amplitude, pulse.duration);
        if (!onLeft)
        {
            Log.Info($"pulsing: {pulse.amplitude}freq: {pulse.frequency}");
        }
    }

    public void PlayCurve(HapticCurve curve, bool onLeft) { }

    public void Clear(bool onLeft) { }

    /// <summary>
    /// False makes Haptics send a silent pulse when a one-shot's cancel time runs out.
    /// </summary>
    public bool UsesDuration() => false;

    public bool OverridePulse(PulseType type, bool onLeft) => false;
}
