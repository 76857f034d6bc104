/*
 * Tests the solvers that bend limbs and whole bodies towards targets. `LimbFrom` builds a two-bone
 * chain of 0.4 and 0.3, and `Body` joins four of them to a spine, so reach and rest heights are
 * known numbers. The first test calls `Reach` directly; the others add a solver component, aim its
 * targets and step frames before reading bone positions.
 */
namespace Varo.Engine.Tests.Animation;

public sealed class SolverTests
{
    /// <summary>
    /// With bones of 0.4 and 0.3 the end can lie between 0.1 (folded) and 0.7 (straight) from the
    /// shoulder. A target at 3 is therefore met at 0.7, and one at 0.01 at 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.12f, 0.12f)]
    [InlineData(3f, 0.7f)]
    [InlineData(0.01f, 0.1f)]
    public void A_limb_comes_as_near_as_its_bones_allow_and_bends_about_the_normal(float distance, float reached) => Fresh.Run(() =>
    {
        Limb arm = LimbFrom(new SceneObject("Shoulder"), Vector3.Zero, Vector3.Left);
        arm.Reach(Vector3.Forward * distance, Vector3.Up);
        Near.Equal(Vector3.Forward * reached, arm.End.Position);
        // The sign of the cross product tells to which side the elbow bends. It is zero when the
        // limb is straight or fully folded, hence the small negative allowance.
        Assert.True(Vector3.Cross(arm.Lower.Position, arm.End.Position - arm.Lower.Position).Y >= -1e-5f);
    });

    /// <summary>
    /// At weight 0.5 the hand goes half the way. If each frame began from the last result and not
    /// from the rest pose, it would halve the remaining gap every time and arrive within these 50
    /// frames. The twist spreader is included because its 60 degree offset could build up in the
    /// same way.
    /// </summary>
    [Fact]
    public void A_half_weighted_limb_does_not_creep_to_its_target() => Fresh.Run(() =>
    {
        var root = new SceneObject("Shoulder");
        LimbSolver solver = root.Add(new LimbSolver { Limb = LimbFrom(root, Vector3.Zero, Vector3.Left) });
        solver.Limb.Lower.Add(new TwistSpreader { Solver = solver, TwistOffset = 60f });
        solver.Target.Aim(root.AddChild("Target", new Vector3(0f, 0f, 0.6f)), 0.5f);
        Frames.Step();
        Pose first = solver.Limb.End.Pose;
        Frames.Step(50);
        Near.Equal(first.Position, solver.Limb.End.Position);
        Near.Equal(first.Rotation, solver.Limb.End.Rotation, 0.1f);
        // Guards against a false pass in which the hand had already reached the target in the
        // first frame.
        Assert.True(Vector3.Distance(first.Position, solver.Target.Object!.Position) > 0.2f);
    });

    [Fact]
    public void A_body_crouches_and_walks_under_its_head_with_its_hand_on_target() => Fresh.Run(() =>
    {
        BodySolver solver = Body();
        // The head rests at 1.5, so eyes at 1.4 force a crouch of 0.1 while the feet must stay at
        // height 0.1.
        SceneObject head = solver.Owner.AddChild("Eyes", new Vector3(0f, 1.4f, 0f));
        SceneObject hand = solver.Owner.AddChild("Grip", new Vector3(0.3f, 1f, 0.35f));
        solver.Head.Aim(head);
        solver.RightHand.Aim(hand);
        Frames.Step(5);
        Near.Equal(head.Position, solver.Bones.Head.Position);
        Near.Equal(hand.Position, solver.Bones.RightArm.End.Position);
        Near.Equal(new Vector3(-0.1f, 0.1f, 0f), solver.Bones.LeftLeg.End.Position);
        Assert.True(solver.Bones.LeftLeg.Lower.Position.Z > 0.1f, "Knees bend forward.");

        // Moving the head 0.5 to the right must bring both feet along: -0.1 becomes 0.4 and 0.1
        // becomes 0.6. The second gives the steps time to finish.
        head.LocalPosition += Vector3.Right * 0.5f;
        Frames.Seconds(1f);
        Near.Equal(new Vector3(0.4f, 0.1f, 0f), solver.Bones.LeftLeg.End.Position, 0.01f);
        Near.Equal(new Vector3(0.6f, 0.1f, 0f), solver.Bones.RightLeg.End.Position, 0.01f);

        solver.Enabled = false;
        // No frame follows, so the rest pose must be written at once, with the head back at x = 0
        // and height 1.5.
        solver.RestoreRestPose();
        Near.Equal(new Vector3(0f, 1.5f, 0f), solver.Bones.Head.Position);
    });

    private static Limb LimbFrom(SceneObject parent, Vector3 at, Vector3 direction)
    {
        SceneObject upper = parent.AddChild("Upper", at);
        SceneObject lower = upper.AddChild("Lower", direction * 0.4f);
        return new Limb(upper, lower, lower.AddChild("End", direction * 0.3f));
    }

    /// <summary>
    /// Heights add up from the root: pelvis 0.8, spine 1.0, chest 1.2, neck 1.4, head 1.5. Each leg
    /// hangs 0.7 from the pelvis, which puts the feet at 0.1.
    /// </summary>
    private static BodySolver Body()
    {
        var root = new SceneObject("Body");
        SceneObject pelvis = root.AddChild("Pelvis", Vector3.Up * 0.8f);
        SceneObject spine = pelvis.AddChild("Spine", Vector3.Up * 0.2f);
        SceneObject chest = spine.AddChild("Chest", Vector3.Up * 0.2f);
        SceneObject neck = chest.AddChild("Neck", Vector3.Up * 0.2f);
        return root.Add(new BodySolver
        {
            Bones = new BodyBones(
                pelvis, spine, chest, neck, neck.AddChild("Head", Vector3.Up * 0.1f),
                LimbFrom(chest, Vector3.Left * 0.2f, Vector3.Left), LimbFrom(chest, Vector3.Right * 0.2f, Vector3.Right),
                LimbFrom(pelvis, Vector3.Left * 0.1f, Vector3.Down), LimbFrom(pelvis, Vector3.Right * 0.1f, Vector3.Down)),
        });
    }
}
