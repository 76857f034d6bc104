/*
 * Checks scenes and components beside the main game: the demo's ending, a showcase countdown, the
 * console's wipe and blackout, the developers' calibration room, and marks that must do nothing
 * here. Tests that need the whole game call Launch.Start and wait until the tutorial state has
 * finished fading in; the others build only the objects they need. What is checked is largely
 * timing and what survives a change of scene, so the waits are set just before and just after the
 * moment that matters.
 */
namespace Varo.Tests.Platform;

public sealed class SideSceneTests
{
    /// <summary>
    /// Without a button the demo is still running at 11.5 s and has quit by 12.5 s. In the other
    /// row the button goes down after 0.5 s and the quit must follow within about a second.
    /// </summary>
    [Theory]
    [InlineData(false, 12f)]
    [InlineData(true, 1f)]
    public void A_demo_ends_after_its_closing_scene_or_at_a_button(bool pressed, float seconds) => Fresh.Run(() =>
    {
        Wearing.Headset();
        DemoHandler.Quit();
        Frames.Seconds(seconds - 0.5f);
        Assert.False(App.HasQuit);

        Wearing.Frame(() => Hardware.Fire.Set(pressed));
        Frames.Seconds(1f);
        Assert.True(App.HasQuit);
    });

    [Fact]
    public void A_showcase_counts_down_from_fifteen_and_moves_on() => Fresh.Run(() =>
    {
        WorldText text = new SceneObject("CountdownText").Add<WorldText>();
        SceneObject fader = new SceneObject("FadeToBlack").With(new MeshRenderer { Material = new Material(Shaders.Unlit) });
        Scenes.Register("First", () => { });
        Scenes.Register("Second", () => { });
        // The countdown is given no references, so the text and the fader must exist under their
        // names before it is added.
        new SceneObject("Showcase").Add<AlphaCountdown>();

        Frames.Seconds(2.5f);
        // The number is the time left, rounded up: 12.5 s left shows 13, and 0.5 s left shows 1.
        // The fader is created active, so finding it inactive shows that the countdown hid it.
        Assert.Equal(("13", false), (text.Text, fader.Active));
        Frames.Seconds(12f);
        Assert.Equal(("1", true), (text.Text, fader.Active));
        Frames.Seconds(1f);
        Assert.Equal("Second", Scenes.Active.Name);
    });

    [Fact]
    public void The_consoles_wipe_lasts_eight_frames_and_gives_way_to_the_loading_room() => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.PS4);
        Ps4ReprojectionRemover.Show();
        SceneObject wipe = Ps4ReprojectionRemover.Instance!.Owner;
        Frames.Step(7);
        Assert.True(wipe.Active);
        Frames.Step();
        Assert.False(wipe.Active);

        // With the loading room up, Show must leave the wipe hidden, since the room already covers
        // the view.
        LoadingArea.Show(false, null);
        Ps4ReprojectionRemover.Show();
        Assert.False(wipe.Active);
    });

    [Fact]
    public void The_consoles_blackout_is_made_once_out_of_the_way_and_outlasts_a_scene() => Fresh.Run(() =>
    {
        Assert.Null(Ps4Blackout.Instance);
        Launch.Start();
        Frames.Until(() => StateMachine.CurrentState is TutorialState && !StateMachine.IsFading);
        Ps4Blackout black = Ps4Blackout.Instance!;
        Assert.Equal(black._spawnPosition, black.Owner.Position);

        // The blackout is hidden before the change of state, so the check afterwards can tell an
        // object that lived on and stayed hidden from one that was made anew.
        Ps4Blackout.Hide();
        StateMachine.FadeLoadState(new LobbyState(""));
        Frames.Until(() => StateMachine.CurrentState is LobbyState && !StateMachine.IsFading);
        Assert.Equal((true, false), (black.Owner.IsAlive(), black.Owner.Active));
        Ps4Blackout.Show();
        Assert.Same(black, Ps4Blackout.Instance);
        Assert.True(black.Owner.Active);
    });

    [Fact]
    public void The_developers_calibration_is_visited_and_left_without_a_trace() => Fresh.Run(() =>
    {
        Launch.Start();
        Frames.Until(() => StateMachine.CurrentState is TutorialState && !StateMachine.IsFading);
        VRMapping.SetPositionTracking(true);
        (Scene home, VRCameraFade? fade, int lights) = (Scenes.Active, VRCameraFade.Primary, Scenes.FindAll<Light>().Count(light => light.Enabled));
        new SceneObject("Door").Add<CalibrationAccessor>();
        // Holds a key down for exactly one frame. The release is seen only on the next frame that
        // runs, which is the one in the following press or wait.
        void Press(Key key)
        {
            Keyboard.Keys.Set(key, true);
            Frames.Step();
            Keyboard.Keys.Set(key, false);
        }

        Press(Key.D);
        Press(Key.C);
        Frames.Until(() => Scenes.Find<CalibrationHandler>()?.feedbackText.Text == "Calibration Complete!", limitSeconds: 6f);
        Assert.Equal("Calibration", Scenes.Active.Name);
        // This visit must not store a height, unlike a player's own calibration.
        Assert.False(UserAssistant.Prefs.ContainsKey("PlayerHeight"));

        Press(Key.D);
        Frames.Seconds(3f);
        // Coming back restores the very same scene and primary fade, and as many enabled lights as
        // before; a light left off or left over would change the count.
        Assert.Equal((home, fade, lights), (Scenes.Active, VRCameraFade.Primary, Scenes.FindAll<Light>().Count(light => light.Enabled)));
        Assert.Null(Scenes.Find<CalibrationHandler>());
    });
    [Fact]
    public void Demo_switches_and_the_marks_for_other_platforms_leave_a_scene_as_it_is() => Fresh.Run(() =>
    {
        Wearing.Headset();
        var shown = new SceneObject("Shown");
        var hidden = new SceneObject("Hidden") { Active = false };
        var scene = new SceneObject("Scene");
        scene.Add<EnableForDemo>();
        scene.Add<DisableForDemo>();
        scene.Add(new ToggleForDemo { enableForDemo = [hidden], disableForDemo = [shown] });
        scene.Add<SteamSetup>();
        scene.Add(new SceneRunFixer { map = 2, course = 3 });
        scene.Add<GoTracking>();
        scene.Add<VRNetworkNub>();
        scene.Add(new Ps4RemoveExtraControls { _useInstead = hidden });
        Frames.Step(3);

        // One object starts active and one hidden, so a switch that acted in either direction
        // would show. The zero children rule out marks that build something under the scene
        // object.
        Assert.Equal((true, false, true, 0), (shown.Active, hidden.Active, scene.Active, scene.Children.Count));
    });
}
