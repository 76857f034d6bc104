/*
 * Fixes the angle conventions by turning unit vectors and comparing within a tolerance, then
 * covers reading angles back, degenerate input and interpolation.
 */
namespace Varo.Engine.Tests;

public sealed class RotationTests
{
    [Fact]
    public void Pitch_is_nose_down_yaw_turns_right_and_roll_applies_first()
    {
        Near.Equal(Vector3.Down, Quaternion.FromAngles(90f, 0f, 0f) * Vector3.Forward);
        Near.Equal(Vector3.Right, Quaternion.FromAngles(0f, 90f, 0f) * Vector3.Forward);
        Near.Equal(Vector3.Up, Quaternion.FromAngles(0f, 0f, 90f) * Vector3.Right);
        // Shows the order: roll takes right to up, pitch takes up to forward, and yaw takes
        // forward back to right.
        Near.Equal(Vector3.Right, Quaternion.FromAngles(90f, 90f, 90f) * Vector3.Right);
        Near.Equal(Vector3.Down, Quaternion.FromAngles(0f, 90f, 0f) * Quaternion.FromAngles(90f, 0f, 0f) * Vector3.Forward);
    }

    /// <summary>
    /// A pitch of 120 reads back as 60 with yaw and roll turned by 180. At pitch 90 yaw and roll
    /// share an axis, so only 40 - 10 = 30 survives, as yaw.
    /// </summary>
    [Theory]
    [InlineData(-30, -100, 20, 330, 260, 20)]
    [InlineData(80, 170, -179, 80, 170, 181)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 40, 10, 90, 30, 0)]
    public void Angles_read_back_between_0_and_360(float x, float y, float z, float pitch, float yaw, float roll) =>
        Near.Equal(new Vector3(pitch, yaw, roll), Quaternion.FromAngles(x, y, z).Angles, 0.01f);

    [Fact]
    public void Degenerate_directions_give_sound_answers()
    {
        // Opposite vectors leave the turning axis undefined, so one has to be picked.
        Near.Equal(Vector3.Down, Quaternion.FromTo(Vector3.Up, Vector3.Down) * Vector3.Up);
        Near.Equal(Vector3.Down, Quaternion.Facing(Vector3.Down) * Vector3.Forward);
        Near.Equal(Quaternion.Identity, Quaternion.Facing(Vector3.Zero));
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalised);
        Assert.Equal(0f, Vector3.Angle(Vector3.Zero, -Vector3.One));
        // The cosine of so small an angle rounds to 1 in a float, so an arccosine of the dot
        // product would give 0.
        Assert.Equal(0.001f, Vector3.Angle(Vector3.Forward, Quaternion.FromAngles(0f, 0.001f, 0f) * Vector3.Forward), 1e-5f);
    }

    [Fact]
    public void Slerp_takes_the_short_way_and_clamps()
    {
        Quaternion target = Quaternion.FromAngles(0f, 340f, 0f);
        // From 0 to 340 the short way is 20 degrees backwards, so halfway is -10, read as 350.
        Assert.Equal(350f, Maths.Slerp(Quaternion.Identity, target, 0.5f).Angles.Y, 0.01f);
        Near.Equal(target, Maths.Slerp(Quaternion.Identity, target, 3f));
    }
}
