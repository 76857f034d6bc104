/*
 * Moves its owner along a packaged flight and sets off the boost effect on the way. The first
 * frame loads the flight chosen by ID, StartPlayback builds a cursor over it, and OnFrame asks
 * that cursor for the pose at the seconds elapsed since the start. StartPlayback needs the flight
 * loaded: called earlier, it leaves no cursor and OnFrame does nothing.
 */
namespace Varo.Race;

/// <summary>The older replayer: plays one of nine packaged flights by the clock, outside the race.</summary>
public sealed class GhostPlayer : Component
{
    public static readonly IReadOnlyList<string> RecordingNames =
    [
        "GhostRecording_20170124_114208", "GhostRecording_20161116_164914", "GhostRecording_20170124_114451",
        "GhostRecording_20161118_163954", "GhostRecording_20161118_165501", "GhostRecording_20161118_165949",
        "GhostRecording_20161118_170925", "GhostRecording_20161118_171154", "GhostRecording_20161118_172001",
    ];

    /// <summary>Which of the packaged flights to play; any other number plays none.</summary>
    public int ID;

    private FlightRecording? _flight;
    private ReplayCursor? _cursor;
    private SceneObject? _boostShockwave;
    private bool _playing;
    private float _startTime;

    public void LoadRecordingFromFile(string filename) =>
        _flight = Library.Load<byte[]>(filename) is { } bytes ? GhostRecord.Read(bytes) : null;

    public void StartPlayback()
    {
        // A single key gives no stretch to move along, so a flight needs at least two.
        _cursor = _flight is { times.Count: > 1 } flight ? new ReplayCursor(flight) : null;
        _startTime = Clock.Time;
        _playing = true;
    }

    public void Restart()
    {
        Owner.Active = true;
        StartPlayback();
    }

    public void ResumePlayback() => _playing = true;

    public void PausePlayback() => _playing = false;

    public void StopPlayback() => _playing = false;

    protected override void OnCreate() => _boostShockwave = Owner.Find("SonicBoomEffect");

    protected override void OnFirstFrame()
    {
        if (RecordingNames.ElementAtOrDefault(ID) is { } name)
        {
            LoadRecordingFromFile(name);
        }
    }

    protected override void OnFrame()
    {
        if (!_playing || _cursor is null)
        {
            return;
        }

        float time = Clock.Time - _startTime;
        if (!_cursor.TryAdvance(time, out Pose pose))
        {
            // A refusal from the cursor ends playback, and the owner goes to the scene's zero
            // point.
            _playing = false;
            Owner.Position = Vector3.Zero;
            return;
        }

        Owner.Pose = pose;
        // Checkpoints and the final ring are passed over, since this player keeps no splits or
        // score.
        if (_cursor.TakeEvent(time) == GhostEvent.Boost)
        {
            _boostShockwave?.Active = true;
        }
    }
}
