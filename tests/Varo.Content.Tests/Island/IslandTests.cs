/*
 * Plays the island in simulated frames and checks how its three aircraft wait, launch, fly and
 * restart. Arrive boots the game, opens the island and returns the menu handler, whose button 1
 * takes the hang glider, 2 the wingsuit and 3 the race plane. A tutorial page holds the aircraft
 * back, so the flight tests switch that page off and let simulated time pass before they measure
 * anything. From there they place the aircraft by hand or let it fly, then read its state, its
 * sound or its instruments. Each body runs inside Fresh.Run, and frames must be stepped after a
 * change before its effect can be read.
 */
using Varo.Tests.Tutorials;

namespace Varo.Tests.Island;

public sealed class IslandTests
{
    /// <summary>
    /// The first and last children of a set's container are left out, so a container of five
    /// children gives three rings, in child order. The mini map test takes the last of them as the
    /// goal, so the container needs at least three children.
    /// </summary>
    private static SceneObject[] RingsOf(MainMenuHandler menu, int set) =>
        [.. menu.ringPathContainers[set].Children.Skip(1).SkipLast(1)];

    [Fact]
    public void The_glider_waits_for_its_basics_then_flies_its_rings_to_the_course_end() => Fresh.Run(() =>
    {
        MainMenuHandler menu = Arrive();
        menu.ButtonClicked(1);
        // Five seconds with the page still open show that time alone does not launch the glider.
        Frames.Seconds(5f);
        AircraftControl glider = AircraftControl.Instance!;
        SceneObject basics = Scenes.Find("TutorialPanel_HanglidingBasics")!;
        Assert.Equal(("PlayerHangGlider", true), (glider.Owner.Name, glider.IsWaiting));

        // Switching the page off stands in for the player closing it. The wait has to be over 3.2
        // seconds later.
        basics.Active = false;
        Frames.Seconds(3.2f);
        Assert.False(glider.IsWaiting);

        SceneObject[] rings = RingsOf(menu, 0);
        // The glider is set down on the rings in order. The goal is checked before each move, so
        // it may turn true only after the last ring, and the three frames give the game time to
        // notice each new position.
        foreach (SceneObject ring in rings)
        {
            Assert.False(glider.GoalIsReached);
            glider.Owner.Position = ring.Position;
            Frames.Step(3);
        }

        Assert.True(glider.GoalIsReached);
        SceneObject verdict = Scenes.Find("CourseCompletedManager")!.Find("Beach/ResultsPanel/Text_CourseCompleted")!;
        Assert.Equal("COURSE COMPLETED!", verdict.Require<WorldText>().Text);
        // By the end of these 28 seconds the glider has been put away while the beach is still
        // there.
        Frames.Seconds(28f);
        Assert.False(glider.Owner.Active);
        Assert.True(Scenes.Find("Beach")!.Active);
    });

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void The_glider_mini_map_shows_the_goal_at_its_bearing_from_the_nose(float turnedRight) => Fresh.Run(() =>
    {
        MainMenuHandler menu = Arrive();
        menu.ButtonClicked(1);
        Frames.Step();
        SceneObject glider = AircraftControl.Instance!.Owner;
        Vector3 way = RingsOf(menu, 0)[^1].Position - glider.Position;
        // Atan2 of x over z gives the goal's bearing measured from +z toward +x. Turning the nose
        // further right by turnedRight leaves the goal as far to the left: at 90 the dot has to
        // stand at -90, straight left on the map.
        glider.LocalAngles = new Vector3(0f, MathF.Atan2(way.X, way.Z) * Maths.RAD_TO_DEG + turnedRight, 0f);
        Frames.Step(2);

        // The map's top is its +z and its right its +x.
        SceneObject map = glider.Find("PitchAxis/RollAxis/LaunchPivot/CameraAndHudGroup/HUDGroup/MiniMap")!;
        Vector3 dot = map.ToLocalPoint(map.Find("Ahead/Marker")!.Position);
        // DeltaAngle compares the two bearings round the circle, so 179 and -179 count as 2
        // degrees apart and not 358. One degree of error is allowed.
        Assert.Equal(0f, Maths.DeltaAngle(-turnedRight, MathF.Atan2(dot.X, dot.Z) * Maths.RAD_TO_DEG), 1f);
    });

