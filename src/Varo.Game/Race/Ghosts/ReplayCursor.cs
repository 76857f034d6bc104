namespace Varo.Race;

/// <summary>Walks forward through a recorded flight of at least two keys.</summary>
public sealed class ReplayCursor(FlightRecording flight)
{
    private int _currentKey;
    private int _currentEventKey;

    /// <summary>The pose at a time, in authored coordinates; false once the keys have run out.</summary>
    public bool TryAdvance(float time, out Pose pose)
    {
        pose = Pose.Identity;
        while (time > flight.times[_currentKey + 1])
        {
            if (_currentKey + 2 >= flight.times.Count - 1)
            {
                return false;
            }

            _currentKey++;
        }

        (int from, int to) = (_currentKey, _currentKey + 1);
        float share = Maths.InverseLerp(flight.times[from], flight.times[to], time);
        pose = new Pose(
            Maths.Lerp(flight.positions[from], flight.positions[to], share),
            Maths.Lerp(Quaternion.FromAngles(flight.rotations[from]), Quaternion.FromAngles(flight.rotations[to]), share));
        return true;
    }

    /// <summary>The next event, once its time has passed.</summary>
    public GhostEvent? TakeEvent(float time) =>
        time > flight.eventTimes[_currentEventKey] ? flight.events[_currentEventKey++] : null;
}
