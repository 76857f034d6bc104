/*
 * Holds one state per hand, which PlayPulse, PlayCurve and OverridePulse fill and OnLateFrame
 * turns into motor settings. Starting a vibration therefore only records it, and the motor follows
 * in the late frame step. HandleState counts the time down and silences the hand at the end,
 * whereas Clear does so at once.
 */
namespace Varo.Platform;

/// <summary>Vibrates the Touch controllers by setting their motors every frame.</summary>
public sealed class QuestHandHaptics : Component, IHandHaptics
{
    private const float SILENT_AMPLITUDE = 0.001f;

    /// <summary>
    /// Takes the place of Haptics' own light click through OverridePulse, and lasts twice as long:
    /// 0.03 seconds against 0.015.
    /// </summary>
    private static readonly HapticPulse LightClick = new(0.2f, 1f, 0.03f, oneShot: true);

    private readonly HapticState _leftState = new(OculusController.LeftTouch);
    private readonly HapticState _rightState = new(OculusController.RightTouch);

    public static QuestHandHaptics Instance => field ??= new SceneObject("QuestHandHaptics").Add<QuestHandHaptics>();

    public void PlayPulse(HapticPulse pulse, bool onLeft)
    {
        HapticState state = StateOf(onLeft);
        (state.freq, state.amp, state.duration) = (pulse.frequency, pulse.amplitude, pulse.duration);
    }

    public void PlayCurve(HapticCurve curve, bool onLeft)
    {
        HapticState state = StateOf(onLeft);
        (state.curve, state.duration) = (curve, curve.duration);
    }

    public void Clear(bool onLeft) => Silence(StateOf(onLeft));

    /// <summary>
    /// True spares this back-end the silent pulse from Haptics, since HandleState stops the motor
    /// itself.
    /// </summary>
    public bool UsesDuration() => true;

    /// <summary>
    /// A vibration still running swallows the click. On an idle hand a light click is played here,
    /// while a medium one returns false so that Haptics plays its own.
    /// </summary>
    public bool OverridePulse(PulseType type, bool onLeft)
    {
        if (StateOf(onLeft).duration > 0f)
        {
            return true;
        }

        if (type == PulseType.Light)
        {
            PlayPulse(LightClick, onLeft);
        }

        return type == PulseType.Light;
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnLateFrame()
    {
        HandleState(_leftState);
        HandleState(_rightState);
    }

    private static void HandleState(HapticState state)
    {
        if (state.duration <= 0f)
        {
            return;
        }

        state.duration -= Clock.Delta;
        // A curve sets amplitude and frequency anew each frame, whereas a plain pulse keeps the
        // values PlayPulse stored. The test for a duration above 0 also guards the division below.
        if (state.curve is { duration: > 0f } curve)
        {
            // Time left is turned into time elapsed: with 0.75 seconds left of a 1 second curve,
            // progress is 0.25.
            float progress = 1f - state.duration / curve.duration;
            (state.amp, state.freq) = (curve.AmplitudeAt(progress), curve.FrequencyAt(progress));
        }

        // Near-silence ends the vibration even with time left, so a curve stops for good where its
        // amplitude first falls below 0.001.
        if (state.duration <= 0f || state.amp < SILENT_AMPLITUDE)
        {
            Silence(state);
        }
        else
        {
            OculusRuntime.Vibrate(state.Controller, state.freq, state.amp);
        }
    }

    /// <summary>
    /// Dropping the curve keeps it from overwriting the next pulse, and the duration of -1 makes
    /// HandleState pass over the hand until something new is played.
    /// </summary>
    private static void Silence(HapticState state)
    {
        (state.curve, state.freq, state.amp, state.duration) = (null, 0f, 0f, -1f);
        OculusRuntime.Vibrate(state.Controller, 0f, 0f);
    }

    private HapticState StateOf(bool onLeft) => onLeft ? _leftState : _rightState;

    private sealed class HapticState(OculusController controller)
    {
        public float freq;
        public float amp;

        /// <summary>Seconds left; idle at 0 and below.</summary>
        public float duration;

        public HapticCurve? curve;

        public OculusController Controller => controller;
    }
}
