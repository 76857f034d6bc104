/*
 * Adds the gear to a SkinMesher in the coordinates of the modelled pose, with a binding for each
 * piece that says which bones carry it. Helmet and pack are modelled once; the hand and boot are
 * modelled on the left and put on both sides by OnBothSides. When the mesher is not close, small
 * parts are left out and the hand becomes a single blob.
 */
namespace Varo.Content.Bodies;

/// <summary>What a racer wears besides the suit: helmet, gloves, boots and the parachute's pack.</summary>
internal static class GearShape
{
    private static readonly Finish Leather = Finish.Plain(0x343944);
    private static readonly Finish Glove = Finish.Plain(0x565E6E);
    private static readonly Finish Rubber = Finish.Plain(0xD9DCE0);

    private static readonly Vector3 HelmetCentre = new(0f, 1.478f, 0.008f);
    private static readonly Vector3 HelmetRadii = new(0.093f, 0.108f, 0.11f);

    // A mirrored visor shows the sky above the horizon and the ground below it.
    private static readonly Gradient VisorTint = new(
        (1.43f, Colour.Hex(0x10182C)), (1.47f, Colour.Hex(0x1B2F58)), (1.495f, Colour.Hex(0x2E6FB5)), (1.53f, Colour.Hex(0x9AD8FF)));

    public static void Model(SkinMesher mesher)
    {
        Helmet(mesher);
        Pack(mesher);
        mesher.OnBothSides(() =>
        {
            Hand(mesher);
            Boot(mesher);
        });
    }

    /// <summary>
    /// Multiplied onto a wrist or ankle pose, this gives a place relative to that joint.
    /// </summary>
    private static Pose At(float x, float y, float z, float pitch = 0f) => new(new Vector3(x, y, z), Quaternion.FromAngles(pitch, 0f, 0f));

    private static void Helmet(SkinMesher mesher)
    {
        SkinMesher.Binding head = SkinMesher.Rigid(Bone.Head);
        mesher.Sleeve(20, 16, Shell, head, Finish.Pattern);
        mesher.Patch(14, 5, (u, v) => OnHelmet(u, v, 76f, 25f, 1.065f), head, new Finish(SuitAtlas.WhitePot, point => VisorTint.Evaluate(point.Y)));
        if (mesher.IsClose)
        {
            // The surround reaches 5 degrees wider and 4.5 higher than the visor but is lifted
            // less, 1.04 against 1.065, so it shows only as a rim.
            mesher.Patch(14, 5, (u, v) => OnHelmet(u, v, 81f, 29.5f, 1.04f), head, Leather);
            mesher.Blob(8, At(0f, 1.595f, 0.045f, pitch: -20f), new Vector3(0.022f, 0.016f, 0.014f), 0.4f, head, Leather);
            mesher.OnBothSides(() => mesher.Blob(8, At(-0.093f, 1.478f, 0.012f), new Vector3(0.008f, 0.02f, 0.02f), 0.8f, head, Finish.Trim));
        }
    }

    // A ball whose lower front is drawn out into a chin guard.
    private static Vector3 Shell(float u, float v)
    {
        (float sin, float cos) = float.SinCosPi(v);
        // Here u runs round the head and v from the bottom, where y is -1, to the top.
        Vector2 across = SkinMesher.Outline(u, 1f) * sin;
        var outward = new Vector3(across.X, -cos, across.Y);
        // The first factor grows from cos 0.35 to 0.75, the second from z -0.25 to 0.6, which
        // confines the chin to the lower front. At cos 0.55 and z 0.6 or more it is 0.5, moving
        // the point 0.011 down and 0.017 forward.
        float chin = Maths.SmoothStep(0f, 1f, (cos - 0.35f) / 0.4f) * Maths.SmoothStep(0f, 1f, (outward.Z + 0.25f) / 0.85f);
        return HelmetCentre + outward * HelmetRadii + new Vector3(0.012f * outward.X, -0.022f, 0.034f) * chin;
    }

    // A band across the face that narrows toward the ears.
    private static Vector3 OnHelmet(float u, float v, float halfWidthDegrees, float halfHeightDegrees, float lift)
    {
        float across = 2f * u - 1f;
        // The full half height holds in the middle and 40% of it at the ends: 25 degrees become
        // 10.
        float height = halfHeightDegrees * (1f - 0.6f * MathF.Pow(MathF.Abs(across), 3f));
        // The extra 2 degrees tilt the band upward. The visor's middle thus spans 23 degrees below
        // to 27 above, or y 1.433 to 1.530, which is the range of VisorTint; change them together.
        Vector3 outward = Quaternion.FromAngles(-(2f * v - 1f) * height - 2f, across * halfWidthDegrees, 0f) * Vector3.Forward;
        return HelmetCentre + outward * HelmetRadii * lift;
    }

