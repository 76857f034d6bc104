/*
 * Flies the race scene frame by frame and checks what the player sees and hears: the pause menu,
 * the sounds, the rivals' markers, the guideline and crashes. Each test runs inside Fresh.Run and
 * starts the game through OpenAirRace, mostly by way of TakeOff, which returns once the flyer has
 * launched. The marker tests use TakeOffAmongRivals instead, then call Stand to tie a marker to a
 * decoy, so that a test chooses where the rival seems to be. Nothing moves or is redrawn until
 * Frames advances the game, so every change is followed by a step before its effect is read.
 */
namespace Varo.Tests.Flight;

public sealed class RaceFlyerTests
{
    private static AircraftControl Flyer => OpenAirRace.Flyer;

    /// <summary>
    /// Looked up anew at each call, so it tells the state of the menu now. It needs a flyer in the
    /// scene that has a PauseMenuGroup.
    /// </summary>
    private static bool PauseShows => Flyer.Owner.FindDeep("PauseMenuGroup")!.Active;

    [Fact]
    public void Losing_focus_pauses_a_flight_but_not_a_crash() => Fresh.Run(() =>
    {
        TakeOff();
        LoseFocus();
        Assert.True(PauseShows);
        Resume();

        // The sheet has no parent, so it stays where it is put, 20 m below, and the flyer comes
        // down onto it. The tag is what makes this a crash into water, heard as Sound_Crash_2.
        SceneObject lake = Wall(Vector3.Down * 20f, parent: null);
        lake.Tag = "Water";
        Frames.Until(() => GameEventMediator.Finished, limitSeconds: 2f);
        LoseFocus();

        Assert.True(OpenAirRace.OwnResult.crashed);
        Assert.Contains("Sound_Crash_2", Cockpit.Playing);
        Assert.False(PauseShows);
    });

    [Fact]
    public void Losing_focus_once_a_disqualified_flight_has_been_stopped_pauses_nothing() => Fresh.Run(() =>
    {
        TakeOff();
        Scenes.Find<GameEventMediator>()!.DQ(fromPrejump: false);
        // The focus may be taken only once the flyer's object is off, since the case under test is
        // a flight that has already been stopped, not one that is just being disqualified.
        Frames.Until(() => !Flyer.Owner.Active);

        LoseFocus();

        Assert.False(GameEventMediator.Paused);
        Assert.False(PauseShows);
    });

    [Fact]
    public void A_grind_is_timed_without_the_pause_in_it_and_whooshes_on_its_side() => Fresh.Run(() =>
    {
        TakeOff();
        SoundSource[] wind = Flyer.Owner.GetInChildren<ProceduralWind>()!.proxSources;

        // As a child of the flyer the wall keeps its 4 m to the right however far the flight goes,
        // so the grind lasts until the wall is switched off. Only the source on that side, index
        // 1, may sound; index 3 must be silent.
        SceneObject wall = Wall(Vector3.Right * 4f, Flyer.Owner);
        Frames.Seconds(0.5f);
        Assert.InRange(wind[1].Volume, 0.2f, 1f);
        Assert.Equal(0f, wind[3].Volume);

        Flyer.OpenPause(showUI: true);
        // Time beside the wall is 0.5 s before the pause and 3 s after it, about 3.5 s in all,
        // which earns GRIND_3. Were the 10 s of pause counted too, it would be about 13.5 s and
        // GRIND_6 would be logged as well.
        Frames.Seconds(10f);
        Resume();
        Frames.Seconds(3f);
        wall.Active = false;
        Frames.Step(2);

        string unlocks = string.Join('\n', Logged.Infos.Where(line => line.Contains("GRIND_")));
        Assert.Contains("GRIND_3", unlocks);
        Assert.DoesNotContain("GRIND_6", unlocks);
    });

