namespace Varo.Platform;

/// <summary>Controller vibration for the whole game. A curve wins over one-shot pulses, and those over the continuous pulse.</summary>
public sealed class Haptics : Component
{
    public const string TEMPLATE_NAME = "Haptics";

    private const float CONTINUOUS_PULSE_SECONDS = 0.2f;

    private static readonly HapticPulse LightClick = new(0.2f, 1f, 0.015f, oneShot: true);
    private static readonly HapticPulse MediumClick = new(0.5f, 1f, 0.02f, oneShot: true);
    private static readonly HapticPulse Silence = new(0f, 1f, 0.1f, oneShot: false);

    private static Haptics? _instance;
    private static Dictionary<string, HapticCurve>? _curveLookup;
    private static bool _initialised;
    private static bool _usesDuration;

    // Seconds for which a hand ignores the continuous pulse, and for which both ignore every pulse.
    private static float _pulseCancelTimeLeft;
    private static float _pulseCancelTimeRight;
    private static float _lockTime;

    public List<HapticCurve> curves = [];

    /// <summary>Read curves from the list as it is now, so that they can be tuned while the game runs.</summary>
    public bool _allowPlayEditting;

    public static Haptics Instance => _instance ??= Create();

    /// <summary>The back-end, chosen once: a headset that is connected later gets none.</summary>
    public static IHandHaptics? HandHaptics
    {
        get
        {
            if (!_initialised)
            {
                _initialised = true;
                field = VRMapping.DevicePresent(false) ? PlatformManager.instance.activePlatform.activeDevice.haptics : null;
            }

            return field;
        }
    }

    public static bool IsLocked => _lockTime > 0f;

    public static float AmpMultiplier => ControlScheme.HapticsLevel switch
    {
        1 => 0.5f,
        2 => 1f,
        _ => 0f,
    };

    public static bool UseHaptics => ControlScheme.HapticsLevel > 0 && HandHaptics is not null && VRMapping.HandsConnected(false);

    /// <summary>The back-end while haptics are usable. The instance must exist by then, since it counts the timers down.</summary>
    private static IHandHaptics? Usable => Instance.IsAlive() && UseHaptics ? HandHaptics : null;

    public static void PlayCurve(string name, bool onLeft)
    {
        if (Usable is { } backEnd && GetCurve(name, out HapticCurve curve))
        {
            _lockTime = curve.duration;
            backEnd.PlayCurve(curve with { ampMul = AmpMultiplier }, onLeft);
            ClearPulseCancels();
        }
    }

    /// <summary>Stops the vibration. Pulses stay locked out for the rest of the curve's time.</summary>
    public static void CancelCurrentCurve(bool onLeft) => Usable?.Clear(onLeft);

    /// <summary>The continuous pulse, to be renewed every frame.</summary>
    public static void PulseUpdate(float amp, float freq, bool onLeft)
    {
        if (CancelTime(onLeft) <= 0f)
        {
            Pulse(new HapticPulse(amp, freq, CONTINUOUS_PULSE_SECONDS, oneShot: false), onLeft);
        }
    }

    public static void PulseOneShot(float amp, float freq, float dur, bool onLeft) =>
        Pulse(new HapticPulse(amp, freq, dur, oneShot: true), onLeft);

    public static void Pulse(PulseType type, bool onLeft)
    {
        if (Usable is { } backEnd && !backEnd.OverridePulse(type, onLeft))
        {
            Pulse(type == PulseType.Medium ? MediumClick : LightClick, onLeft);
        }
    }

    public static void Pulse(HapticPulse pulse, bool onLeft)
    {
        if (Usable is not { } backEnd || IsLocked)
        {
            return;
        }

        if (pulse.oneShot)
        {
            // The console's motors are slow to spin up.
            pulse = pulse with { duration = pulse.duration * (VRMapping.IsPSVR(true) ? 2f : 1f) };
            CancelTime(onLeft) = pulse.duration * 2f;
        }

        backEnd.PlayPulse(pulse with { amplitude = pulse.amplitude * AmpMultiplier }, onLeft);
    }

    public static bool GetCurve(string name, out HapticCurve curve)
    {
        curve = Instance._allowPlayEditting ? Instance.curves.Find(candidate => candidate.name == name) : default;
        return curve.name == name || (_curveLookup?.TryGetValue(name, out curve) ?? false);
    }

    public static void ClearPulseCancels() => (_pulseCancelTimeLeft, _pulseCancelTimeRight) = (0f, 0f);

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        _instance = this;
        _curveLookup = curves.ToDictionary(curve => curve.name);
        _usesDuration = HandHaptics?.UsesDuration() ?? false;
    }

    protected override void OnFrame()
    {
        if (Usable is not { } backEnd)
        {
            return;
        }

        if (IsLocked)
        {
            _lockTime -= Clock.Delta;
        }

        CountDownCancel(backEnd, onLeft: true);
        CountDownCancel(backEnd, onLeft: false);
    }

    private static Haptics Create()
    {
        if (Library.Find<Template>(TEMPLATE_NAME) is { } template)
        {
            return template.Spawn().Require<Haptics>();
        }

        Log.Info("Couldn't find haptic manager in resources, if you wish to use curves create one there");
        return new SceneObject("HapticManager").Add<Haptics>();
    }

    private static ref float CancelTime(bool onLeft) => ref onLeft ? ref _pulseCancelTimeLeft : ref _pulseCancelTimeRight;

    private static void CountDownCancel(IHandHaptics backEnd, bool onLeft)
    {
        ref float seconds = ref CancelTime(onLeft);
        if (seconds <= 0f)
        {
            return;
        }

        seconds -= Clock.Delta;
        if (seconds <= 0f && !_usesDuration)
        {
            backEnd.PlayPulse(Silence, onLeft);
        }
    }
}