    [Fact]
    public void Restarting_from_the_pause_puts_the_aircraft_back_at_its_start() => Fresh.Run(() =>
    {
        MainMenuHandler menu = Arrive();
        menu.ButtonClicked(3);
        Frames.Step();
        Scenes.Find("TutorialPanel_RacePlane")!.Active = false;
        AircraftControl plane = Scenes.Find("PlayerRacePlane")!.Require<AircraftControl>();
        Vector3 start = plane.Owner.Position;
        Frames.Seconds(6f);
        // The plane must have gone well away from its start first, or finding it there after the
        // restart would prove nothing.
        Assert.True(Vector3.Distance(start, plane.Owner.Position) > 5f, $"It went from {start} to {plane.Owner.Position}.");

        plane.OpenPause(showUI: true);
        Frames.Step();
        // The handler is looked for among inactive objects too, and its Restart is called
        // directly, without a click on the menu.
        plane.Owner.GetInChildren<PauseMenuHandler>(includeInactive: true)!.Restart();
        Frames.Seconds(2f);
        // The position is compared exactly, so the plane has to be put back on its start and held
        // there, not merely brought near it.
        Assert.Equal((true, start), (plane.IsWaiting, plane.Owner.Position));

        // Its page is shown again before the launch.
        Frames.Step(2);
        Scenes.Find("TutorialPanel_RacePlane")!.Active = false;
        Frames.Seconds(4f);
        Assert.False(plane.IsWaiting);
    });

    [Theory]
    [InlineData(2, "PlayerWingSuit", new[] { 3 })]
    [InlineData(3, "PlayerRacePlane", new int[0])]
    public void The_wingsuit_flies_its_own_ring_set_and_the_race_plane_flies_free(int button, string aircraft, int[] sets) =>
        Fresh.Run(() =>
    {
        MainMenuHandler menu = Arrive();
        menu.ButtonClicked(button);
        Frames.Step();
        Assert.True(Scenes.Find(aircraft)!.Active);
        // Gathers the indices of the active containers among the four, so a set that is wrongly
        // left on fails the test as well as one that is missing: the wingsuit gives 3 alone, the
        // race plane none.
        Assert.Equal(sets, Enumerable.Range(0, 4).Where(i => menu.ringPathContainers[i].Active));
        Assert.Null(Scenes.Find("TutorialPanel_HanglidingBasics"));
    });

    [Theory]
    [InlineData(1, "PlayerHangGlider")]
    [InlineData(2, "PlayerWingSuit")]
    public void The_course_ends_own_choices_open_the_island_with_their_aircraft(int scene, string aircraft) => Fresh.Run(() =>
    {
        Arrive();
        // The scene is loaded by name without going through the menu, and the aircraft must be
        // there with no menu manager beside it.
        Scenes.Load(IslandFlight.AircraftScenes[scene]);
        Frames.Step(3);
        Assert.Equal(IslandFlight.AircraftScenes[scene], Scenes.Active.Name);
        Assert.True(Scenes.Find(aircraft) is not null);
        Assert.Null(Scenes.Find("MainMenuManager"));
    });