    private static void Pack(SkinMesher mesher)
    {
        // The pack spans two bones, so its weight passes from spine to chest with height and it
        // bends with the back.
        SkinMesher.Binding back = SkinMesher.Along(point => point.Y, (0.98f, Bone.Spine), (1.15f, Bone.Chest));
        mesher.Blob(14, At(0f, 1.105f, -0.12f, pitch: -4f), new Vector3(0.115f, 0.185f, 0.062f), 0.5f, back, Leather);
        mesher.Blob(10, At(0f, 1.14f, -0.172f, pitch: -4f), new Vector3(0.052f, 0.125f, 0.02f), 0.5f, back, Finish.Trim);
        if (mesher.IsClose)
        {
            mesher.Blob(8, At(0.095f, 0.925f, -0.125f), new Vector3(0.018f), 1f, back, Finish.Plain(0xFF5A36));
        }
    }

    private static void Hand(SkinMesher mesher)
    {
        Pose wrist = Skeleton.Modelled(Bone.Hand);
        // A tube runs along its own y; this quarter turn points it along -x, out along the left
        // arm.
        var outward = new Pose(Vector3.Zero, Quaternion.FromAngles(0f, 0f, 90f));
        SkinMesher.Binding hand = SkinMesher.Rigid(Bone.Hand);
        if (!mesher.IsClose)
        {
            mesher.Blob(12, wrist * At(-0.045f, 0f, 0f), new Vector3(0.075f, 0.024f, 0.042f), 1f, hand, Glove);
            return;
        }

        // The cuff covers the wrist joint, so its weight passes from forearm to hand across it.
        // The stops are distances from the body's middle, not from the wrist.
        mesher.Tube(12, 5, wrist * outward, Curve.Smooth((-0.05f, 0.03f), (-0.038f, 0.038f), (-0.012f, 0.033f), (0.012f, 0.016f)),
            SkinMesher.Along(point => -point.X, (0.64f, Bone.Forearm), (0.675f, Bone.Hand)), Finish.Trim);
        mesher.Blob(14, wrist * At(-0.034f, -0.001f, 0f), new Vector3(0.047f, 0.0165f, 0.038f), 0.65f, hand, Glove);
        // This piece rises to 0.0195 above the wrist's axis against the palm's 0.0155, so it shows
        // on the upper side only.
        mesher.Blob(10, wrist * At(-0.039f, 0.007f, 0f), new Vector3(0.039f, 0.0125f, 0.036f), 0.6f, hand, Finish.Main);
        for (int finger = 0; finger < Bones.FINGERS; finger++)
        {
            Finger(mesher, finger, Skeleton.Modelled(Bones.Finger(finger, 0)) * outward);
        }
    }

    private static void Finger(SkinMesher mesher, int finger, Pose axis)
    {
        // Half the length of skin that bends at a joint. The stops below stay in rising order only
        // while a phalanx is longer than twice this, 14 mm.
        const float BEND_METRES = 0.007f;

        // Slimmer than the gaps between the knuckles, and creased at each joint, so that the fingers never merge into a mitten.
        const float CREASE = 0.86f;

        float bone = Skeleton.Phalanx(finger);
        float girth = finger == 0 ? 0.0112f : 0.0084f;
        float tip = 3f * bone;
        // The tube starts 8 mm behind the knuckle, inside the hand, and closes at the tip with
        // radius 0. All three phalanges have the same length.
        Curve radius = Curve.Smooth(
            (-0.008f, girth * 1.1f), (0f, girth * 1.08f), (0.5f * bone, girth), (bone, girth * CREASE), (1.5f * bone, girth * 0.96f),
            (2f * bone, girth * 0.8f), (2.5f * bone, girth * 0.86f), (tip - 0.004f, girth * 0.72f), (tip, 0f));
        (Bone first, Bone second, Bone third) = (Bones.Finger(finger, 0), Bones.Finger(finger, 1), Bones.Finger(finger, 2));
        // The inverse pose turns a point into its distance from the knuckle. At exactly one bone
        // length, first and second joint share it equally.
        mesher.Tube(8, 12, axis, radius,
            SkinMesher.Along(point => (axis.Inverted * point).Y,
                (-BEND_METRES, Bone.Hand), (BEND_METRES, first), (bone - BEND_METRES, first), (bone + BEND_METRES, second),
                (2f * bone - BEND_METRES, second), (2f * bone + BEND_METRES, third)),
            Glove);
    }

    private static void Boot(SkinMesher mesher)
    {
        Pose ankle = Skeleton.Modelled(Bone.Foot);
        SkinMesher.Binding foot = SkinMesher.Rigid(Bone.Foot);
        mesher.Blob(12, ankle * At(0f, -0.028f, 0.042f, pitch: 7f), new Vector3(0.046f, 0.04f, 0.112f), 0.75f, foot, Leather);
        // The last 5 mm draw in from 0.05 to 0.04 as a lip round the shin. The weight passes from
        // foot to shin so that the shaft bends at the ankle.
        mesher.Tube(12, 3, ankle, Curve.Linear((-0.03f, 0.043f), (0.03f, 0.046f), (0.075f, 0.05f), (0.08f, 0.04f)),
            SkinMesher.Along(point => (ankle.Inverted * point).Y, (-0.01f, Bone.Foot), (0.04f, Bone.Shin)), Leather);
        if (mesher.IsClose)
        {
            // The sole is slightly wider and longer than the boot, so its edge stands out all
            // round.
            mesher.Blob(12, ankle * At(0f, -0.062f, 0.044f), new Vector3(0.049f, 0.013f, 0.117f), 0.6f, foot, Rubber);
        }
    }
}
