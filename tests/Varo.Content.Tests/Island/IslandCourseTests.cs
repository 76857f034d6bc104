/*
 * Plays the island with an emulated gamepad and keyboard, from the menu button to the last ring.
 * Launch gets either aircraft into the air, after which Steer is called before each frame to aim
 * the left stick at the next open ring, while LookAt turns the head with the right stick. Both
 * only set the stick, which keeps its value until it is set again, so the code centres it when it
 * is done.
 */
namespace Varo.Tests.Island;

/// <summary>The island's courses flown as a player flies them: by the controls alone, steering at the middle of each ring.</summary>
public sealed class IslandCourseTests
{
    /// <summary>
    /// Path from a flyer's root down to its camera and displays, to be put before the name of the
    /// part that is wanted.
    /// </summary>
    private const string VIEW = "PitchAxis/RollAxis/LaunchPivot/CameraAndHudGroup";

    /// <summary>Degrees of miss, in turn and in climb, at which the pilot holds the stick fully over.</summary>
    private static readonly Vector2 FullStickDegrees = new(20f, 10f);

    [Fact]
    public void The_wingsuit_waits_in_its_basket_until_the_player_looks_into_the_circle_ahead() => Fresh.Run(() =>
    {
        IslandTests.Arrive().ButtonClicked(2);
        Frames.Step();
        Scenes.Find("TutorialPanel_WingSuit")!.Active = false;
        WingSuitControl suit = Scenes.Find<WingSuitControl>()!;
        Frames.Seconds(10f);
        Assert.True(suit.IsWaiting);

        SceneObject ahead = suit.Owner.Find(VIEW + "/HUDGroup/Text_CountDownLabel/Circle")!;
        // The condition also does the work: each time it is checked, LookAt sets the stick for the
        // next frame, until the gaze is less than a degree off.
        Frames.Until(() => LookAt(ahead.Position) < 1f, limitSeconds: 3f);
        Gamepad.RightStick = Vector2.Zero;
        Frames.Seconds(2f);
        // Two seconds into the count it shows 1 and the suit still waits; a second later it has
        // gone.
        Assert.Equal((true, "1"), (suit.IsWaiting, suit.countdownText.Text));
        Frames.Seconds(1f);
        Assert.False(suit.IsWaiting);
    });

    [Fact]
    public void A_pause_in_flight_leaves_the_wingsuits_nose_where_it_was() => Fresh.Run(() =>
    {
        MainMenuHandler menu = IslandTests.Arrive();
        menu.ButtonClicked(2);
        Frames.Step();
        SceneObject flyer = Scenes.Find("PlayerWingSuit")!;
        Launch(flyer);
        Frames.Seconds(4f);
        SceneObject body = flyer.Find("PitchAxis")!;

        TapEscape();
        Frames.Seconds(3f);
        TapEscape();
        // Read right after the game resumes, so that only the flight since then is measured. Just
        // under 5 degrees a second for 0.6 s is just under 3 degrees, in the middle of the range
        // allowed below.
        float resumed = body.LocalAngles.X;
        Frames.Seconds(0.6f);

        // Left alone it comes up toward level, nearly five degrees a second at this speed and pitch, as if there had been no pause.
        Assert.InRange(body.LocalAngles.X, resumed - 4f, resumed - 2f);
    });

    [Theory]
    [InlineData(1, "PlayerHangGlider", 0)]
    [InlineData(2, "PlayerWingSuit", 3)]
    public void Steering_at_the_middle_of_each_ring_flies_through_every_ring_to_the_goal(int button, string aircraft, int set) =>
        Fresh.Run(() =>
    {
        MainMenuHandler menu = IslandTests.Arrive();
        menu.ButtonClicked(button);
        Frames.Step();
        SceneObject flyer = Scenes.Find(aircraft)!;
        float launch = flyer.Position.Y;
        Launch(flyer);

        SceneObject[] rings = [.. menu.ringPathContainers[set].Children.Skip(1).SkipLast(1)];
        float highestInRisingAir = 0f;
        Vector3 last = flyer.Position;
        // Ends when the last ring is taken, when the flyer is down at height 0, or after 300 s of
        // flight. The last ring is open in every pass, so the search for an open ring always finds
        // one. In the first pass the velocity is zero, which counts as heading 0 and level.
        for (float flown = 0f; rings[^1].Active && flyer.Position.Y > 0f && flown < 300f; flown += Frames.LENGTH)
        {
            Vector3 velocity = (flyer.Position - last) / Frames.LENGTH;
            last = flyer.Position;
            Steer(flyer.Position, velocity, Array.Find(rings, ring => ring.Active)!.Position);
            Frames.Step();
            if (flyer.Find(VIEW + "/HUDGroup/HudGroupB/Text_Thermal") is { Active: true })
            {
                highestInRisingAir = MathF.Max(highestInRisingAir, flyer.Position.Y);
            }
        }

        Gamepad.LeftStick = Vector2.Zero;
        Assert.Equal(0, rings.Count(ring => ring.Active));
        // Only the hang glider's course is expected to gain height, by more than 30 m over the
        // launch while the thermal text shows.
        if (set == 0)
        {
            Assert.True(highestInRisingAir > launch + 30f, $"It climbed in the rising air to {highestInRisingAir} m, from {launch} m.");
        }
    });

