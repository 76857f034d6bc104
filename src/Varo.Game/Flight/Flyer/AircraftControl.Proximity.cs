namespace Varo.Flight;

public sealed partial class AircraftControl
{
    private const float PROXIMITY_METRES = 12f;
    private const int DOWN_PROBE = 4;

    // Along the world's axes, clockwise from above. A ceiling takes the most nerve, so it counts the most.
    // The diagonals reach no further than the others: beyond that the closeness would turn negative, and its square grow.
    private static readonly Probe[] Probes =
    [
        new(new Vector3(0f, 1f, 0f), Weight: 4f, Left: 0.5f, Right: 0.5f),
        new(new Vector3(1f, 1f, 0f), Weight: 3.5f, Left: 0f, Right: 0.75f),
        new(new Vector3(1f, 0f, 0f), Weight: 2.25f, Left: 0f, Right: 1f),
        new(new Vector3(1f, -1f, 0f), Weight: 1.15f, Left: 0f, Right: 0.75f),
        new(new Vector3(0f, -1f, 0f), Weight: 1f, Left: 0.5f, Right: 0.5f),
        new(new Vector3(-1f, -1f, 0f), Weight: 1.15f, Left: 0.75f, Right: 0f),
        new(new Vector3(-1f, 0f, 0f), Weight: 2.25f, Left: 1f, Right: 0f),
        new(new Vector3(-1f, 1f, 0f), Weight: 3.5f, Left: 0.75f, Right: 0f),
    ];

    /// <summary>How close terrain is, 0 to 1, in eight directions clockwise from above.</summary>
    public readonly float[] boostSamples = new float[Probes.Length];

    private float _lastLeftBoostSample;
    private float _lastRightBoostSample;
    private bool _trackingGrind;
    private float _lastGrindStart;

    /// <summary>Vibrates each hand with the speed, the turn and the closeness of terrain on its side.</summary>
    public void SetHapticsBoost(float boostLeft, float boostRight)
    {
        const float CROSS_MIX = 0.4f;

        if (_crashed)
        {
            Haptics.PulseUpdate(0f, 0f, onLeft: true);
            Haptics.PulseUpdate(0f, 0f, onLeft: false);
            return;
        }

        PulseCloseness(ref _lastLeftBoostSample, boostLeft + CROSS_MIX * boostRight, onLeft: true);
        PulseCloseness(ref _lastRightBoostSample, boostRight + CROSS_MIX * boostLeft, onLeft: false);
    }

    /// <summary>Vibrates both hands with the speed and the turn alone.</summary>
    public void SetHaptics()
    {
        Pulse(0f, 0f, onLeft: true);
        Pulse(0f, 0f, onLeft: false);
    }

    private static void PlayHapticCurve(string name)
    {
        Haptics.PlayCurve(name, onLeft: true);
        Haptics.PlayCurve(name, onLeft: false);
    }

    /// <summary>Returns the weighted proximity that charges the boost.</summary>
    private float SenseTerrain(Vector3 heading)
    {
        Vector3 origin = _parts.GroundEffect.Position;
        (float proximity, float left, float right) = (0f, 0f, 0f);
        for (int i = 0; i < Probes.Length; i++)
        {
            Probe probe = Probes[i];
            bool isNear = Cast.Ray(origin, probe.Direction, PROXIMITY_METRES, Layers.GroundMask, out CastHit hit);
            float closeness = boostSamples[i] = isNear ? 1f - hit.Distance / PROXIMITY_METRES : 0f;
            proximity += probe.Weight * closeness * closeness;
            left += probe.Left * closeness;
            right += probe.Right * closeness;
        }

        _parts.Streaks.ShowCloseness(_parts.View.Camera.Position, heading, boostSamples);
        _groundEmitters?.SetIntensity(boostSamples[DOWN_PROBE], normalizedTotalSpeed);
        SetHapticsBoost(left, right);
        return proximity;
    }

    private void PulseCloseness(ref float felt, float closeness, bool onLeft)
    {
        const float RISE_PER_SECOND = 15f;
        const float FALL_PER_SECOND = 3f;

        float target = Ease.QuadraticIn.At(Maths.InverseLerp(0.75f, 1.5f, closeness));
        felt = Maths.Lerp(felt, target, Clock.Delta * (target > felt ? RISE_PER_SECOND : FALL_PER_SECOND));
        float motorGain = VRMapping.IsQuest(true) ? 5f : 1f;
        Pulse(motorGain * Maths.Lerp(0f, 0.06f, felt), Maths.Lerp(0.6f, 0.05f, felt), onLeft);
    }

    private void Pulse(float amplitude, float frequency, bool onLeft)
    {
        float speed = Maths.InverseLerp(0.7f, 1.25f, normalizedTotalSpeed);
        float strain = Ease.QuadraticIn.At(Maths.InverseLerp(20f, 35f, MathF.Abs(currentInput.Y)));
        Haptics.PulseUpdate(amplitude + 0.25f * speed + 0.2f * strain, frequency + Maths.Lerp(0.01f, 0.1f, strain), onLeft);
    }

    /// <summary>A grind is an unbroken pass close to terrain.</summary>
    private void TimeGrind(float proximity)
    {
        if (proximity > 0f && !_trackingGrind)
        {
            _trackingGrind = true;
            _lastGrindStart = Clock.SinceSceneLoad;
        }
        else if (proximity == 0f && _trackingGrind)
        {
            _trackingGrind = false;
            AchievementTrigger.GrindTime(Clock.SinceSceneLoad - _lastGrindStart);
        }
    }

    private void HoldGrindClock() => _lastGrindStart += Clock.Delta;

    /// <param name="Left">How much of it the left hand feels.</param>
    private readonly record struct Probe(Vector3 Direction, float Weight, float Left, float Right);
}
