/*
 * Looks for the left controller each frame until one is found, then keeps it and pulses it
 * whenever the trigger is held and the gap since the last pulse has run out.
 */
namespace Varo.World;

/// <summary>Pulses the left controller again and again while its trigger is held.</summary>
public sealed class ViveHapticsTest : Component
{
    /// <summary>In milliseconds.</summary>
    public float pulseDuration = 0.5f;

    /// <summary>In seconds.</summary>
    public float gapDuration = 0.01f;

    private float _delay;
    private OpenVRController? _hand;

    protected override void OnFrame()
    {
        _hand ??= FindHand();
        _delay -= Clock.Delta;
        if (_delay <= 0f && _hand?.Held(OpenVRButton.Axis1) == true)
        {
            Log.Info($"Pulse for: {pulseDuration}");
            // The default 0.5 becomes 500 microseconds; a ushort ends at 65535, so about 65.5
            // milliseconds is the longest pulse that fits.
            _hand.Pulse((ushort)(pulseDuration * TimeSpan.MicrosecondsPerMillisecond));
            _delay = gapDuration;
        }
    }

    private static OpenVRController? FindHand()
    {
        // An index above the maximum means no left controller, and null makes OnFrame ask again.
        if (!OpenVRRuntime.IsRunning || OpenVRRuntime.IndexOf(left: true) is var index && index > OpenVRRuntime.MAX_INDEX)
        {
            return null;
        }

        Log.Info("Found hand");
        return OpenVRRuntime.Controller(index);
    }
}
