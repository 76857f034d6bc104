namespace Varo.Tests.Island;

/// <summary>The island's courses flown as a player flies them, by the controls alone.</summary>
public sealed class IslandCourseTests
{
    private const string VIEW = "PitchAxis/RollAxis/LaunchPivot/CameraAndHudGroup";

    [Fact]
    public void The_wingsuit_waits_in_its_basket_until_the_player_looks_into_the_circle_ahead() => Fresh.Run(() =>
    {
        IslandTests.Arrive().ButtonClicked(2);
        WingSuitControl suit = Scenes.Find<WingSuitControl>()!;
        Frames.Seconds(10f);
        Assert.True(suit.IsWaiting);

        SceneObject ahead = suit.Owner.Find(VIEW + "/LookToStartDirection/Focus")!;
        Frames.Until(() => LookAt(ahead.Position) < 1f, limitSeconds: 3f);
        Gamepad.RightStick = Vector2.Zero;
        Frames.Seconds(2f);
        Assert.Equal((true, "1"), (suit.IsWaiting, suit.countdownText.Text));
        Frames.Seconds(1f);
        Assert.False(suit.IsWaiting);
    });

    /// <summary>Turns the head with the right stick toward a point, and tells how many degrees it is still off.</summary>
    private static float LookAt(Vector3 point)
    {
        Gamepad.Connected = true;
        SceneObject eye = Camera.Main!.Owner;
        Vector3 wanted = Quaternion.Facing(point - eye.Position).Angles;
        var miss = new Vector2(Maths.DeltaAngle(eye.Angles.Y, wanted.Y), -Maths.DeltaAngle(eye.Angles.X, wanted.X));
        Gamepad.RightStick = miss.Normalised * Maths.Lerp(Steering.DEAD_ZONE, 1f, Maths.Clamp01(miss.Length() / 30f));
        return miss.Length();
    }
}