    [Fact]
    public void The_race_planes_engine_idles_on_the_ground_and_rises_with_the_throttle_after_the_launch() => Fresh.Run(() =>
    {
        MainMenuHandler menu = Arrive();
        menu.ButtonClicked(3);
        Frames.Step();
        Scenes.Find("TutorialPanel_RacePlane")!.Active = false;
        AircraftControl plane = Scenes.Find("PlayerRacePlane")!.Require<AircraftControl>();
        SoundSource engine = plane.Owner.GetInChildren<SoundSource>()!;
        Frames.Seconds(1f);
        (bool, float) idle = (engine.IsPlaying, engine.Pitch);
        // The idle sound was read while the plane still waited. It is kept for comparison after
        // the launch, so this wait must not come before that reading.
        Frames.Until(() => !plane.IsWaiting, limitSeconds: 5f);

        // Nine and a half points of throttle a second: a third of it gives a little over half the top engine speed.
        Frames.Seconds(3.5f);
        Assert.Equal((true, 0.55f), idle);
        Assert.True(engine.IsPlaying);
        // 3.5 seconds at 9.5 points make about 33 points of throttle, for which the engine runs at
        // about half its top speed.
        Assert.InRange(plane.EngineSpeed / plane.TopEngineSpeed, 0.45f, 0.55f);
        Assert.True(engine.Pitch > idle.Item2 + 0.3f, $"The engine went from {idle.Item2} to {engine.Pitch}.");

        // Holding the button takes fifteen points a second off: half a second leaves about 26 of the 33.
        float open = engine.Pitch;
        Mouse.Buttons.Set(MouseButton.Left, true);
        Frames.Seconds(0.5f);
        Mouse.Buttons.Set(MouseButton.Left, false);
        // This range lies wholly below the 0.45 to 0.55 measured before, so an engine that ignored
        // the button could not pass.
        Assert.InRange(plane.EngineSpeed / plane.TopEngineSpeed, 0.37f, 0.42f);
        Assert.True(engine.Pitch < open - 0.05f, $"The engine went from {open} to {engine.Pitch} while throttled back.");
    });

    [Fact]
    public void The_hang_glider_climbs_in_the_rising_air_over_its_line() => Fresh.Run(() =>
    {
        MainMenuHandler menu = Arrive();
        menu.ButtonClicked(1);
        Frames.Step();
        Scenes.Find("TutorialPanel_HanglidingBasics")!.Active = false;
        AircraftControl glider = AircraftControl.Instance!;
        Frames.Until(glider.HasLaunched, limitSeconds: 20f);

        // Into the column from its side, half way up, heading across it.
        SceneObject air = Scenes.Find("Scene")!.GetAllInChildren<ThermalTrigger>().First().Owner;
        // Dropping the height shortens the vector, so it is normalised before use. With the nose
        // 30 degrees down its flat length is 0.87, and 55 m would otherwise shrink to about 48 m.
        Vector3 heading = glider.Owner.Forward with { Y = 0f };
        glider.Owner.Position = air.Position + Vector3.Up * 100f - heading.Normalised * 55f;
        Frames.Step(2);
        // The height is read after the glider was moved, so the jump into place does not count as
        // climb.
        float entered = glider.Owner.Position.Y;
        Frames.Seconds(9f);

        // The thermal text must still be showing after nine seconds, and the glider must have
        // gained more than 5 m.
        Assert.True(glider.Owner.Find("PitchAxis/RollAxis/LaunchPivot/CameraAndHudGroup/HUDGroup/HudGroupB/Text_Thermal")!.Active);
        Assert.True(glider.Owner.Position.Y > entered + 5f, $"It went from {entered} to {glider.Owner.Position.Y} m.");
    });

    /// <summary>
    /// Boots the game and opens the island. The visit comes only after the party and level data are
    /// ready and the fade has ended, and the handler is looked up only once the game state has been
    /// reached.
    /// </summary>
    internal static MainMenuHandler Arrive()
    {
        Launch.Start(PlatformTarget.Standard);
        Frames.Until(() => PartyMediator.Initialised && LevelData.Initialised && !StateMachine.IsFading, limitSeconds: 70f);
        IslandFlight.Visit();
        Pupil.WaitFor<GameState>();
        return Scenes.Find<MainMenuHandler>()!;
    }
}