    [Fact]
    public void Each_rival_has_a_marker_that_stands_on_it_or_points_to_it_from_the_edge() => Fresh.Run(() =>
    {
        Dictionary<string, SceneObject> racers = TakeOffAmongRivals();
        List<PlayerIndicator> markers = Scenes.FindAll<PlayerIndicator>();
        // Both lists are sorted because the markers come in no set order. Comparing whole
        // sequences also catches a rival with two markers, or a marker for the player's own name.
        Assert.Equal(racers.Keys.Except([PartyMediator.Me.name]).Order(), markers.Select(marker => marker._distanceText.Text).Order());

        PlayerIndicator marker = markers[0];
        SceneObject eye = marker._camera.Owner;
        // A child of the camera keeps its place in the picture while the flyer moves on, so the
        // marker can be compared with a fixed spot.
        SceneObject decoy = eye.AddChild("Decoy", new Vector3(10f, 0f, 100f));
        Stand(racers, marker, decoy);
        Frames.Step();
        Near.Equal(decoy.Position, marker.Owner.Position, 0.01f);

        // A racer who tumbles, as a ragdoll does, keeps its name upright in the picture.
        decoy.LocalRotation = Quaternion.AroundAxis(Vector3.Forward, 150f);
        Frames.Step();
        Near.Equal(eye.Up, marker.Owner.Up, 0.01f);

        // The three directions have length 1, as 0.6² + 0.8² = 1, so each can be compared directly
        // with a normalised offset. Vector3.Back puts the decoy 100 m behind the camera, where
        // only an arrow at the edge can show it.
        foreach (Vector3 side in (Vector3[])[Vector3.Right, Vector3.Up, new Vector3(-0.6f, -0.8f, 0f)])
        {
            decoy.LocalPosition = side * 30f + Vector3.Back * 100f;
            Frames.Step();
            // The viewport runs from 0 to 1, so doubling and taking away 1 puts the middle of the
            // picture at 0 and its edges at ±1: 0.95 across becomes 0.9. The arrow must lie in the
            // outer ring from 0.85 to 1.
            Vector2 fromMiddle = marker._camera.WorldToViewport(marker.Owner.Position).XY * 2f - Vector2.One;
            Assert.InRange(fromMiddle.Length(), 0.85f, 1f);
            Near.Equal(side, (eye.ToLocalPoint(marker.Owner.Position) with { Z = 0f }).Normalised, 0.01f);
            // The pointer's tip is along its own down axis, hence the minus sign before Up.
            Near.Equal(eye.ToWorldDirection(side), -marker._pointerRotateTransform.Up, 0.01f);
        }

        decoy.Active = false;
        Frames.Step();
        Assert.False(marker.Owner.Active);
    });

