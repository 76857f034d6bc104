/*
 * Playing a pulse or a curve only writes to the state of one hand; the ticks themselves are sent
 * in the late frame. There each hand's state counts its time down and, once the gap since its last
 * tick has run out, sends at most one tick to the controller. ConvertHaptics supplies tick length
 * and gap, once for a pulse but anew at each tick for a curve.
 */
namespace Varo.Platform;

/// <summary>Vibrates OpenVR controllers with a train of ticks: amplitude is their length and frequency their spacing.</summary>
public sealed class ViveHandHaptics : Component, IHandHaptics
{
    private const float AMPLITUDE_SCALE = 0.8f;
    private const float SILENT_AMPLITUDE = 0.01f;

    private readonly HapticState _leftState = new(isLeft: true);
    private readonly HapticState _rightState = new(isLeft: false);

    public static ViveHandHaptics Instance => field ??= new SceneObject("ViveHaptics").Add<ViveHandHaptics>();

    /// <summary>The length of each tick in microseconds, and the seconds between ticks.</summary>
    public static (ushort Intensity, float Spacing) ConvertHaptics(float amp, float freq)
    {
        float strength = amp * AMPLITUDE_SCALE;
        float shortestMs = Maths.Lerp(0.3f, 0.05f, freq);
        float longestMs = Maths.Lerp(3f, 1.5f, freq);
        // Strength picks a point between the shortest and the longest tick for the frequency.
        // Amplitude 1 at frequency 0 gives 0.3 + 0.8 * 2.7 = 2.46 ms, about 2460 microseconds,
        // every 0.025 s; an amplitude under 0.0125 scales to less than the silent limit and gives
        // 0.
        float microseconds = strength < SILENT_AMPLITUDE ? 0f : 1000f * Maths.Lerp(shortestMs, longestMs, strength);
        return ((ushort)microseconds, Maths.Lerp(0.025f, 0.01f, freq));
    }

    public void PlayPulse(HapticPulse pulse, bool onLeft)
    {
        HapticState state = StateOf(onLeft);
        (state.intensity, state.spacingMax) = ConvertHaptics(pulse.amplitude, pulse.frequency);
        state.duration = pulse.duration;
    }

    public void PlayCurve(HapticCurve curve, bool onLeft)
    {
        HapticState state = StateOf(onLeft);
        (state.curve, state.duration) = (curve, curve.duration);
    }

    public void Clear(bool onLeft)
    {
        HapticState state = StateOf(onLeft);
        (state.curve, state.duration) = (null, -1f);
        state.device?.Pulse(0);
    }

    public bool UsesDuration() => true;

    public bool OverridePulse(PulseType type, bool onLeft) => false;

    /// <summary>
    /// Instance is static and outlives a scene, so its object has to as well.
    /// </summary>
    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnLateFrame()
    {
        HandleState(_leftState);
        HandleState(_rightState);
    }

    private static void HandleState(HapticState state)
    {
        // Without a controller the countdown does not run, so the vibration waits until one is
        // found.
        if (state.duration <= 0f || state.FindDevice() is not { } device)
        {
            return;
        }

        state.spacing -= Clock.Delta;
        state.duration -= Clock.Delta;
        if (state.duration <= 0f)
        {
            // Even between two ticks: a curve left in place would shape the next pulse.
            state.curve = null;
        }
        else if (state.spacing <= 0f)
        {
            Tick(state, device);
        }
    }

    private static void Tick(HapticState state, OpenVRController device)
    {
        if (state.curve is { duration: > 0f } curve)
        {
            // Time left becomes the share that has passed: 1.5 s left of 2 s gives 0.25.
            float progress = 1f - state.duration / curve.duration;
            (state.intensity, state.spacingMax) = ConvertHaptics(curve.AmplitudeAt(progress), curve.FrequencyAt(progress));
        }

        // Restarted even when the tick is silent, so that a curve is sampled again only after the
        // gap.
        state.spacing = state.spacingMax;
        if (state.intensity > 0)
        {
            device.Pulse(state.intensity);
        }
    }

    private HapticState StateOf(bool onLeft) => onLeft ? _leftState : _rightState;

    private sealed class HapticState(bool isLeft)
    {
        public OpenVRController? device;
        public ushort intensity;
        public HapticCurve? curve;

        // Seconds: until the next tick, between ticks, and until the vibration ends.
        public float spacing;
        public float spacingMax;
        public float duration;

        /// <summary>
        /// The lookup is repeated until it yields a controller, which is then kept.
        /// </summary>
        public OpenVRController? FindDevice() => device ??= OpenVRRuntime.Controller(OpenVRRuntime.IndexOf(isLeft));
    }
}
