/*
 * Runs the ring sets one after another. UpdateRings acts on the state of the current set: it
 * counts down the delay, spawns the set ahead of the player, then tests each crossing. A cleared
 * set advances _ringIndex, sends the player back to the start and schedules the next announcement;
 * a miss fades the set out and retries it, or in the hand flow replays the intro after three
 * misses in a row. The hand and look flows have their own sets, distances and voice lines, chosen
 * by UseTouchTutorial at each use.
 */
namespace Varo.UI;

public sealed partial class FlightTutorial
{
    // Where the special sets come in each flow.
    private const int CLIMB_SET_TOUCH = 1;
    private const int RIGHT_TURN_SET_TOUCH = 2;
    private const int CLIMB_SET_LOOK = 3;
    private const int BOOST_SET = 4;

    /// <summary>A set lies this many degrees below the horizon, which is about how a wingsuit glides.</summary>
    private const float SHALLOWEST_DEGREES = 34f;

    private const float STEEPEST_DEGREES = 38f;

    // A ring this far above or away can no longer be reached.
    private const float FALLEN_BELOW_METRES = 350f;
    private const float STRAYED_METRES = 6000f;

    private const int MISSES_BEFORE_HELP = 3;
    private const float COMMENT_DELAY_SECONDS = 0.2f;

    // By set: the line that announces it, the seconds of rest after it, and how many metres ahead it appears.
    private static readonly string[] RingAudio =
        ["VO-TUTORIAL-First3Rings", "VO-TUTORIAL-RightTurn", "VO-TUTORIAL-Left", "VO-TUTORIAL_BoostRings_02"];

    private static readonly float[] RingDelays = [0f, 0f, 5f, 7.5f];
    private static readonly float[] RingSpawnDist = [600f, 600f, 600f, 600f, 600f];

    private static readonly string[] RingAudioTouch =
    [
        "TutorialRift_Step12_NowLetsTrySomeManeuvering_01",
        "TutorialRift_Step13_WithEnoughSpeed_01",
        "TutorialRift_Step15_LetsTryTurningRight_01",
        "TutorialRift_Step16_NowLetsGoLeft_01",
        "TutorialRift_Step17_Boost_01",
    ];

    private static readonly float[] RingDelaysTouch = [0f, 0f, 0f, 0f];
    private static readonly float[] RingSpawnDistTouch = [900f, 600f, 970f, 600f, 1420f];
    private static readonly string[] RingTouchAnims = ["Up", "UpDown", "Right", "Left", "Show"];

    private RingState[] _ringStates = [];
    /// <summary>
    /// Ends one past the last set when all are done. UpdateRings stops there, and NextRing finds no
    /// entry, reads the default Inactive and gives null.
    /// </summary>
    private int _ringIndex;
    private float _ringSpawnDelay;
    /// <summary>
    /// A ring flown through clears this, and so does the replay of the intro.
    /// </summary>
    private int _consecFails;

    public enum RingState
    {
        Inactive = 0,
        NeedsSpawn = 1,
        Active = 2,
    }

    public RingSet[] RingSets => UseTouchTutorial ? ringSetsTouch : ringSets;

    /// <summary>The ring to fly through next; null between sets.</summary>
    public SceneObject? NextRing =>
        _ringStates.ElementAtOrDefault(_ringIndex) == RingState.Active ? RingSets[_ringIndex].GetCurrentTransform() : null;

    private void AwaitSet(float seconds)
    {
        _ringSpawnDelay = seconds;
        _ringStates[_ringIndex] = RingState.NeedsSpawn;
    }

    private void UpdateRings()
    {
        // While the controllers are away the other flow's sets would answer, and none of those has been placed.
        if (_ringIndex == _ringStates.Length || _reconnectTouch is not null)
        {
            return;
        }

        switch (_ringStates[_ringIndex])
        {
            // This case must come before the plain one, which matches any waiting set and would
            // spawn it without the delay.
            case RingState.NeedsSpawn when _ringSpawnDelay > 0f:
                _ringSpawnDelay -= Clock.Delta;
                break;
            case RingState.NeedsSpawn:
                SpawnNextSet();
                break;
            case RingState.Active:
                TestCrossing(RingSets[_ringIndex]);
                break;
        }
    }

    private void SpawnNextSet()
    {
        bool skipped = UseTouchTutorial
            ? _ringIndex == CLIMB_SET_TOUCH && !showUpDownInTouch
            : _ringIndex == CLIMB_SET_LOOK && !showUpDownInNonTouch;
        // The skip happens only now, on spawning, so the set after the climb takes its place at
        // once.
        _ringIndex += skipped ? 1 : 0;
        if (UseTouchTutorial)
        {
            DismissBalloons();
        }

        SpawnRingSet(_ringIndex, initialise: true);
    }

    private void SpawnRingSet(int set, bool initialise)
    {
        RingSet rings = RingSets[set];
        // A retry reuses the set as it is and only moves it; a first spawn, or one after a
        // replayed intro, prepares it again.
        if (initialise)
        {
            rings.Owner.Active = true;
            rings.Init(_player.Owner);
            rings.FadeOutInstant();
        }

        SceneObject reference = _spawnTF ?? _lookTF;
        Vector3 angles = Quaternion.Facing(reference.Forward).Angles;
        // DeltaAngle makes the pitch signed, so 350 counts as -10. A level gaze of 0 gives 34, 36
        // stays, and 50 gives 38.
        float pitch = Maths.Clamp(Maths.DeltaAngle(0f, angles.X), SHALLOWEST_DEGREES, STEEPEST_DEGREES);
        Quaternion rotation = Quaternion.FromAngles(pitch, angles.Y, 0f);
        rings.SetPosition(reference.Position + rotation * Vector3.Forward * GetSpawnDistance(set), rotation);
        _ringStates[set] = RingState.Active;
        After(1.5f, () => markers.FadeIn(rings.RingAmount));
    }

