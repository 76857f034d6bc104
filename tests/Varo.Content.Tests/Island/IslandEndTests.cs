using System.Text.RegularExpressions;
using Varo.Tests.Tutorials;

namespace Varo.Tests.Island;

/// <summary>How a flight on the island ends, pauses and begins again, worked as a player does.</summary>
public sealed partial class IslandEndTests
{
    /// <summary>Hands off, the plane comes down soon after its launch.</summary>
    private const float FLOWN_SECONDS = 2.5f;

    [Theory]
    [InlineData(false, "COURSE COMPLETED!")]
    [InlineData(true, "COURSE FAILED")]
    public void The_race_planes_free_flight_ends_in_how_long_and_how_far_it_flew(bool crash, string verdict) => Fresh.Run(() =>
    {
        AircraftControl plane = Choose(3, "PlayerRacePlane").Require<AircraftControl>();
        Frames.Until(() => !plane.IsWaiting, limitSeconds: 10f);
        float flown = 0f;
        for (int frame = 0; frame < FLOWN_SECONDS / Frames.LENGTH; frame++)
        {
            Vector3 before = plane.Owner.Position;
            Frames.Step();
            flown += Vector3.Distance(before, plane.Owner.Position);
        }

        if (crash)
        {
            plane.Crashed(null);
        }
        else
        {
            TapEscape();
            Press("End the flight");
        }

        Frames.Until(() => Button("Fly again") is not null, limitSeconds: 10f);
        Assert.Equal(verdict, Scenes.Find("Text_CourseCompleted")!.Require<WorldText>().Text);
        List<Label> panel = Scenes.Find<IslandWayOn>()!.Owner.GetAllInChildren<Label>();
        Match said = Said().Match(panel.Single(label => label.Text.Contains("flown")).Text);
        Assert.True(said.Success);
        Assert.InRange(int.Parse(said.Groups[1].Value) * 60 + int.Parse(said.Groups[2].Value), FLOWN_SECONDS - 1f, FLOWN_SECONDS + 1f);
        Assert.InRange(float.Parse(said.Groups[3].Value), flown - 1f, flown + 1f);
        Assert.Equal("Race plane", panel[0].Text);

        Press("Fly again");
        Frames.Step(3);
        Assert.Equal(IslandFlight.AircraftScenes[3], Scenes.Active.Name);
        Assert.True(Scenes.Find("PlayerRacePlane")!.Require<AircraftControl>().IsWaiting);
    });

    [Fact]
    public void A_click_at_the_course_end_presses_the_button_looked_at_and_no_other() => Fresh.Run(() =>
    {
        Choose(3, "PlayerRacePlane");
        Scenes.Find<IslandFlight>()!.EndFreeFlight();
        Frames.Until(() => Button("Wingsuit again") is not null, limitSeconds: 10f);

        // The mouse rests on the way back to the lobby while the eyes are on the wingsuit.
        Camera camera = Camera.Main!;
        Mouse.Position = camera.WorldToViewport(Button("Back to the lobby")!.Require<Collider>().Bounds.Centre).XY;
        LookAt(Scenes.Find("Button_WingSuit")!);
        Mouse.Buttons.Set(MouseButton.Left, true);
        Frames.Step(3);
        Mouse.Buttons.Set(MouseButton.Left, false);
        Frames.Step(3);

        Assert.Equal(IslandFlight.AircraftScenes[2], Scenes.Active.Name);
        Assert.Equal((true, false), (StateMachine.CurrentState is GameState, StateMachine.IsFading));
    });

