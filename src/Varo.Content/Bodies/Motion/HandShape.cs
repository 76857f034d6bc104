namespace Varo.Content.Bodies;

/// <summary>How far each finger is curled, 0 straight to 1 in a fist, and how far they fan out.</summary>
public readonly record struct HandShape(float Thumb, float Index, float Middle, float Ring, float Little, float Spread = 0f)
{
    private const float SPREAD_DEGREES = 9f;

    private static readonly float[] CurlDegrees = [80f, 95f, 60f];
    private static readonly float[] ThumbCurlDegrees = [48f, 38f, 45f];

    public static HandShape Flat => new(0f, 0f, 0f, 0f, 0f);

    public static HandShape Relaxed => new(0.25f, 0.16f, 0.22f, 0.28f, 0.34f, 0.4f);

    public static HandShape Fist => new(1f, 1f, 1f, 1f, 1f);

    /// <summary>The local rotation of every finger bone.</summary>
    public IEnumerable<(Bone Bone, Quaternion Rotation)> Joints(Side side)
    {
        float[] curls = [Thumb, Index, Middle, Ring, Little];
        for (int finger = 0; finger < Bones.FINGERS; finger++)
        {
            for (int joint = 0; joint < Bones.FINGER_JOINTS; joint++)
            {
                Quaternion left = finger == 0 ? ThumbJoint(joint) : FingerJoint(finger, joint, curls[finger]);
                yield return (Bones.Finger(finger, joint).On(side), side == Side.Left ? left : left with { X = -left.X, Y = -left.Y });
            }
        }
    }

    private Quaternion FingerJoint(int finger, int joint, float curl) =>
        Quaternion.FromAngles(0f, joint == 0 ? (2.2f - finger) * SPREAD_DEGREES * Spread : 0f, CurlDegrees[joint] * curl);

    // The thumb swings in under the palm at its root, and bends across the fingers from there.
    private Quaternion ThumbJoint(int joint) => joint == 0
        ? Quaternion.FromAngles(0f, Maths.LerpUnclamped(50f, 24f, Thumb), ThumbCurlDegrees[0] * Thumb)
        : Quaternion.FromAngles(0f, -ThumbCurlDegrees[joint] * Thumb, 0f);
}
