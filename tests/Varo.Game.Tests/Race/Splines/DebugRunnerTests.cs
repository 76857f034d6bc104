/*
 * Covers small movers used around the maps and the text form of a noted place. The mover tests
 * build an object, add the component, let simulated seconds pass and compare the position with
 * speed times time. The place tests parse a line of text, then check the result, the round trip or
 * the logged error.
 */
namespace Varo.Tests.Race;

public sealed class DebugRunnerTests
{
    /// <summary>The spline runs straight from x = 0 to x = 3, so a point's x is three times its share of the way.</summary>
    [Theory]
    [InlineData(0.5f, 2.25f)]
    [InlineData(1f, 1.5f)]
    [InlineData(2.5f, 2.25f)]
    public void A_spline_marker_runs_its_spline_backwards_once_every_two_seconds(float seconds, float x) => Fresh.Run(() =>
    {
        BezierSpline spline = new SceneObject("Path").Add(new BezierSpline
        {
            points = [Vector3.Zero, Vector3.Right, Vector3.Right * 2f, Vector3.Right * 3f],
            modes = new BezierControlPointMode[2],
        });
        var marker = new SceneObject("Marker");
        marker.Add(new BezierDebug { spline = spline });
        // After 0.5 s a quarter of the lap is done, leaving x = 0.75 * 3 = 2.25. At 2.5 s the
        // second lap has reached the same spot, which shows that the marker starts over.
        Frames.Seconds(seconds);

        Near.Equal(Vector3.Right * x, marker.Position, 0.01f);
    });

    [Fact]
    public void A_drifter_creeps_down_the_map_at_half_a_metre_a_second() => Fresh.Run(() =>
    {
        var drifter = new SceneObject("Drifter") { Position = Vector3.Up };
        drifter.Add<Adventure.DriftForward>();
        Frames.Seconds(2f);

        Near.Equal(Vector3.Up + Vector3.Forward, drifter.Position, 0.01f);
    });

    [Fact]
    public void A_roamer_turns_with_the_left_stick_and_moves_with_the_right_along_its_camera_s_axes() => Fresh.Run(() =>
    {
        Hardware.PlugIn(HeadsetProfile.Rift);
        Headset.Load(HeadsetProfile.OCULUS);
        var camera = new SceneObject("Camera") { Rotation = Quaternion.FromAngles(0f, 90f, 0f) };
        var roamer = new SceneObject("Roamer") { Position = new Vector3(0f, 5f, 0f) };
        roamer.Add(new Adventure.ThumbstickMover { camera = camera, turnSpeed = 45f, speed = 2f });
        // Full deflection at 45 degrees a second turns the roamer by 90 in two seconds. The
        // stick's 0.9 on the other axis must have no effect, as the expected position comes from
        // the right stick alone.
        Hardware.Left.Stick = new Vector2(1f, 0.9f);
        Hardware.Right.Stick = new Vector2(-0.5f, 1f);
        Frames.Seconds(2f);

        // Two seconds at two metres a second: four along the camera's forward (+x), two along its left (+z).
        Near.Equal(new Vector3(4f, 5f, 2f), roamer.Position, 0.01f);
        Near.Equal(Quaternion.FromAngles(0f, 90f, 0f), roamer.Rotation, 0.1f);
    });

    /// <summary>
    /// The cases cover exponent notation, a negative zero, which compares equal to 0, and words
    /// after the fourth part, which are ignored.
    /// </summary>
    [Theory]
    [InlineData("2 10.5 -3 7250", 2, 10.5f, -3f, 7250f)]
    [InlineData("0 1E-05 0.25 -0", 0, 1e-5f, 0.25f, 0f)]
    [InlineData("4 1 2 3 kept for later", 4, 1f, 2f, 3f)]
    public void A_noted_place_reads_back_from_its_text_as_map_and_position(string text, int map, float x, float y, float z)
    {
        var place = new Adventure.AdventureSavedLocation(text);

        Assert.Equal((map, new Vector3(x, y, z)), (place.map, place.position));
        Assert.Equal(place, new Adventure.AdventureSavedLocation(place.ToString()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("2 10.5 -3")]
    public void A_noted_place_with_too_few_parts_is_no_place_at_all(string text) => Fresh.Run(() =>
    {
        var place = new Adventure.AdventureSavedLocation(text);

        // Map -1 marks an invalid place, since 0 is a map that can be noted. The constructor
        // doesn't throw; it logs an error quoting the text.
        Assert.Equal((-1, Vector3.Zero), (place.map, place.position));
        Logged.ExpectError($"ERROR: Adventure Location String Is Invalid! ({text})");
    });
}