    [Fact]
    public void Of_rivals_bunched_out_of_view_only_the_nearest_keeps_a_name() => Fresh.Run(() =>
    {
        Dictionary<string, SceneObject> racers = TakeOffAmongRivals();
        List<PlayerIndicator> markers = Scenes.FindAll<PlayerIndicator>();
        SceneObject eye = markers[0]._camera.Owner;
        // One decoy for each marker, under the same index, so that Shown, Place and Seen can take
        // a single number for both. All start switched off, so only those that are placed compete
        // for room.
        SceneObject[] decoys = [.. markers.Select((marker, i) => eye.AddChild($"Decoy {i}"))];
        foreach ((PlayerIndicator marker, SceneObject decoy) in markers.Zip(decoys))
        {
            Stand(racers, marker, decoy);
            decoy.Active = false;
        }

        float Shown(int marker) => markers[marker]._distanceText.Owner.LocalScale.X;
        void Place(int marker, Vector3 local)
        {
            decoys[marker].LocalPosition = local;
            // A marker goes inactive along with its racer, so it is switched on again here
            // together with its decoy.
            decoys[marker].Active = markers[marker].Owner.Active = true;
        }

        // Behind and above, one a little farther than the other: their arrows meet at the top edge.
        Place(0, new Vector3(0f, 40f, -120f));
        Place(1, new Vector3(3f, 40f, -100f));
        // Names fold and unfold over some frames. Half a second lets the scales reach exactly 0 or
        // 1, which the comparison needs. Marker 1 keeps its name because it is about 108 m away
        // and marker 0 about 126 m.
        Frames.Seconds(0.5f);
        Assert.Equal((0f, 1f), (Shown(0), Shown(1)));

        // Moved out to the left, rival 0 has its arrow at another part of the edge, so neither
        // name has to give way.
        Place(0, new Vector3(-40f, 0f, -120f));
        Frames.Seconds(0.5f);
        Assert.Equal((1f, 1f), (Shown(0), Shown(1)));

        // In view, one just behind the other: the later name folds, and its arrow with it.
        float Arrow(int marker) => markers[marker]._pointerRotateTransform.LocalScale.X;
        Place(0, new Vector3(-8f, -4f, 100f));
        // Divided by depth, the two lie at -0.08 and about -0.075 across, nearly the same spot in
        // the picture, though one is 2 m farther off.
        Place(1, new Vector3(-7.7f, -4f, 102f));
        Frames.Seconds(0.5f);
        Assert.Equal((1f, 1f, 0f, 0f), (Shown(0), Arrow(0), Shown(1), Arrow(1)));

        // Side by side, the later name comes back only with a gap after the first, since names that touch read as one.
        Vector2 Seen(int marker, float across, float up)
        {
            // Across and up run from -1 to 1 over the name's own extent, so (1, 0) is the middle
            // of its right edge and (0, -1) the middle of its bottom edge.
            WorldText name = markers[marker]._distanceText;
            Vector3 corner = name.Owner.ToWorldPoint(new Vector3(name.Extent * new Vector2(across, up) / 2f, 0f));
            return markers[marker]._camera.WorldToViewport(corner).XY;
        }

        // Moves the second rival right by 0.25 m at a time and stops at the first place where its
        // name is back in full. If it never comes back, the loop runs out at 8 m and the check of
        // Shown(1) below fails.
        for (float aside = -7.5f; Shown(1) < 1f && aside < 8f; aside += 0.25f)
        {
            Place(1, new Vector3(aside, -4f, 100f));
            Frames.Seconds(0.3f);
        }

        float height = Seen(0, 0f, 1f).Y - Seen(0, 0f, -1f).Y;
        Assert.Equal(1f, Shown(1));
        // Viewport widths are shares of the picture's width and heights shares of its height.
        // Multiplying by the aspect turns the gap into shares of the height: 0.02 across at an
        // aspect of 1.5 is 0.03.
        float gap = (Seen(1, -1f, 0f).X - Seen(0, 1f, 0f).X) * markers[0]._camera.Aspect;
        Assert.InRange(gap, 0.3f * height, 1.2f * height);
    });

    [Fact]
    public void A_rival_right_below_is_pointed_to_from_beside_the_boost_gauge_not_over_it() => Fresh.Run(() =>
    {
        Dictionary<string, SceneObject> racers = TakeOffAmongRivals();
        PlayerIndicator marker = Scenes.FindAll<PlayerIndicator>()[0];
        Camera camera = marker._camera;
        SceneObject decoy = camera.Owner.AddChild("Decoy");
        Stand(racers, marker, decoy);
        foreach (Vector3 below in (Vector3[])[new(0f, -8f, -3f), new(0.5f, -8f, -3f), new(-0.5f, -8f, -3f)])
        {
            decoy.LocalPosition = below;
            Frames.Step();

            // The gauge flies on with the flyer, so it is measured in this frame's picture, laid out as it is drawn.
            (float left, float right) = GaugeAcross(camera);
            var arrow = (MeshRenderer)marker._pointerMaterial;
            // The mesh's bounds are taken into the world, since the arrow's drawn shape need not
            // be centred on the origin of its object.
            Bounds drawn = arrow.Mesh!.Bounds.Transformed(arrow.Owner.LocalToWorld);
            Vector3 seen = camera.WorldToViewport(drawn.Centre);
            Assert.True(seen.X < left || seen.X > right, $"The arrow at {seen.X} lies over the gauge from {left} to {right}.");
            Assert.InRange(seen.Y, 0f, 0.15f);
            // Straight below, either side of the gauge will do. Half a metre to the right the
            // arrow must be in the right half of the picture, and half a metre to the left in the
            // left half.
            Assert.True(below.X == 0f || below.X > 0f == seen.X > 0.5f, "The arrow went round the gauge on the far side.");
        }
    });

