namespace Varo.Content.Bodies;

/// <summary>A side of the body. The value is the sign of x on that side.</summary>
public enum Side
{
    Left = -1,
    Right = 1,
}

/// <summary>The bones of the trunk and the left side, in the order that skin weights count them. The right side follows.</summary>
public enum Bone
{
    Pelvis,
    Spine,
    Chest,
    Neck,
    Head,
    Shoulder,
    UpperArm,
    Forearm,
    Hand,
    Thigh,
    Shin,
    Foot,

    /// <summary>The first of three joints each for the thumb and the four fingers.</summary>
    Thumb,

    // The wings are stretched between these. They move with a joint but do not turn with it.
    ShoulderPin = Thumb + Bones.FINGERS * Bones.FINGER_JOINTS,
    ElbowPin,
    WristPin,
    HipPin,
    KneePin,
    AnklePin,
}

/// <summary>Finds and names bones.</summary>
public static class Bones
{
    public const int FINGERS = 5;
    public const int FINGER_JOINTS = 3;
    public const int COUNT = (int)Bone.Shoulder + 2 * PER_SIDE;

    private const int PER_SIDE = Bone.AnklePin - Bone.Shoulder + 1;

    private static readonly string[] FingerNames = ["Thumb", "Index", "Middle", "Ring", "Little"];

    public static IReadOnlyList<Side> Sides { get; } = [Side.Left, Side.Right];

    /// <summary>Finger 0 is the thumb, and joint 0 the knuckle.</summary>
    public static Bone Finger(int finger, int joint) => Bone.Thumb + (finger * FINGER_JOINTS + joint);

    /// <summary>A left bone's twin on the given side. The trunk has no sides.</summary>
    public static Bone On(this Bone bone, Side side) => side == Side.Right && bone >= Bone.Shoulder ? bone + PER_SIDE : bone;

    public static Bone Opposite(this Bone bone) => bone > Bone.AnklePin ? bone - PER_SIDE : bone.On(Side.Right);

    /// <summary>The name of the bone's object, by which clips find it.</summary>
    public static string Name(this Bone bone)
    {
        (Side side, Bone left) = bone > Bone.AnklePin ? (Side.Right, bone.Opposite()) : (Side.Left, bone);
        (int finger, int joint) = Math.DivRem(left - Bone.Thumb, FINGER_JOINTS);
        return left < Bone.Shoulder ? $"{left}" : left < Bone.Thumb ? $"{side}{left}" : $"{side}{FingerNames[finger]}{joint + 1}";
    }

    /// <summary>A point given for the right side, on either.</summary>
    public static Vector3 Mirror(this Side side, Vector3 point) => point with { X = point.X * (int)side };
}
