/*
 * Sets the motor directly for a pulse, but samples a curve into byte clips and queues them with
 * OculusRuntime, which then plays them without further calls from here.
 */
namespace Varo.Platform;

/// <summary>Vibrates the Touch controllers by handing whole curves to the runtime as clips.</summary>
public sealed class OculusHandHaptics : IHandHaptics
{
    private const int CLIP_SAMPLES = 256;
    private const float CLIP_SECONDS = 0.8f;

    /// <summary>The silent samples between two beats at the lowest frequency.</summary>
    private const float WIDEST_GAP = 4f;

    /// <summary>
    /// The pulse's duration is not passed on, so UsesDuration returns false to have Haptics silence
    /// one-shots.
    /// </summary>
    public void PlayPulse(HapticPulse pulse, bool onLeft) => OculusRuntime.Vibrate(Channel(onLeft), pulse.frequency, pulse.amplitude);

    public void PlayCurve(HapticCurve curve, bool onLeft)
    {
        // Drops clips still queued, so that the new curve does not wait behind an old one.
        Clear(onLeft);
        BufferClip(curve, Channel(onLeft));
    }

    public void Clear(bool onLeft) => OculusRuntime.ClearClips(Channel(onLeft));

    public bool UsesDuration() => false;

    public bool OverridePulse(PulseType type, bool onLeft) => false;

    private static OculusController Channel(bool onLeft) => onLeft ? OculusController.LeftTouch : OculusController.RightTouch;

    private static void BufferClip(HapticCurve curve, OculusController channel)
    {
        // 256 samples per 0.8 seconds is 320 per second: a curve of 1 second gives 320 samples,
        // sent as clips of 256 and 64.
        int count = Maths.RoundToInt(curve.duration / CLIP_SECONDS * CLIP_SAMPLES);
        Span<byte> buffer = stackalloc byte[CLIP_SAMPLES];
        for (int offset = 0; offset < count; offset += CLIP_SAMPLES)
        {
            Span<byte> clip = buffer[..Math.Min(CLIP_SAMPLES, count - offset)];
            // The buffer is reused and the loop below skips samples, so beats of the previous clip
            // would otherwise remain in the gaps.
            clip.Clear();
            for (int i = 0; i < clip.Length; i++)
            {
                float progress = (offset + i) / (float)count;
                // Clamping keeps the product within 0 to 255, so the cast to a byte cannot wrap.
                clip[i] = (byte)Maths.RoundToInt(Maths.Clamp01(curve.AmplitudeAt(progress)) * byte.MaxValue);
                // Skips the silent gap on top of the loop's own step: frequency 1 beats on every
                // sample, 0.5 on every third and 0 on every fifth.
                i += Maths.RoundToInt(Maths.Lerp(WIDEST_GAP, 0f, curve.FrequencyAt(progress)));
            }

            OculusRuntime.QueueClip(channel, clip);
        }
    }
}
