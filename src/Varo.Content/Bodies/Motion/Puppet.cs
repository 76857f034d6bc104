/*
 * Turns a posture, given as hand and foot targets, into local bone poses by acting it out on a
 * private skeleton and reading the result back. Clip samples the posture through a cache, so its
 * channels share one acted frame per progress, while Hold acts a single posture and copies it to
 * another skeleton. Act starts again from the rest poses, sets the trunk, then lets Place solve
 * the limbs.
 */
namespace Varo.Content.Bodies;

/// <summary>Bakes postures into clips by acting them out on a skeleton.</summary>
internal sealed class Puppet
{
    private const float TOE_OUT_DEGREES = 9f;

    /// <summary>
    /// Rest poses, snapshots and clip channels are matched to this list by index, and Clip reads
    /// the pelvis position from entry 0, so the pelvis must stay first.
    /// </summary>
    private static readonly Bone[] Animated =
    [
        Bone.Pelvis, Bone.Spine, Bone.Chest, Bone.Neck, Bone.Head,
        .. from side in Bones.Sides
           from bone in new[] { Bone.UpperArm, Bone.Forearm, Bone.Hand, Bone.Thigh, Bone.Shin, Bone.Foot }
           select bone.On(side),
    ];

    private readonly Skeleton _skeleton = Skeleton.Offstage();
    private readonly Dictionary<float, Pose[]> _acted = [];
    private readonly Pose[] _rest;

    private Puppet() => _rest = Snapshot();

    public static AnimationClip Clip(string name, float seconds, Func<float, Posture> posture, bool loops = false)
    {
        var puppet = new Puppet();
        var clip = new AnimationClip(name, seconds, loops).Move(Bone.Pelvis.Name(), progress => Frame(progress)[0].Position);
        foreach ((int index, Bone bone) in Animated.Index())
        {
            clip.Rotate(bone.Name(), progress => Frame(progress)[index].Rotation);
        }

        return clip;

        Pose[] Frame(float progress) =>
            puppet._acted.TryGetValue(progress, out Pose[]? frame) ? frame : puppet._acted[progress] = puppet.Act(posture(progress));
    }

    /// <summary>Sets the bones of a skeleton that has no animator.</summary>
    public static void Hold(Skeleton skeleton, Posture posture)
    {
        foreach ((Bone bone, Pose pose) in Animated.Zip(new Puppet().Act(posture)))
        {
            skeleton[bone].LocalPose = pose;
        }
    }

    private Pose[] Snapshot() => [.. Animated.Select(bone => _skeleton[bone].LocalPose)];

    private Pose[] Act(Posture posture)
    {
        // The skeleton is reused between frames and the shift below is added to the pelvis, so
        // without this reset it would pile up.
        foreach ((Bone bone, Pose rest) in Animated.Zip(_rest))
        {
            _skeleton[bone].LocalPose = rest;
        }

        _skeleton[Bone.Pelvis].LocalPosition += posture.Shift;
        _skeleton[Bone.Pelvis].LocalAngles = posture.Hips;
        _skeleton[Bone.Spine].LocalAngles = _skeleton[Bone.Chest].LocalAngles = posture.Back / 2f;
        _skeleton[Bone.Neck].LocalAngles = _skeleton[Bone.Head].LocalAngles = posture.Head / 2f;
        Place(Side.Left, posture.Left);
        Place(Side.Right, posture.Right);
        return Snapshot();
    }

    private void Place(Side side, Limbs limbs)
    {
        // How far the chest has moved from its modelled place. It carries the hand target along,
        // so the trunk must be posed before this runs; the ankle target gets no such transform.
        Pose chest = _skeleton[Bone.Chest].Pose * Skeleton.Modelled(Bone.Chest).Inverted;
        Limb arm = _skeleton.Arm(side);
        Vector3 hand = chest * side.Mirror(limbs.Hand);
        // The cross product gives a bending axis square to both the elbow's direction and the line
        // from shoulder to hand.
        arm.Reach(hand, Vector3.Cross(chest.Rotation * side.Mirror(limbs.Elbow), hand - arm.Upper.Position));
        arm.End.Turn(Vector3.Back * limbs.Wrist);

        Limb leg = _skeleton.Leg(side);
        Vector3 foot = side.Mirror(limbs.Foot);
        leg.Reach(foot, _skeleton[Bone.Pelvis].Right);
        leg.End.Angles = new Vector3(limbs.Toes, TOE_OUT_DEGREES * (int)side, 0f);
    }
}