    [Fact]
    public void A_rival_s_name_goes_the_moment_it_would_be_written_over_the_boost_gauge() => Fresh.Run(() =>
    {
        Dictionary<string, SceneObject> racers = TakeOffAmongRivals();
        PlayerIndicator marker = Scenes.FindAll<PlayerIndicator>()[0];
        SceneObject eye = marker._camera.Owner;
        SceneObject name = marker._distanceText.Owner;
        // Gives a place in the picture as sideways and upward offset per metre of depth, so (0, 5,
        // 100) gives (0, 0.05). Multiplying by 100 turns it back into a local position at a depth
        // of 100 m, as is done for the decoy below.
        Vector2 Seen(Vector3 world) => eye.ToLocalPoint(world).XY / eye.ToLocalPoint(world).Z;

        SceneObject decoy = eye.AddChild("Decoy");
        Stand(racers, marker, decoy);
        decoy.LocalPosition = new Vector3(0f, 5f, 100f);
        Frames.Seconds(0.5f);
        Assert.Equal(1f, name.LocalScale.X);

        // The rival below the gauge, so that its name, written above it, would lie half over the gauge's top edge.
        (Vector3 low, Vector3 high) = Flyer.Owner.FindDeep("BoostGauge")!.GetInChildren<ClearOfNames>()!.Corners;
        Vector2 top = new((Seen(low).X + Seen(high).X) / 2f, Math.Max(Seen(low).Y, Seen(high).Y));
        // Takes the name's offset from its rival in the picture off the gauge's top edge, which
        // gives the place for the rival that brings the name's position onto that edge.
        Vector2 under = top - (Seen(name.Position) - Seen(decoy.Position));
        decoy.LocalPosition = new Vector3(under * 100f, 100f);
        // A single frame is all it gets: the name must vanish at once, not fade while it covers
        // the gauge.
        Frames.Step();
        Assert.True(marker.InView);
        Assert.Equal(0f, name.LocalScale.X);

        // Higher, so that the name is clear above the gauge and the arrow beneath it lies over the gauge's top edge: the arrow
        // goes, and its name with it.
        decoy.LocalPosition = new Vector3(0f, 5f, 100f);
        // The name and arrow have to be back in full before the arrow's offset from the rival is
        // measured, as both were just folded away.
        Frames.Seconds(0.5f);
        var arrow = (MeshRenderer)marker._pointerMaterial;
        Vector2 arrowAbove = Seen(arrow.Mesh!.Bounds.Transformed(arrow.Owner.LocalToWorld).Centre) - Seen(decoy.Position);
        decoy.LocalPosition = new Vector3((top - arrowAbove) * 100f, 100f);
        Frames.Step();
        Assert.True(marker.InView);
        Assert.Equal((0f, 0f), (name.LocalScale.X, marker._pointerRotateTransform.LocalScale.X));
    });

