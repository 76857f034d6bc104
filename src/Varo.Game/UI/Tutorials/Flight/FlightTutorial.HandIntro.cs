/*
 * Walks the player through the arm poses before the rings begin. TouchIntro runs as one coroutine:
 * for each pose it starts the voice, then waits on Instruct, which shows the card and polls both
 * hands until they have stayed in their boxes long enough. The polling shares _introTicker for the
 * time held and _introNear for each hand's last known state, and both must be reset before a new
 * pose. At the end the coroutine releases the ring set that has been waiting. The ring code starts
 * it again as a replay after repeated misses.
 */
namespace Varo.UI;

public sealed partial class FlightTutorial
{
    private const float _INTRO_PAUSE_TIME = 0.3f;

    // Seconds for which a pose is to be held. A climb is short because it costs speed.
    private const float HOLD_SECONDS = 3f;
    private const float DIVE_SECONDS = 3.5f;
    private const float CLIMB_SECONDS = 1.5f;

    private const float PRAISE_REST_SECONDS = 0.36f;

    /// <summary>The share of a pose's lead-in that passes before its text appears.</summary>
    private const float TEXT_CUE = 0.8f;

    private static readonly string[] SuccVoStrings = ["Nice_01", "Great_01", "EasyAsThat_01", "Perfect_01", "SpotOn_01"];

    private readonly bool[] _introNear = new bool[2];
    private float _introTicker;
    private int _succVo;
    private Routine? _touchIntro;

    /// <summary>
    /// The point is taken into the box's own space first, so a rotated box is tested along its own
    /// axes. Each axis then compares the distance from the centre with half the size.
    /// </summary>
    public static bool IsWithinOffAxisBoundingBox(Vector3 point, BoxCollider box) =>
        Vector3.LessThanAll(Vector3.Abs(box.Owner.ToLocalPoint(point) - box.Centre), box.Size / 2f);

    public void StartTouchIntro()
    {
        controlSelect?.SetVisible(false);
        // A second request while the intro runs is ignored, since two copies would drive the same
        // card, ticker and voice.
        if (_touchIntro is not { IsRunning: true })
        {
            _touchIntro = Run(TouchIntro(replay: false));
        }
    }

    /// <summary>The poses that follow the first turn, each after a word of praise for the one before.</summary>
    private static Lesson[] LaterLessons(bool loweringDives)
    {
        // The card and arm movement stay the same, but their effect swaps: lowering is either a
        // dive held 3.5 s or a climb held 1.5 s, and raising is the other one.
        Lesson lowered = loweringDives
            ? new("TutorialRift-RegControlScheme-Down", 2f, "Down", "glide down", DIVE_SECONDS)
            : new("TutorialRift_Step8_ClimbingAndDivingIsJustAsEasy_01", 2f, "Down", "glide up", CLIMB_SECONDS);
        Lesson raised = loweringDives
            ? new("TutorialRift-RegControlScheme-Up", 2f, "Up", "glide up", CLIMB_SECONDS)
            : new("TutorialRift_Step10_NowRaiseYourArmsToDive_01", 2f, "Up", "glide down", DIVE_SECONDS);
        return
        [
            Lesson.Return("TutorialRift_Step5_ReturnToTheGlidePosition_01"),
            new("TutorialRift_Step6_NowTurnRight_01", 2f, "Right", "turn right", HOLD_SECONDS),
            Lesson.Return("TutorialRift_Step7_NowReturnToTheGlidePosition_01"),
            lowered,
            Lesson.Return("TutorialRift_Step9_ReturnToTheGlidePosition_01"),
            raised,
            Lesson.Return("TutorialRift_Step11_ReturnToTheGlidePositionOneLastTime_01"),
        ];
    }

    private IEnumerator<Wait> TouchIntro(bool replay)
    {
        if (replay)
        {
            PlayVoice("TutorialRift_FAIL_01");
            yield return Wait.Seconds(3.3f);
        }

        PlayVoice("VO-TUTORIAL-HandsOutInFront_01");
        yield return Wait.Seconds(1f);
        touchCanvas?.SetVisible(true);
        yield return Wait.For(Run(Instruct(_INTRO_PAUSE_TIME, "Show", "position hands in the areas as indicated", HOLD_SECONDS)));

        SetControlScheme(ControlScheme.SCHEME_LOOK);
        tutArrows?.SetVisible(false);
        yield return Wait.For(Run(SuccessVoice(PRAISE_REST_SECONDS)));
        PlayVoice("TutorialRift_Step3_ThisIsTheNuetralPosition_complete_01");
        yield return Wait.Seconds(6f);

        PlayVoice("TutorialRift_Step4_LetsTryTurning_01");
        yield return Wait.For(Run(Instruct(2f, "Left", "turn left", HOLD_SECONDS)));
        foreach (Lesson lesson in LaterLessons(loweringDives: ControlScheme.InvertFlight))
        {
            // The voice is only started, not waited for, so praise and instruction play while
            // Instruct is already showing the pose.
            PlayVoiceAfterSucc(lesson.Voice);
            yield return Wait.For(Run(Instruct(lesson.LeadIn, lesson.Trigger, lesson.Text, lesson.Hold)));
        }

        ShowIntroPing(TutorialHandPing.Status.OffFinal);
        touchCanvas?.SetVisible(false);
        dimHands?.Active = false;
        yield return Wait.For(Run(SuccessVoice(PRAISE_REST_SECONDS)));

        // Praise starts from the first clip again should the intro be replayed.
        _succVo = 0;
        PlayTouchRing(_ringIndex);
        // This releases the rings: UpdateRings counts this delay down, and at zero it spawns the
        // waiting set on its next pass.
        _ringSpawnDelay = 0f;
    }