    [Theory]
    [InlineData(3, "PlayerRacePlane")]
    [InlineData(2, "PlayerWingSuit")]
    public void Every_aircrafts_pause_offers_to_restart_it_at_its_start_and_to_leave(int button, string aircraft) => Fresh.Run(() =>
    {
        SceneObject rig = Choose(button, aircraft);
        Vector3 start = rig.Position;

        // The wingsuit jumps only once the player has looked into the circle ahead for a count of three.
        if (rig.Get<WingSuitControl>() is { } suit)
        {
            SceneObject circle = rig.FindDeep("Circle")!;
            Frames.Until(() => Aim(circle.Position) >= 0f && !suit.IsWaiting, limitSeconds: 15f);
            Gamepad.RightStick = Vector2.Zero;
        }

        Frames.Until(() => Vector3.Distance(start, rig.Position) > 5f, limitSeconds: 15f);

        TapEscape();
        Assert.All(["Continue", "Restart", "Exit to lobby"], text => Assert.NotNull(Button(text)));
        Vector3 paused = rig.Position;
        Frames.Seconds(0.5f);
        Assert.Equal(paused, rig.Position);
        Press("Continue");
        Frames.Seconds(0.5f);
        Assert.NotEqual(paused, rig.Position);

        TapEscape();
        Press("Restart");
        Frames.Seconds(2.5f);
        Assert.Equal(start, rig.Position);
        Assert.Null(Button("Continue"));
    });

    [GeneratedRegex(@"^(\d+):(\d\d) in the air, (\d+) m flown$")]
    private static partial Regex Said();

    /// <summary>Chooses an aircraft on the island's menu and reads its page until the click that closes it.</summary>
    private static SceneObject Choose(int button, string aircraft)
    {
        Launch.Start(PlatformTarget.Standard);
        Frames.Until(() => PartyMediator.Initialised && LevelData.Initialised && !StateMachine.IsFading, limitSeconds: 70f);
        if (PartyMediator.State == PartyState.Unset)
        {
            PartyMediator.SetupOffline();
        }

        IslandFlight.Visit();
        Pupil.WaitFor<GameState>();
        Scenes.Find<MainMenuHandler>()!.ButtonClicked(button);

        // The head turns to the page as it comes up, and is looked around from there.
        Frames.Seconds(0.5f);
        SceneObject rig = Scenes.Find(aircraft)!;
        SceneObject page = rig.GetInChildren<TutorialPanel>()!.Owner;
        LookAt(page.FindDeep("Button_ok")!);
        Frames.Seconds(0.5f);
        Mouse.Buttons.Set(MouseButton.Left, true);
        Frames.Step(3);
        Mouse.Buttons.Set(MouseButton.Left, false);
        Frames.Step(3);
        Assert.False(page.IsActive);
        return rig;
    }

    /// <summary>Turns the head with the right stick until the middle of the view is on the object.</summary>
    private static void LookAt(SceneObject target)
    {
        Frames.Until(() => Aim(target.Require<Collider>().Bounds.Centre) < 1f, limitSeconds: 5f);
        Gamepad.RightStick = Vector2.Zero;
        Frames.Step(2);
    }

    /// <summary>Pushes the right stick toward a point, and tells how many degrees the middle of the view is still off.</summary>
    private static float Aim(Vector3 point)
    {
        Gamepad.Connected = true;
        SceneObject eye = Camera.Main!.Owner;
        Vector3 wanted = Quaternion.Facing(point - eye.Position).Angles;
        var miss = new Vector2(Maths.DeltaAngle(eye.Angles.Y, wanted.Y), -Maths.DeltaAngle(eye.Angles.X, wanted.X));
        Gamepad.RightStick = miss.Normalised * Maths.Clamp(miss.Length() / 20f, 0.25f, 1f);
        return miss.Length();
    }

    private static void TapEscape()
    {
        Keyboard.Keys.Set(Key.Escape, true);
        Frames.Step(3);
        Keyboard.Keys.Set(Key.Escape, false);
        Frames.Step(3);
    }

    /// <summary>Presses a button of the pointer's, as its click does.</summary>
    private static void Press(string text)
    {
        VRInteractiveItem item = Button(text)!.Require<VRInteractiveItem>();
        item.Over();
        item.Click();
    }

    private static SceneObject? Button(string text) => Scenes.FindAll<VRInteractiveItem>()
        .Select(item => item.Owner)
        .FirstOrDefault(button => button.IsActive && button.GetAllInChildren<Label>().Exists(label => label.Text == text));
}