    [Fact]
    public void A_rival_flying_down_the_picture_has_its_name_beneath_it_clear_of_its_trail() => Fresh.Run(() =>
    {
        Dictionary<string, SceneObject> racers = TakeOffAmongRivals();
        PlayerIndicator marker = Scenes.FindAll<PlayerIndicator>()[0];
        SceneObject eye = marker._camera.Owner;
        float Up(Vector3 world) => eye.ToLocalPoint(world).Y / eye.ToLocalPoint(world).Z;
        SceneObject decoy = eye.AddChild("Decoy", new Vector3(0f, 20f, 100f));
        Stand(racers, marker, decoy);

        // Far away as well, where its trail is short in the picture but still reaches past its name.
        foreach ((float climb, float far) in (ValueTuple<float, float>[])[(-2f, 100f), (2f, 100f), (-1f, 300f), (1f, 300f)])
        {
            decoy.LocalPosition = decoy.LocalPosition with { Z = far };
            for (int frame = 0; frame < 10; frame++)
            {
                // The height carries over from case to case: 20 falls to 0, rises to 20, falls to
                // 10 at the greater depth and rises to 20 again, so the decoy stays in view
                // throughout.
                decoy.LocalPosition += Vector3.Up * climb;
                Frames.Step();
            }

            Assert.True(marker.InView);
            Assert.Equal(climb < 0f, Up(marker._distanceText.Owner.Position) < Up(decoy.Position));
        }

        // Started over, a rival who stands still has its marker above it again, however it flew before.
        for (int frame = 0; frame < 10; frame++)
        {
            decoy.LocalPosition += Vector3.Down * 2f;
            Frames.Step();
        }

        GameEventMediator.Reset();
        // Out of the camera's care the decoy stands still in the world instead of flying along
        // with the player. It was sinking just before, so its name was beneath it, and only
        // forgetting that motion puts the name above.
        decoy.SetParent(null);
        decoy.Position = eye.ToWorldPoint(new Vector3(0f, 0f, 100f));
        Frames.Step(3);
        Assert.True(marker.InView);
        Assert.True(Up(marker._distanceText.Owner.Position) > Up(decoy.Position));
    });

    [Fact]
    public void The_marker_of_a_rival_straight_ahead_on_the_same_line_stays_put_as_it_swerves() => Fresh.Run(() =>
    {
        Dictionary<string, SceneObject> racers = TakeOffAmongRivals();
        PlayerIndicator marker = Scenes.FindAll<PlayerIndicator>()[0];
        SceneObject eye = marker._camera.Owner;
        float Up(Vector3 world) => eye.ToLocalPoint(world).Y / eye.ToLocalPoint(world).Z;
        Vector3 was = eye.Position;
        Frames.Step();
        Vector3 step = eye.Position - was;
        // Placed along the way the eye really moved in the last frame, not along the way it looks,
        // so that the rival is on the player's own line.
        var decoy = new SceneObject("Decoy") { Position = eye.Position + step.Normalised * 60f };
        Stand(racers, marker, decoy);
        // Two unit directions square to the line of flight, for the weaving below. The cross
        // product with Up needs a step that is not vertical.
        Vector3 right = Vector3.Cross(step, Vector3.Up).Normalised;
        Vector3 up = Vector3.Cross(right, step).Normalised;

        // It keeps pace 60 m ahead, weaving a hand's width about the player's line: its trail runs nearly into the eye.
        var above = new List<bool>();
        for (int frame = 0; frame < 64; frame++)
        {
            was = eye.Position;
            Frames.Step();
            Assert.True(marker.InView);
            above.Add(Up(marker._distanceText.Owner.Position) > Up(marker.Owner.Position));
            step = eye.Position - was;
            // The player's own step keeps the distance at 60 m. The extra 0.1 m turns by 0.4
            // radians a frame, which makes a circle of about 0.25 m radius every 16 frames, so 64
            // frames go round about four times.
            decoy.Position += step + (right * MathF.Cos(frame * 0.4f) + up * MathF.Sin(frame * 0.4f)) * 0.1f;
        }

        // Above or below is equally good, as long as the name never changes sides.
        Assert.Single(above.Distinct());
    });

