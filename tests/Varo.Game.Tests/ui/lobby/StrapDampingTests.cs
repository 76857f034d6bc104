/*
 * Swings a hinged strap by setting its speed before each frame, then checks the damper that
 * LobbyStrapDamping leaves on the hinge.
 */
namespace Varo.Game.Tests.UI;

public sealed class StrapDampingTests
{
    [Theory]
    [InlineData(new[] { 10f, 24f, 20f }, 0f)]
    [InlineData(new[] { 30f, -70f, -57.5f }, 0.02f)]
    [InlineData(new[] { 30f, 150f, 120f, 60f, 5f }, 0.04f)]
    public void A_swing_is_damped_by_its_speed_just_past_the_peak(float[] speeds, float damper) => Fresh.Run(() =>
    {
        Body strap = new SceneObject("Strap").With(new BoxCollider())
            .Add(new Body { UseGravity = false, AngularDrag = 0f, Mass = 100f });
        Hinge hinge = strap.Owner.Add(new Hinge { Axis = Vector3.Right });
        strap.Owner.Add(new LobbyStrapDamping { hingeJoint = hinge });
        Frames.Step(3);

        foreach (float speed in speeds)
        {
            // The rows give degrees per second and the body takes radians. Negative speeds swing
            // the other way, and a peak of 70 still earns damping.
            strap.AngularVelocity = Vector3.Right * speed * Maths.DEG_TO_RAD;
            Frames.Step();
        }

        Assert.Equal(damper, hinge.Damper, 0.001f);
    });
}
