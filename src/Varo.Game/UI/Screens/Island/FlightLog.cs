namespace Varo.UI;

/// <summary>What a flight on the island has done: how long it was in the air and how far it flew.</summary>
public readonly record struct FlightRecord(float Seconds, float Metres);

/// <summary>Keeps the record of the island's aircraft that it stands on, from its start to its end, for the course end.</summary>
public sealed class FlightLog : Component
{
    /// <summary>Longer than any frame's flight: a move this long is the aircraft put back at its start.</summary>
    private const float RETURN_METRES = 25f;

    private AircraftControl? _flyer;
    private WingSuitControl? _suit;
    private Vector3 _last;

    /// <summary>The flight in the air, or the one flown last.</summary>
    public static FlightRecord Latest { get; private set; }

    private bool HasEnded => _flyer is { IsCrashed: true } or { GoalIsReached: true }
        || _suit is { GoalIsReached: true } or { IsSplashedDown: true };

    protected override void OnCreate() => (_flyer, _suit) = (Owner.Get<AircraftControl>(), Owner.Get<WingSuitControl>());

    protected override void OnEnable() => Begin();

    protected override void OnFrame()
    {
        Vector3 here = Owner.Position - FloatingOrigin.Offset;
        float step = Vector3.Distance(here, _last);
        _last = here;
        if (step > RETURN_METRES || _flyer is { IsWaiting: true })
        {
            Begin();
        }
        else if (step > 0f && !HasEnded)
        {
            Latest = new FlightRecord(Latest.Seconds + Clock.Delta, Latest.Metres + step);
        }
    }

    private void Begin()
    {
        Latest = default;
        _last = Owner.Position - FloatingOrigin.Offset;
    }
}