    private float GetSpawnDistance(int index) => (UseTouchTutorial ? RingSpawnDistTouch : RingSpawnDist)[index];

    private void TestCrossing(RingSet rings)
    {
        // A ring out of reach goes on like a crossed one; otherwise the lesson would wait forever
        // for a ring the player cannot get back to.
        if (!rings.PassedRing(out bool inside) && !IsOutOfReach(rings.GetCurrentTransform()!))
        {
            return;
        }

        AudioManager.Instance.Play(inside ? "Sound_Ring_Checkpoint" : "Sound_Ring_CheckpointMissed");
        markers.SetMark(inside);
        if (!inside)
        {
            ResetSet(rings);
            return;
        }

        _consecFails = 0;
        if (rings.PassedAllRings)
        {
            FinishSet(rings);
        }
    }

    private bool IsOutOfReach(SceneObject ring)
    {
        Vector3 fromRing = _player.Owner.Position - ring.Position;
        // The offset runs from ring to player, so a negative Y means the player is lower: 360 m
        // below is out of reach, 360 m above is not.
        return fromRing.Y < -FALLEN_BELOW_METRES || fromRing.Length() > STRAYED_METRES;
    }

    private void FinishSet(RingSet passed)
    {
        int next = ++_ringIndex;
        if (next == _ringStates.Length)
        {
            PlayVoice("VO-TUTORIAL-ControlOptions_01");
            After(8f, Complete);
            return;
        }

        After(COMMENT_DELAY_SECONDS, () => PlayVoice("VO-TUTORIAL_POSITIVE"));
        passed.Owner.Active = false;
        // The delay belongs to the set just finished, hence next - 1. After set 2 the look flow
        // rests 5 s. The last set has returned above and needs no entry.
        _ringSpawnDelay = (UseTouchTutorial ? RingDelaysTouch : RingDelays)[next - 1];
        ShowCard(RingTouchAnims[next], _ringSpawnDelay + 2f);
        After(2f, () => Announce(next));
        // The look flow teaches the boost on reaching set 3, which holds whether that set is flown
        // or skipped at spawn.
        if (next == (UseTouchTutorial ? BOOST_SET : CLIMB_SET_LOOK))
        {
            After(1.5f, () => boostBar.SetVisible(true));
            After(8.5f, TeachBoost);
        }

        ResetPlayer();
        markers.FadeOut();
    }

    private void Announce(int set)
    {
        if (UseTouchTutorial)
        {
            PlayTouchRing(set);
        }
        else if (set < RingAudio.Length)
        {
            PlayVoice(RingAudio[set]);
        }
    }

    private void PlayTouchRing(int index)
    {
        if (index == RIGHT_TURN_SET_TOUCH)
        {
            PlayVoiceCallback("TutorialRift_Step14_TheMoreYouTiltYourArms_01", () => PlayVoice(RingAudioTouch[index]));
        }
        else
        {
            PlayVoice(RingAudioTouch[index]);
        }
    }

    private void ResetSet(RingSet missed)
    {
        // Inactive keeps UpdateRings from testing the set while it fades; RetrySet makes it active
        // or waiting again afterwards.
        _ringStates[_ringIndex] = RingState.Inactive;
        markers.FadeOut();
        _consecFails++;
        // In the hand flow the third miss gets no comment, because the replayed intro opens with
        // its own line. The look flow comments on each miss, and offers help on exactly the third
        // in a row.
        if (!UseTouchTutorial || _consecFails < MISSES_BEFORE_HELP)
        {
            string comment = _consecFails == MISSES_BEFORE_HELP ? "VO-HavingTrouble_01" : "VO-TUTORIAL_NEGATIVE";
            After(COMMENT_DELAY_SECONDS, () => PlayVoice(comment));
        }

        missed.FadeOut(() => Run(RetrySet()));
        if (_ringIndex == BOOST_SET)
        {
            Run(LerpBoostUp());
        }
    }

    private IEnumerator<Wait> RetrySet()
    {
        while (_reconnectTouch is not null)
        {
            yield return Wait.Frame;
        }

        ResetPlayer();
        if (UseTouchTutorial && _consecFails >= MISSES_BEFORE_HELP)
        {
            _consecFails = 0;
            // The hold must be in place before the intro runs, as the intro ends it by setting the
            // delay to zero. The balloons shown next are dismissed when the set spawns.
            AwaitSet(UNTIL_RELEASED);
            FadeBalloons(toShow: true);
            _touchIntro = Run(TouchIntro(replay: true));
        }
        else
        {
            SpawnRingSet(_ringIndex, initialise: false);
        }
    }

    /// <summary>Carries the player back to the start with all that is near, so the endless fall never leaves precise coordinates.</summary>
    private void ResetPlayer()
    {
        // The offset has to be taken before the player moves, or it would be zero and the
        // surroundings would be left behind. The rings are not carried along, so a set must be
        // placed anew after this.
        Vector3 offset = _originPoint - _player.Owner.Position;
        _player.Owner.Position = _originPoint;
        flyingParticleOrigin.Position += offset;
        clouds.ResetPosition(-offset);
        balloons?.Position += offset;
    }
}
