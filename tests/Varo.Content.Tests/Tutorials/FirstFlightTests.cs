/*
 * Takes a new player through the flight tutorial, from the hand lesson and the ring sets to the
 * lobby and back. Every test begins with Pupil.Arrive, which launches the game and waits until the
 * tutorial has faded in; choosing the controls then sets the lesson going. Pupil moves the stick,
 * while the tests change the hardware, the gaze or the state and let frames pass. Loading the
 * state again brings a new tutorial object, so a reference taken earlier describes only the first
 * visit.
 */
namespace Varo.Tests.Tutorials;

public sealed class FirstFlightTests
{
    private static float WorldLevel => Decibels.FromGain(Mixers.Master.FindGroup("World")!.OutputGain);

    [Theory]
    [InlineData(FlightTutorial.CHOICE_HANDS_REGULAR, "glide down", "glide up")]
    [InlineData(FlightTutorial.CHOICE_HANDS_INVERTED, "glide up", "glide down")]
    public void Every_pose_of_the_hand_lesson_can_be_held(int choice, string first, string second) => Fresh.Run(() =>
    {
        Pupil.Arrive().SetDesktopControls(choice);

        const string LEVEL = "return to glide position";
        // Each pose is followed by a return to level. The two choices differ only in which glide
        // is asked for first.
        Assert.Equal(
            ["position hands in the areas as indicated", "turn left", LEVEL, "turn right", LEVEL, first, LEVEL, second, LEVEL],
            Pupil.TakeHandLesson());
    });

    [Fact]
    public void A_pose_is_not_passed_by_waiting_and_three_missed_sets_bring_the_lesson_back() => Fresh.Run(() =>
    {
        FlightTutorial tutorial = Pupil.Arrive();
        tutorial.SetDesktopControls(FlightTutorial.CHOICE_HANDS_REGULAR);
        Frames.Seconds(40f);
        // Nobody has moved the stick for forty seconds, so the lesson must still be at its first
        // pose.
        Assert.Equal("turn left", Pupil.Instruction);

        Pupil.TakeHandLesson();
        for (int miss = 1; miss <= 3; miss++)
        {
            // A missed set has to be flown again, so each round starts at the first set. Passing
            // 120 metres beside the rings misses them all, and the pause at the end of the round
            // gives the set time to return.
            Assert.True(tutorial.NextRing!.IsUnder(tutorial.RingSets[0].Owner));
            Pupil.Fly(until: () => tutorial.NextRing is null, beside: 120f);
            Frames.Seconds(2.5f);
        }

        // After the third miss no ring comes back. The hand lesson runs instead, and ends with the
        // first set once more.
        Assert.Null(tutorial.NextRing);
        Assert.Contains("turn right", Pupil.TakeHandLesson());
        Assert.True(tutorial.NextRing!.IsUnder(tutorial.RingSets[0].Owner));
    });

    [Theory]
    [InlineData(false, "Set0 Set1 Set2 Set4")]
    [InlineData(true, "Set0 Set1 Set2 Set3 Set4")]
    public void One_who_steers_by_looking_flies_each_set_then_sees_the_title(bool climbAndDive, string sets) => Fresh.Run(() =>
    {
        FlightTutorial tutorial = Pupil.Arrive(PlatformTarget.Oculus_Mobile);
        Assert.True(TutorialMediator.TutorialInProgress);
        // This has to be set before the controls are chosen. Without it Set3 is left out of the
        // flight.
        tutorial.showUpDownInNonTouch = climbAndDive;
        tutorial.SetDesktopControls(FlightTutorial.CHOICE_LOOK);

        SortedSet<string> flown = [];
        Pupil.Fly(until: () =>
        {
            // There are moments without a next ring. Set0 is flown in both cases and the
            // collection drops duplicates, so using its name then adds nothing false. The names
            // come out sorted, so the check shows which sets were flown, not in what order.
            flown.Add(tutorial.NextRing?.Parent!.Name ?? "Set0");
            return StateMachine.IsFading;
        });
        Assert.Equal(sets.Split(' '), flown);

        Pupil.WaitFor<LobbyState>();
        Assert.False(TutorialMediator.TutorialInProgress || FlightTutorial.startedFlying);
        Assert.Equal(1.85f, VRMapping.PlayerHeight);

        StateMachine.FadeLoadState(new TutorialState());
        Pupil.WaitFor<TutorialState>();
        // The second visit stops at the title and does not count as a tutorial in progress.
        // Pupil.Tutorial looks up the new object, which the local variable does not hold.
        Assert.Equal((true, false), (Pupil.Tutorial.titleUI.Active, TutorialMediator.TutorialInProgress));

        // The key goes down and up before a frame has passed, and the press must still open the
        // prompt.
        Keyboard.Keys.Set(Key.Escape, true);
        Keyboard.Keys.Set(Key.Escape, false);
        Frames.Step(3);
        Assert.Equal((true, false), (QuitPrompt.IsOpen, GameEventMediator.Paused));
    });