    private static void Launch(SceneObject flyer)
    {
        if (flyer.Get<AircraftControl>() is { } glider)
        {
            Scenes.Find("TutorialPanel_HanglidingBasics")!.Active = false;
            Frames.Until(glider.HasLaunched, limitSeconds: 20f);
            return;
        }

        Scenes.Find("TutorialPanel_WingSuit")!.Active = false;
        WingSuitControl suit = flyer.Require<WingSuitControl>();
        SceneObject ahead = flyer.Find(VIEW + "/HUDGroup/Text_CountDownLabel/Circle")!;
        // LookAt returns a length, so its half of the condition is always true. It stands first so
        // that it is called at every check and keeps turning the head until the suit stops
        // waiting.
        Frames.Until(() => LookAt(ahead.Position) >= 0f && !suit.IsWaiting, limitSeconds: 15f);
        Gamepad.RightStick = Vector2.Zero;
        Frames.Until(suit.HasLaunched, limitSeconds: 6f);
    }

    private static void TapEscape()
    {
        // Held for three frames and then let go for one, so that the next tap counts as a new
        // press.
        Keyboard.Keys.Set(Key.Escape, true);
        Frames.Step(3);
        Keyboard.Keys.Set(Key.Escape, false);
        Frames.Step();
    }

    /// <summary>Turns the head with the right stick toward a point, and tells how many degrees it is still off.</summary>
    private static float LookAt(Vector3 point)
    {
        Gamepad.Connected = true;
        SceneObject eye = Camera.Main!.Owner;
        Vector3 wanted = Quaternion.Facing(point - eye.Position).Angles;
        // The pitch angle falls as the head goes up, while the stick's Y rises, hence the minus
        // sign. DeltaAngle takes the short way round.
        var miss = new Vector2(Maths.DeltaAngle(eye.Angles.Y, wanted.Y), -Maths.DeltaAngle(eye.Angles.X, wanted.X));
        // The push grows from the dead zone's edge to full over 30 degrees, so 15 degrees off
        // gives a push halfway between the two. Starting at the edge keeps small misses from being
        // swallowed by the dead zone.
        Gamepad.RightStick = miss.Normalised * Maths.Lerp(Steering.DEAD_ZONE, 1f, Maths.Clamp01(miss.Length() / 30f));
        return miss.Length();
    }

    /// <summary>Points the way flown at the ring: the stick goes over as far as the ring is off that way, and no further.</summary>
    private static void Steer(Vector3 position, Vector3 velocity, Vector3 ring)
    {
        Vector3 way = ring - position;
        float turn = Maths.DeltaAngle(Heading(velocity), Heading(way));
        float climb = Elevation(way) - Elevation(velocity);
        Gamepad.Connected = true;
        // A ring 10 degrees to the right and 20 above gives (0.5, 2), clamped to (0.5, 1).
        Gamepad.LeftStick = Vector2.Clamp(new Vector2(turn, climb) / FullStickDegrees, -Vector2.One, Vector2.One);
    }

    /// <summary>
    /// Zero degrees is along Z and 90 along X, the same sense as a turn to the right.
    /// </summary>
    private static float Heading(Vector3 way) => MathF.Atan2(way.X, way.Z) * Maths.RAD_TO_DEG;

    private static float Elevation(Vector3 way) => MathF.Atan2(way.Y, way.XZ.Length()) * Maths.RAD_TO_DEG;
}