    [Fact]
    public void Names_and_arrows_go_while_the_pause_menu_is_open_and_come_back_after() => Fresh.Run(() =>
    {
        Dictionary<string, SceneObject> racers = TakeOffAmongRivals();
        List<PlayerIndicator> markers = Scenes.FindAll<PlayerIndicator>();
        (PlayerIndicator seen, PlayerIndicator pointed) = (markers[0], markers[1]);
        SceneObject name = seen._distanceText.Owner;
        SceneObject eye = seen._camera.Owner;
        SceneObject ahead = eye.AddChild("Ahead");
        SceneObject aside = eye.AddChild("Aside");
        Stand(racers, seen, ahead);
        Stand(racers, pointed, aside);
        ahead.LocalPosition = new Vector3(0f, 5f, 100f);
        // Ten times as far to the side as ahead, some 84 degrees off, so this rival has only an
        // arrow while the other one shows a name in view.
        aside.LocalPosition = new Vector3(100f, 0f, 10f);
        Frames.Seconds(0.5f);
        Assert.False(pointed.InView);
        Assert.Equal((1f, 1f), (name.LocalScale.X, pointed._pointerRotateTransform.LocalScale.X));

        GameEventMediator.Pause(true);
        Frames.Step();
        Assert.Equal((0f, 0f), (name.LocalScale.X, pointed._pointerRotateTransform.LocalScale.X));

        GameEventMediator.Pause(false);
        Frames.Seconds(0.5f);
        Assert.Equal((1f, 1f), (name.LocalScale.X, pointed._pointerRotateTransform.LocalScale.X));
    });

    [Fact]
    public void The_music_stays_off_when_a_disqualified_racer_crashes() => Fresh.Run(() =>
    {
        static bool MusicPlays() => Cockpit.Playing.Any(name => name.StartsWith("Music"));
        TakeOff();
        Assert.True(MusicPlays());

        // No frame is stepped from here on, so the music has to stop within the call to DQ itself,
        // and the crash must not start it again.
        Scenes.Find<GameEventMediator>()!.DQ(fromPrejump: false);
        Assert.False(MusicPlays());
        Flyer.Crashed(null);
        Assert.False(MusicPlays());
    });

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void The_guideline_goes_after_two_courses_unless_the_player_chose_it(int courses, bool chosen, bool shown) =>
        Fresh.Run(() =>
        {
            OpenAirRace.Boot();
            for (int course = 0; course < courses; course++)
            {
                GameStateAssistant.UpdateScore(0, GameMode.Race, course, 100f);
                GameStateAssistant.UpdateUserPoints(0, course, MapPoints.GOLD);
            }

            if (chosen)
            {
                // Setting the option counts as the player's choice, which is why two finished
                // courses leave the guideline on in the last case and take it away in the second.
                ControlScheme.GuidelineEnabled = true;
            }

            OpenAirRace.Load(GameMode.TimeAttack);
            Frames.Until(() => !StateMachine.IsFading);

            Assert.Equal((shown, shown), (Flyer.Owner.FindDeep("Guideline")!.Active, ControlScheme.GuidelineEnabled));
        });

