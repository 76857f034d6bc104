/*
 * Builds a standing body on the given root and wires a HandPoseAnimator to it, with the wrists and
 * held things as new children of that root.
 */
namespace Varo.Tests.Interaction;

/// <summary>The humanoid with just the components that animate its hands.</summary>
internal static class TestAvatar
{
    public static HandPoseAnimator Poses(SceneObject root)
    {
        // Built first, because the hand animator needs its Animator and the solver its bones.
        var body = new Humanoid(root, BodyGraphs.StandingWithHands);
        return root.Add(new HandPoseAnimator
        {
            handAnimator = root.Add(new HandAnimator { animator = body.Animator }),
            bodyIk = root.Add(new FullBodyIkWrapper { bodySolver = body.Root.Add(new BodySolver { Bones = body.Skeleton.ForSolver }) }),
            leftIkOutput = root.AddChild("LeftWrist"),
            rightIkOutput = root.AddChild("RightWrist"),
            leftObjectParent = root.AddChild("LeftHeld"),
            rightObjectParent = root.AddChild("RightHeld"),
        });
    }
}
