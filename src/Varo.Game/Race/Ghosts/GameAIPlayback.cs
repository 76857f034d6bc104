namespace Varo.Race;

/// <summary>A ghost: replays a recorded flight as an opponent, with its boosts, split times and score.</summary>
public sealed class GameAIPlayback : Component, IGameAI
{
    private const float JUMP_SECONDS = 0.9f;

    /// <summary>The flight was recorded from another slot, so the ghost drifts onto it over this time.</summary>
    private const float JOIN_SECONDS = 2f;

    public required SonicBoomEffect boostShockwave;
    public required CharAnimGame anim;
    public required ScoreKeeper scoreKeeper;

    private FlightRecording _flight;
    private User _user = new();
    private Pose _slot;
    private float _runningTime;
    private bool _paused;

    /// <summary>Set while the replay runs.</summary>
    private ReplayCursor? _cursor;

    public void Init(User user)
    {
        _slot = Owner.Pose;
        _user = user;
        scoreKeeper.Init(user);
    }

    /// <summary>Takes the flight and enters its split times in the race.</summary>
    public void SetFlightPath(FlightRecording recording)
    {
        _flight = recording;
        List<float> splits = [.. recording.events.Zip(recording.eventTimes).Where(pair => pair.First == GhostEvent.Checkpoint)
            .Select(pair => pair.Second)];
        if (splits.Count < GameEventMediator.CheckpointAmount)
        {
            splits.Add(recording.score);
        }

        GameEventMediator.AddCheckpointList(splits.ConvertAll(time => new UserPair<float>(_user, time)));
    }

    public void StartRace()
    {
        Owner.Active = true;
        Run(Jump());
    }

    public void Pause(bool paused)
    {
        _paused = paused;
        scoreKeeper.PauseRecording(paused);
    }

    public void Restart(int seed)
    {
        StopRoutines();
        _cursor = null;
        _paused = false;
        anim.ResetCharacter();
        Owner.Pose = _slot;
    }

    public SceneObject GetObj() => Owner;

    protected override void OnFrame()
    {
        if (_cursor is null || _paused)
        {
            return;
        }

        _runningTime += Clock.Delta;
        if (!_cursor.TryAdvance(_runningTime, out Pose pose))
        {
            Finish();
            return;
        }

        Vector3 position = Maths.Lerp(_slot.Position, pose.Position + FloatingOrigin.Offset, _runningTime / JOIN_SECONDS);
        Owner.Pose = pose with { Position = position };
        switch (_cursor.TakeEvent(_runningTime))
        {
            case GhostEvent.FinalRing:
                Finish();
                break;
            case GhostEvent.Boost:
                // A recording has no event for a boost's end, so it is taken to be a full one.
                boostShockwave.StartBoosting(barAmount: 1f);
                anim.Boost();
                break;
        }
    }

    private IEnumerator<Wait> Jump()
    {
        anim.Jump();
        Quaternion standing = Owner.Rotation;
        Quaternion diving = Quaternion.FromAngles(_flight.rotations[0]);
        for (float elapsed = 0f; elapsed < JUMP_SECONDS; elapsed += Clock.Delta)
        {
            Owner.Rotation = Maths.Slerp(standing, diving, elapsed / JUMP_SECONDS);
            yield return Wait.Frame;
        }

        _runningTime = 0f;
        _cursor = new ReplayCursor(_flight);
        scoreKeeper.StartRecording();
    }

    private void Finish()
    {
        _cursor = null;
        anim.OpenParachute(true);
        var score = new ScoreBreakdown { rawScore = _flight.score, clearedCheckpoints = GameEventMediator.CheckpointAmount };
        GameEventMediator.GhostFinished(_user, score);
    }
}
