namespace Varo.Race;

/// <summary>The kinds of line that the commentator can be asked for.</summary>
public enum VOClip
{
    Average = 0,
    Good = 1,
    Great = 2,
    Amazing = 3,
    Score200 = 4,
    Score500 = 5,
    Score1000 = 6,
    ScoreBullseye = 7,
    BoostReady = 8,
    CheckPointClose = 9,
    CheckpointLast = 10,
}

/// <summary>A kind of line, its sound, and the chance that a request for it is spoken.</summary>
public readonly record struct AudioLimiter(VOClip voClip, string audioClip, float playFreq);

/// <summary>The commentator. Keeps the lines sparse and varied by dropping most requests.</summary>
public static class VOInGame
{
    private const float MIN_GAP_SECONDS = 4f;
    private const float ALTERNATIVE_CHANCE = 0.6f;

    /// <summary>In the order of <see cref="VOClip"/>.</summary>
    private static readonly AudioLimiter[] _flourishes =
    [
        new(VOClip.Average, "VO-FLOURISH-AVERAGE", 0.4f),
        new(VOClip.Good, "VO-FLOURISH-GOOD", 0.6f),
        new(VOClip.Great, "VO-FLOURISH-GREAT", 0.8f),
        new(VOClip.Amazing, "VO-FLOURISH-AMAZING", 1f),
        new(VOClip.Score200, "VO-FLOURISH-200", 0.2f),
        new(VOClip.Score500, "VO-FLOURISH-500", 0.4f),
        new(VOClip.Score1000, "VO-FLOURISH-1000", 0.6f),
        new(VOClip.ScoreBullseye, "VO-FLOURISH-BULLSEYE", 0.8f),
        new(VOClip.BoostReady, "VO-BOOST-READY", 0.4f),
        new(VOClip.CheckPointClose, "VO-CHECKPOINT-CLOSE", 0.3f),
        new(VOClip.CheckpointLast, "VO-CHECKPOINT-LAST", 1f),
    ];

    private static readonly Dictionary<VOClip, VOClip> _scoreAlternatives = new()
    {
        [VOClip.Score200] = VOClip.Average,
        [VOClip.Score500] = VOClip.Great,
        [VOClip.Score1000] = VOClip.Amazing,
        [VOClip.ScoreBullseye] = VOClip.Amazing,
    };

    private static float _lastVOTime;

    /// <summary>Asks for a line, which may or may not be spoken.</summary>
    public static void PlayClip(VOClip voClip)
    {
        if (Clock.Time - _lastVOTime < MIN_GAP_SECONDS)
        {
            return;
        }

        if (_scoreAlternatives.TryGetValue(voClip, out VOClip alternative) && Rng.Shared.Value() < ALTERNATIVE_CHANCE)
        {
            voClip = alternative;
        }

        if ((uint)voClip < _flourishes.Length && Rng.Shared.Value() <= _flourishes[(int)voClip].playFreq)
        {
            _lastVOTime = Clock.Time;
            Say(_flourishes[(int)voClip].audioClip);
        }
    }

    /// <summary>Speaks a line whatever was said before.</summary>
    public static void Say(string line) => AudioManager.Instance.Play(line, new AudioOptions { type = AudioType.VO });
}