    // The ground follows the origin as scenery does. Each re-centring lifts the flyer by what it sank since the last one,
    // about 300 m, and so the floor, laid 500 m below the flyer after one of them, to 200 m below its new height; that must
    // not look like a fall through the floor. A thin wall that the flyer skips over within one frame must still stop it.
    [Fact]
    public void Ground_passed_between_two_frames_crashes_the_flyer_and_a_shift_of_the_origin_does_not() => Fresh.Run(() =>
    {
        TakeOff();
        static void Follow(SceneObject ground) => FloatingOrigin.OnOriginMovedDelta += delta => ground.Position += delta;
        void AwaitShift()
        {
            Vector3 offset = FloatingOrigin.Offset;
            Frames.Until(() => FloatingOrigin.Offset != offset, limitSeconds: 20f);
        }

        // Waiting for a shift first means the floor is laid at the start of an interval, so the
        // flyer sinks for a whole interval before the next shift.
        AwaitShift();
        var floor = new SceneObject("Floor") { Layer = Layers.Ground, Position = Flyer.Owner.Position + Vector3.Down * 500f };
        Follow(floor.With(new BoxCollider { Size = new Vector3(4000f, 1f, 4000f) }));
        AwaitShift();
        Frames.Step(3);
        Assert.False(Flyer.Owner.FindDeep("Text_Crashed")!.Active);

        Vector3 ahead = Flyer.currentDir.Normalised;
        Follow(Wall(ahead * 5f, parent: null));
        // The wall is 5 m ahead and only 0.01 m thick. A jump of 10 m takes the flyer from one
        // side to the other without its touching the wall in any frame.
        Flyer.Owner.Position += ahead * 10f;
        Frames.Step();

        Assert.True(Flyer.Owner.FindDeep("Text_Crashed")!.Active);
    });

    private static void TakeOff()
    {
        OpenAirRace.Enter(GameMode.Race);
        Frames.Until(Flyer.HasLaunched, limitSeconds: 90f);
    }

    /// <summary>Takes off with the bots, and returns each racer's body by name.</summary>
    private static Dictionary<string, SceneObject> TakeOffAmongRivals()
    {
        Dictionary<string, SceneObject> racers = [];
        // The handler has to be in place before TakeOff, because the racers are created on the way
        // to the launch.
        GameEventMediator.OnPlayerInstantiated += (user, racer) => racers[user.name] = racer;
        TakeOff();
        return racers;
    }

    /// <summary>Where the boost gauge lies across the picture, once it is laid out and shown at its full width.</summary>
    private static (float Left, float Right) GaugeAcross(Camera camera)
    {
        const float NARROWEST_SHARE = 0.15f;
        ClearOfNames gauge = Flyer.Owner.FindDeep("BoostGauge")!.GetInChildren<ClearOfNames>()!;
        gauge.Owner.GetInParents<Varo.Engine.UI.Canvas>()!.Settle();
        (Vector3 low, Vector3 high) = gauge.Corners;
        (float left, float right) = (camera.WorldToViewport(low).X, camera.WorldToViewport(high).X);
        // Guards the callers: with a gauge that is hidden or not yet laid out, an arrow would pass
        // for being beside it without proving anything.
        Assert.True(gauge.IsSeen && right - left > NARROWEST_SHARE, $"The gauge is not laid out in view: {left} to {right}.");
        return (left, right);
    }

    /// <summary>Makes a marker show its rival where a decoy stands.</summary>
    private static void Stand(Dictionary<string, SceneObject> racers, PlayerIndicator marker, SceneObject decoy) =>
        PlayerIndicator.TransformOverride(racers[marker._distanceText.Text], decoy);

    private static void Resume()
    {
        Flyer.ClosePause();
        // The pause may outlast the call that closes the menu, so flying time is counted only from
        // when the game really runs again.
        Frames.Until(() => !GameEventMediator.Paused);
    }

    private static void LoseFocus()
    {
        // The focus is given back before the caller looks, so a pause that is seen afterwards is
        // one that outlasted the loss of focus.
        App.HasFocus = false;
        Frames.Step(2);
        App.HasFocus = true;
        Frames.Step(2);
    }

    /// <summary>
    /// Facing along the offset turns the sheet's thin side to the flyer, so the offset gives both
    /// its distance and its tilt. With a parent it travels along; without one it stays put.
    /// </summary>
    private static SceneObject Wall(Vector3 offset, SceneObject? parent) =>
        new SceneObject("Wall", parent) { Layer = Layers.Ground, Position = Flyer.Owner.Position + offset, Forward = offset }
            .With(new BoxCollider { Size = new Vector3(500f, 500f, 0.01f) });
}