    /// <summary>Shows a pose over <paramref name="time"/> seconds, then waits until it has been held for <paramref name="waitTime"/>.</summary>
    private IEnumerator<Wait> Instruct(float time, string trigger, string text, float waitTime, bool playSuccess = false)
    {
        ShowIntroPing(TutorialHandPing.Status.Off);
        touchIntroAnimator?.SetTrigger(trigger);
        touchIntroText?.Text = "";
        // With a lead-in of 2 s the text appears after 1.6 s, and the hands are first checked 0.4
        // s later.
        yield return Wait.Seconds(time * TEXT_CUE);
        touchIntroText?.Text = text;
        yield return Wait.Seconds(time * (1f - TEXT_CUE));

        ResetIntroProximity();
        while (!CheckIntroProximity(waitTime))
        {
            yield return Wait.Frame;
        }

        ShowIntroPing(TutorialHandPing.Status.Off);
        touchIntroText?.Text = "";
        yield return playSuccess ? Wait.For(Run(SuccessVoice(PRAISE_REST_SECONDS))) : Wait.Frame;
    }

    private bool CheckIntroProximity(float waitTime)
    {
        // The single & is needed: && would skip the second hand whenever the first is outside,
        // leaving its ping and sound out of date.
        bool bothInside = CheckHand(0) & CheckHand(1);
        // The hold must be unbroken; one frame with either hand outside starts it from zero.
        _introTicker = bothInside ? _introTicker + Clock.Delta : 0f;
        bool done = _introTicker > waitTime;
        if (done)
        {
            AudioManager.Instance.Play("Sound_Ring_Checkpoint");
        }

        // Halfway through a 3 s hold the rings are half full. They are emptied, and so hidden,
        // when the hold breaks or completes.
        FillRings(bothInside && !done ? _introTicker / waitTime : 0f);
        return done;
    }

    private bool CheckHand(int hand)
    {
        bool inside = IsWithinOffAxisBoundingBox(touchHandTrackers[hand].Position, touchBoxColliders[hand]);
        // Only a change of state touches the ping or plays the miss sound. As ResetIntroProximity
        // clears both entries, a hand already in place counts as entering on the first check,
        // while one still outside stays marked as failed without a sound.
        if (inside != _introNear[hand])
        {
            _introNear[hand] = inside;
            touchHandPings[hand].SetStatus(inside ? TutorialHandPing.Status.Success : TutorialHandPing.Status.Failed);
            if (!inside)
            {
                AudioManager.Instance.Play("Sound_Ring_CheckpointMissed");
            }
        }

        return inside;
    }

    private void ResetIntroProximity()
    {
        FillRings(0f);
        _introTicker = 0f;
        Array.Clear(_introNear);
        ShowIntroPing(TutorialHandPing.Status.Failed);
    }

    private void FillRings(float fill)
    {
        foreach (Image ring in touchHandPingRings)
        {
            ring.Enabled = fill > 0f;
            ring.Fill = fill;
        }
    }

    private void ShowIntroPing(TutorialHandPing.Status status)
    {
        foreach (TutorialHandPing ping in touchHandPings)
        {
            ping.SetStatus(status);
        }
    }

    /// <summary>
    /// The remainder wraps the count round: a full intro praises nine times with five clips, so the
    /// sixth is the first clip again.
    /// </summary>
    private string GetSuccVo() => SuccVoStrings[_succVo++ % SuccVoStrings.Length];

    private IEnumerator<Wait> SuccessVoice(float postWait)
    {
        bool spoken = false;
        yield return Wait.Seconds(COMMENT_DELAY_SECONDS);
        PlayVoiceCallback(GetSuccVo(), () => spoken = true);
        yield return Wait.Until(() => spoken);
        yield return Wait.Seconds(postWait);
    }

    /// <summary>
    /// The lesson's line is chained to the praise's callback so that the two do not overlap.
    /// </summary>
    private void PlayVoiceAfterSucc(string vo) =>
        After(0.1f, () => PlayVoiceCallback(GetSuccVo(), () => After(COMMENT_DELAY_SECONDS, () => PlayVoice(vo))));

    /// <summary>One pose: what is said, the seconds it takes to show, the card's trigger, its text, and the seconds to hold it.</summary>
    private readonly record struct Lesson(string Voice, float LeadIn, string Trigger, string Text, float Hold)
    {
        public static Lesson Return(string voice) => new(voice, 1.5f, "Show", "return to glide position", HOLD_SECONDS);
    }
}
