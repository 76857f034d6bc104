/*
 * Poses one held object, lets each trial component copy that pose onto an object of its own during
 * a stepped frame, and compares the copies with angles worked out by hand.
 */
namespace Varo.Tests.Interaction;

/// <summary>The trial components that show a pose as the other hand sees it.</summary>
public sealed class MirrorTrialTests
{
    [Theory]
    [InlineData("up", 30f, -30f, 30f)]
    [InlineData("right", 20f, 20f, -20f)]
    public void A_mirrored_gun_turns_the_other_way_about_the_upright_and_a_flipped_one_about_the_side(
        string about, float degrees, float mirrored, float flipped) => Fresh.Run(() =>
    {
        Vector3 axis = about == "up" ? Vector3.Up : Vector3.Right;
        var held = new SceneObject("Held") { LocalPosition = new Vector3(0.1f, 0.2f, 0.3f), LocalRotation = Quaternion.AroundAxis(axis, degrees) };
        var mirror = new SceneObject("Mirror");
        var flip = new SceneObject("Flip");
        var trials = new SceneObject("Trials");
        trials.Add(new MirrorOffsetTest { gun1 = held, gun2 = mirror });
        trials.Add(new FlippedObjectTest { refObj = held, toFlip = flip });
        Frames.Step();

        Near.Equal(held.LocalPosition, mirror.LocalPosition);
        // Turning 30 degrees about up comes back as -30, while 20 about right stays 20; the
        // position is copied unchanged.
        Near.Equal(Quaternion.AroundAxis(axis, mirrored), mirror.LocalRotation);
        Near.Equal(Vector3.Zero, flip.LocalPosition);

        // The flip waits for a right click.
        Mouse.Buttons.Set(MouseButton.Right, true);
        Frames.Step();
        // The flip negates X alone, and its turns follow the opposite rule: 30 about up stays 30,
        // 20 about right becomes -20.
        Near.Equal(new Vector3(-0.1f, 0.2f, 0.3f), flip.LocalPosition);
        Near.Equal(Quaternion.AroundAxis(axis, flipped), flip.LocalRotation);
    });
}
