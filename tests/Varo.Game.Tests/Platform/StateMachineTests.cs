/*
 * Runs state changes frame by frame and checks the order in which their effects arrive. Begin puts
 * on a headset, starts the machine in a state named A and returns the list that the Recorded
 * states write to. A Recorded state registers a scene under its own name, then appends a line to
 * that shared list from its callbacks, some with a note of whether the loading room was showing.
 * The last test leaves the state machine out and drives LoadingArea directly.
 */
namespace Varo.Tests.Platform;

public sealed class StateMachineTests
{
    [Fact]
    public void A_change_goes_through_black_and_the_loading_room_in_order() => Fresh.Run(() =>
    {
        List<string> story = Begin();
        PlayerRig.BeforeLogin(new SceneObject("Player"));
        StateMachine.OnStateChange += () => story.Add($"now {StateMachine.CurrentState}");
        Scenes.Loaded += scene => story.Add($"scene {scene.Name}");
        // IsPlayerLoaded starts false, so the change has to stop in the loading room until the
        // test sets it.
        var next = new Recorded("B", story);

        StateMachine.FadeLoadState(next, () => story.Add($"done, fading {StateMachine.IsFading}"));
        // After 1.9 s the story is still empty: no callback runs until the view is black.
        Frames.Seconds(1.9f);
        Assert.Empty(story);

        Frames.Seconds(10f);
        Assert.True(LoadingArea.IsActive(), "It waits for the player.");
        Assert.False(StateMachine.IsFadingOut);
        Assert.Equal(1f, VRCameraFade.Primary!.m_FadeImage.Colour.A);

        next.IsPlayerLoaded = true;
        Frames.Until(() => !StateMachine.IsFading);
        // The entries without "in the room" matter too: A goes black before the room shows, and B
        // is revealed after it is hidden. CurrentState is already B when B prepares, and IsFading
        // is already false when the final callback runs.
        Assert.Equal(
            [
                "A black", "A exits in the room", "now B", "B prepares", "scene Loading_Blank", "scene B", "B enters",
                "B is revealed", "done, fading False",
            ],
            story);
        Assert.Equal(0f, VRCameraFade.Primary.m_FadeImage.Colour.A);
    });

    [Fact]
    public void Requests_wait_their_turn_and_a_waiting_one_holds_its_own_lock() => Fresh.Run(() =>
    {
        List<string> story = Begin();
        List<string> arrivals = [];
        void Ask(string name, bool locks) =>
            StateMachine.FadeLoadState(new Recorded(name, story) { IsPlayerLoaded = true }, () => arrivals.Add(name), lockStateChange: locks);

        // B starts at once and C queues behind it. C's lock counts from the moment it is queued,
        // so the third request is refused, not queued.
        Ask("B", locks: false);
        Ask("C", locks: true);
        Ask("dropped while C waits", locks: false);
        Frames.Until(() => story.Contains("C prepares"));
        Assert.Equal(["B"], arrivals);

        Ask("dropped while C runs", locks: false);
        // C's callback marks the end of its lock, so D is accepted straight away.
        Frames.Until(() => arrivals.Count == 2);
        Ask("D", locks: false);
        Frames.Seconds(20f);
        Assert.Equal(["B", "C", "D"], arrivals);
    });

    [Fact]
    public void Without_a_loading_room_a_change_complains_and_goes_on() => Fresh.Run(() =>
    {
        // An empty blank scene loads without creating a loading room.
        Scenes.Register(StateMachine.BLANK_SCENE, () => { });
        StateMachine.FadeLoadState(new Recorded("B", [], withPlayer: false) { IsPlayerLoaded = true });
        Frames.Until(() => !StateMachine.IsFading, limitSeconds: 1f);

        Assert.Equal("B", Scenes.Active.Name);
        Logged.ExpectError("no loading room");
    });

    [Fact]
    public void Hiding_the_room_while_it_appears_drops_the_first_callback() => Fresh.Run(() =>
    {
        Wearing.Headset();
        Assert.False(LoadingArea.IsActive());
        List<string> calls = [];

        LoadingArea.Show(true, () => calls.Add("shown"));
        Frames.Step(3);
        // The headset is at 1.7 m, and the camera's owner is expected 0.05 m above it.
        Assert.Equal(1.75f, TrackedCamera.Current!.Owner.Position.Y, tolerance: 0.001f);
        LoadingArea.Hide(true, () => calls.Add($"hidden {!LoadingArea.IsActive()}"));
        Frames.Seconds(2f);

        Assert.Equal(["hidden True"], calls);
    });

    /// <summary>
    /// The list is cleared because Init may already have called A's callbacks, and the tests
    /// compare whole stories.
    /// </summary>
    private static List<string> Begin()
    {
        Wearing.Headset();
        List<string> story = [];
        StateMachine.Init(new Recorded("A", story));
        story.Clear();
        return story;
    }

    private sealed class Recorded : IState
    {
        private readonly List<string> _story;

        public Recorded(string name, List<string> story, bool withPlayer = true)
        {
            (SceneToLoad, _story) = (name, story);
            Scenes.Register(name, withPlayer ? () => PlayerRig.BeforeLogin(new SceneObject("Player")) : () => { });
        }

        public string SceneToLoad { get; }

        public bool IsPlayerLoaded { get; set; }

        public void PreEnterState() => _story.Add($"{this} prepares");

        public void EnterState() => _story.Add($"{this} enters");

        public void ExitState() => _story.Add($"{this} exits{Where}");

        public void OnExitPostFade() => _story.Add($"{this} black{Where}");

        public void OnEnterPostFade() => _story.Add($"{this} is revealed{Where}");

        public override string ToString() => SceneToLoad;

        /// <summary>
        /// Read when the callback runs, so the suffix tells what was showing at that moment.
        /// </summary>
        private static string Where => LoadingArea.IsActive() ? " in the room" : "";
    }
}