    [Fact]
    public void A_replay_by_looking_begins_once_the_gaze_has_rested_on_the_circle() => Fresh.Run(() =>
    {
        Pupil.Arrive();
        (FlightTutorial.replayTutorial, ControlScheme.TouchWanted) = (true, false);
        StateMachine.FadeLoadState(new TutorialState());
        Pupil.WaitFor<TutorialState>();
        Frames.Seconds(3f);
        // Three seconds of looking elsewhere must not start the flight; only the turn of the head
        // below brings the gaze onto the circle.
        Assert.False(FlightTutorial.startedFlying);

        Mouse.AddMotion(new Vector2(0f, -0.2f));
        Frames.Until(() => FlightTutorial.startedFlying, limitSeconds: 2.5f);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Putting_the_controllers_down_pauses_until_the_player_chooses(bool picksThemUp) => Fresh.Run(() =>
    {
        FlightTutorial tutorial = Pupil.Arrive();
        tutorial.SetDesktopControls(FlightTutorial.CHOICE_HANDS_REGULAR);
        Frames.Until(() => FlightTutorial.startedFlying);
        float flying = WorldLevel;
        Hardware.SwitchControllers(on: false);
        Frames.Step(2);
        // The position is taken two frames after the controllers go, when the pause has taken
        // hold. Two seconds later it must be exactly the same.
        Vector3 pausedAt = tutorial._player.Owner.Position;
        Frames.Seconds(2f);
        Assert.Equal(pausedAt, tutorial._player.Owner.Position);
        float paused = WorldLevel;
        Assert.True(paused < flying - 10f);

        Hardware.SwitchControllers(picksThemUp);
        HandDetectionTutorial question = Scenes.Find<HandDetectionTutorial>()!;
        (picksThemUp ? question.UseHands : (Action)question.UseLook)();

        // The pause's mix is undone at once, also when the lesson starts again from the beginning.
        Frames.Seconds(0.5f);
        Assert.True(WorldLevel > paused + 15f);
        Pupil.WaitFor<TutorialState>();

        // With the controllers back, the same tutorial goes on and the player moves again.
        // Choosing to look starts the lesson anew, so the old object is gone, and the check for
        // that comes first to keep its player from being read.
        Assert.Equal(picksThemUp, tutorial.IsAlive() && tutorial._player.Owner.Position != pausedAt);
        bool voiceRuns = false;
        // The manager refuses a spoken line while another plays, so the lesson's own speech is
        // stopped before the next one is tried.
        AudioManager.Instance.Stop(AudioType.Tutorial);
        TutorialMediator.PlayAudioClip("Nice_01", () => voiceRuns = true);
        Frames.Until(() => voiceRuns, limitSeconds: 15f);
    });

    [Fact]
    public void A_glove_is_drawn_only_while_its_own_controller_is_tracked() => Fresh.Run(() =>
    {
        FlightTutorial tutorial = Pupil.Arrive();
        Renderer[] gloves = [.. tutorial.ghostHands.Select(glove => glove.GetInChildren<Renderer>(includeInactive: true)!)];
        Frames.Step();
        Assert.Equal([true, true], gloves.Select(glove => glove.Enabled));

        Hardware.Left.IsConnected = false;
        Frames.Step(2);
        // The left controller's glove comes first in the array, so only the first entry changes.
        Assert.Equal([false, true], gloves.Select(glove => glove.Enabled));

        Hardware.Left.IsConnected = true;
        Frames.Step(2);
        Assert.Equal([true, true], gloves.Select(glove => glove.Enabled));
    });
}
