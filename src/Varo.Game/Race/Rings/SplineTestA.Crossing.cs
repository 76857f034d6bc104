namespace Varo.Race;

public sealed partial class SplineTestA
{
    /// <summary>How far from its centre a crossing counts as inside, in metres, by ring type.</summary>
    private static readonly float[] RING_RADIUS = [24f, 19f, 24f, 25f, 25f, 25f, 25f, 13f, 20f, 25f, 25f, 20f, 20f];

    private SceneObject? _player;
    private int _playerId;
    private int _checkpointsPassed;

    /// <summary>The racer in the last frame, in the space of the ring that was tested then.</summary>
    private Vector3 _lastPlayerPos;

    /// <summary>A racer has crossed the plane of a ring. The ring type is a <see cref="RingType"/> number.</summary>
    public delegate void PastCheckpoint(int playerId, int checkpoint, bool inside, int pointsToAdd, bool finalRing, int ringType);

    /// <summary>Raised for the local racer only.</summary>
    public static event PastCheckpoint? OnCheckpointPassed;

    /// <summary>The ring that the local racer must cross next; none after the finish.</summary>
    public SceneObject? NextRing => _checkpointsPassed < _checkPoints.Count ? _checkPoints[_checkpointsPassed] : null;

    /// <summary>How far from its middle a crossing of the next ring counts as inside, in metres; 0 after the finish.</summary>
    public float NextRingRadius => NextRing is null ? 0f : RadiusOf(_checkPointTypes[_checkpointsPassed]);

    public static float RadiusOf(RingType type) => RING_RADIUS[(int)type];

    protected override void OnFrame()
    {
        if (NextRing is not { } ring || !_player.IsAlive() || !GameEventMediator.PlayerLauched)
        {
            return;
        }

        Vector3 position = ring.ToLocalPoint(_player.Position);
        if (position.Z > 0f)
        {
            Vector3 crossing = Maths.Lerp(_lastPlayerPos, position, Maths.InverseLerp(_lastPlayerPos.Z, position.Z, 0f));
            RingType type = _checkPointTypes[_checkpointsPassed];
            ReportCheckPoint(_playerId, _checkpointsPassed, crossing.Length() <= RadiusOf(type), type, crossing);
            _checkpointsPassed++;
        }

        _lastPlayerPos = position;
    }

    private static void PlayScoreSound(int scorePoints)
    {
        switch ((ScoreBonus)scorePoints)
        {
            case ScoreBonus.RingTiny:
                PlayPass("Sound_Ring_Checkpoint", PulseType.Light);
                break;
            case ScoreBonus.RingMedium:
                PlayPass("Sound_Ring_Success", PulseType.Light);
                break;
            case ScoreBonus.RingLarge:
                PlayPass("Sound_Ring_Success", PulseType.Medium);
                break;
        }
    }

    private static void PlayPass(string sound, PulseType pulse)
    {
        AudioManager.Instance.Play(sound);
        Haptics.Pulse(pulse, onLeft: true);
        Haptics.Pulse(pulse, onLeft: false);
    }

    private static void PlayMiss()
    {
        const float AMPLITUDE = 0.5f;
        const float FREQUENCY = 0.1f;
        const float SECONDS = 0.2f;

        AudioManager.Instance.Play("Sound_Ring_CheckpointMissed");
        Haptics.PulseOneShot(AMPLITUDE, FREQUENCY, SECONDS, onLeft: true);
        Haptics.PulseOneShot(AMPLITUDE, FREQUENCY, SECONDS, onLeft: false);
    }

    private void ReportCheckPoint(int playerId, int checkPoint, bool inside, RingType ringType, Vector3 relPos)
    {
        if (OnCheckpointPassed is null || StateMachine.CurrentState is not GameState game)
        {
            return;
        }

        int scored = 0;
        if (inside && game.IsScoreMode)
        {
            scored = (int)RingScoring.Score(_checkPoints[checkPoint], ringType, relPos.XY);
            inside = scored > 0 || ringType != RingType.Hole;
            PlayScoreSound(scored);
            Log.Info($"{scored} points");
        }
        else if (inside)
        {
            PlayPass("Sound_Ring_Checkpoint", PulseType.Light);
        }
        else if (!game.IsScoreMode)
        {
            PlayMiss();
        }

        OnCheckpointPassed(playerId, checkPoint, inside, scored, ringType == RingType.Finish, (int)ringType);
    }
}
