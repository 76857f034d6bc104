namespace Varo.Content.Bodies;

/// <summary>The bones of one humanoid. At rest it stands with its arms straight out, facing +z, every bone unturned but the right hand.</summary>
public sealed class Skeleton
{
    public const float HEIGHT = 1.58f;
    public const float PELVIS_HEIGHT = 0.86f;
    public const float ARM_HEIGHT = 1.27f;
    public const float ANKLE_HEIGHT = 0.075f;

    /// <summary>From palm to palm.</summary>
    public const float SPAN = 1.44f;

    private const float MODELLED_LEG_SPREAD_DEGREES = 18f;

    // Thumb first: where each left finger starts on the hand, and how long it is.
    private static readonly (Vector3 Knuckle, float Length)[] Fingers =
    [
        (new(-0.018f, -0.008f, 0.024f), 0.074f),
        (new(-0.069f, 0f, 0.027f), 0.066f),
        (new(-0.072f, 0.001f, 0.009f), 0.072f),
        (new(-0.069f, 0f, -0.009f), 0.067f),
        (new(-0.064f, -0.002f, -0.026f), 0.054f),
    ];

    private static readonly (Bone Pin, Bone At, Bone TurnsWith)[] Pins =
    [
        (Bone.ShoulderPin, Bone.UpperArm, Bone.Chest), (Bone.ElbowPin, Bone.Forearm, Bone.Chest), (Bone.WristPin, Bone.Hand, Bone.Chest),
        (Bone.HipPin, Bone.Thigh, Bone.Pelvis), (Bone.KneePin, Bone.Shin, Bone.Pelvis), (Bone.AnklePin, Bone.Foot, Bone.Pelvis),
    ];

    private static readonly Lazy<Pose[]> ModelledPoses = new(PoseForModelling);

    private readonly SceneObject[] _objects = new SceneObject[Bones.COUNT];

    /// <summary>Grows the bones under an object that stands on the floor.</summary>
    public Skeleton(SceneObject root)
    {
        Root = root;
        Grow(Bone.Pelvis, root, new Vector3(0f, PELVIS_HEIGHT, 0f));
        Grow(Bone.Spine, this[Bone.Pelvis], new Vector3(0f, 0.12f, 0f));
        Grow(Bone.Chest, this[Bone.Spine], new Vector3(0f, 0.15f, 0f));
        Grow(Bone.Neck, this[Bone.Chest], new Vector3(0f, 0.19f, 0f));
        Grow(Bone.Head, this[Bone.Neck], new Vector3(0f, 0.07f, 0f));
        foreach (Side side in Bones.Sides)
        {
            GrowLimbs(side);
            GrowFingers(side);
            Array.ForEach(Pins, pin => _objects[(int)pin.Pin.On(side)] = this[pin.At, side]);
        }
    }

    /// <summary>Where the eyes are, from the head bone.</summary>
    public static Vector3 Eyes => new(0f, 0.095f, 0.085f);

    public SceneObject Root { get; }

    public BodyBones ForSolver => new(
        this[Bone.Pelvis], this[Bone.Spine], this[Bone.Chest], this[Bone.Neck], this[Bone.Head],
        Arm(Side.Left), Arm(Side.Right), Leg(Side.Left), Leg(Side.Right));

    public SceneObject this[Bone bone, Side side = Side.Left] => _objects[(int)bone.On(side)];

    /// <summary>A bone's pose in the mesh, which is modelled flying: arms out, legs spread, fingers straight.</summary>
    public static Pose Modelled(Bone bone) => ModelledPoses.Value[(int)bone];

    /// <summary>The length of one of a finger's three bones.</summary>
    public static float Phalanx(int finger) => Fingers[finger].Length / Bones.FINGER_JOINTS;

    /// <summary>A skeleton outside every scene, to work out poses on.</summary>
    public static Skeleton Offstage()
    {
        Skeleton? skeleton = null;
        _ = new Template("Offstage", () => (skeleton = new Skeleton(new SceneObject("Offstage"))).Root).Sample;
        return skeleton!;
    }

    public Limb Arm(Side side) => new(this[Bone.UpperArm, side], this[Bone.Forearm, side], this[Bone.Hand, side]);

    public Limb Leg(Side side) => new(this[Bone.Thigh, side], this[Bone.Shin, side], this[Bone.Foot, side]);

    public SkinBone[] ForSkin()
    {
        SkinBone[] bones = [.. _objects.Select((bone, index) => new SkinBone(bone, Modelled((Bone)index)))];
        foreach ((Bone pin, _, Bone turnsWith) in Pins)
        {
            foreach (int index in Bones.Sides.Select(side => (int)pin.On(side)))
            {
                bones[index] = new SkinBone(_objects[index], bones[index].Modelled with { Rotation = Quaternion.Identity }, this[turnsWith]);
            }
        }

        return bones;
    }

    public void Shape(Side side, HandShape shape)
    {
        foreach ((Bone bone, Quaternion rotation) in shape.Joints(side))
        {
            this[bone].LocalRotation = rotation;
        }
    }

    private static Pose[] PoseForModelling()
    {
        Skeleton model = Offstage();
        foreach (Side side in Bones.Sides)
        {
            model[Bone.Thigh, side].LocalAngles = Vector3.Forward * (MODELLED_LEG_SPREAD_DEGREES * (int)side);
            model.Shape(side, HandShape.Flat);
        }

        return [.. model._objects.Select(bone => bone.Pose)];
    }

    private void GrowLimbs(Side side)
    {
        Vector3 outward = side.Mirror(Vector3.Right);
        GrowChain(side, this[Bone.Chest],
            (Bone.Shoulder, outward * 0.04f + Vector3.Up * 0.14f), (Bone.UpperArm, outward * 0.125f),
            (Bone.Forearm, outward * 0.255f), (Bone.Hand, outward * 0.24f));
        GrowChain(side, this[Bone.Pelvis],
            (Bone.Thigh, outward * 0.08f + Vector3.Down * 0.04f), (Bone.Shin, Vector3.Down * 0.38f), (Bone.Foot, Vector3.Down * 0.365f));
    }

    // On both hands the fingers run along -x and the palm faces -y, so the right hand is turned round.
    private void GrowFingers(Side side)
    {
        SceneObject hand = this[Bone.Hand, side];
        hand.LocalAngles = Vector3.Up * (side == Side.Right ? 180f : 0f);
        for (int finger = 0; finger < Bones.FINGERS; finger++)
        {
            Vector3 knuckle = Fingers[finger].Knuckle;
            Vector3 onward = Vector3.Left * Phalanx(finger);
            GrowChain(side, hand,
                (Bones.Finger(finger, 0), knuckle with { Z = -knuckle.Z * (int)side }),
                (Bones.Finger(finger, 1), onward), (Bones.Finger(finger, 2), onward));
        }

        Shape(side, HandShape.Relaxed);
    }

    private void GrowChain(Side side, SceneObject parent, params (Bone Bone, Vector3 Offset)[] chain)
    {
        foreach ((Bone bone, Vector3 offset) in chain)
        {
            parent = Grow(bone.On(side), parent, offset);
        }
    }

    private SceneObject Grow(Bone bone, SceneObject parent, Vector3 offset) => _objects[(int)bone] = parent.AddChild(bone.Name(), offset);
}
