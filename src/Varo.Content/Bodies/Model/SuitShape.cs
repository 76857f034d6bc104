namespace Varo.Content.Bodies;

/// <summary>The cloth of the wingsuit: trunk, sleeves, legs and the three inflated wings.</summary>
internal static class SuitShape
{
    /// <summary>Metres between the ribs that divide the wings into cells.</summary>
    public const float CELL_WIDTH = 0.09f;

    private const float WING_TIP_X = 0.675f;
    private const float WING_ROOT_X = WING_TIP_X - 6f * CELL_WIDTH;
    private const float TAIL_HALF_WIDTH = 3.5f * CELL_WIDTH;
    // Within the slimmest part of a leg that the arm wing reaches, the knee, so that the seam never stands out of it as a fin.
    private const float LEG_SEAM_METRES = 0.05f;

    /// <summary>How far from its seam on the leg the arm wing's cloth starts to follow the arm.</summary>
    private const float LEG_HOLD_METRES = 0.2f;

    // All keyed by height.
    private static readonly Curve TrunkWidth = Curve.Smooth(
        (0.72f, 0.02f), (0.78f, 0.115f), (0.87f, 0.156f), (1f, 0.138f), (1.13f, 0.152f), (1.24f, 0.178f), (1.3f, 0.165f),
        (1.34f, 0.085f), (1.36f, 0.056f), (1.42f, 0.05f));

    private static readonly Curve TrunkDepth = Curve.Smooth(
        (0.72f, 0.02f), (0.78f, 0.07f), (0.88f, 0.096f), (1f, 0.092f), (1.16f, 0.108f), (1.25f, 0.095f), (1.3f, 0.074f),
        (1.335f, 0.058f), (1.42f, 0.05f));

    // Keyed by the metres from the shoulder and from the hip.
    private static readonly Curve SleeveRadius = Curve.Smooth(
        (-0.08f, 0.04f), (0.02f, 0.054f), (0.12f, 0.053f), (0.255f, 0.044f), (0.33f, 0.045f), (0.48f, 0.031f));

    private static readonly Curve LegRadius = Curve.Smooth(
        (-0.08f, 0.055f), (0.04f, 0.085f), (0.2f, 0.079f), (0.38f, 0.058f), (0.49f, 0.06f), (0.7f, 0.044f));

    // Keyed by the distance from the middle of the body: the lower edge of an arm wing, the upper edge of the tail.
    private static readonly Curve TrailingEdge = Curve.Smooth(
        (WING_ROOT_X, 0.66f), (0.225f, 0.39f), (0.315f, 0.47f), (0.495f, 0.77f), (WING_TIP_X, 1.12f));

    private static readonly Curve TailTop = Curve.Linear((0f, 0.8f), (0.085f, 0.8f), (TAIL_HALF_WIDTH, 0.13f));

    public static void Model(SkinMesher mesher)
    {
        Trunk(mesher);
        mesher.OnBothSides(() =>
        {
            Arm(mesher);
            Leg(mesher);
            ArmWing(mesher);
        });
        Tail(mesher);
    }

    private static void Trunk(SkinMesher mesher) => mesher.Sleeve(20, 20,
        (u, v) =>
        {
            float y = Maths.Lerp(TrunkWidth.Keys[0].Time, TrunkWidth.EndTime, v);
            Vector2 across = SkinMesher.Outline(u, 0.85f);
            return new Vector3(across.X * TrunkWidth.Evaluate(y), y, across.Y * TrunkDepth.Evaluate(y));
        },
        SkinMesher.Along(point => point.Y, (0.9f, Bone.Pelvis), (1.03f, Bone.Spine), (1.17f, Bone.Chest), (1.32f, Bone.Chest), (1.38f, Bone.Neck)),
        Finish.Pattern);

    private static void Arm(SkinMesher mesher) => mesher.Tube(12, 16,
        Skeleton.Modelled(Bone.UpperArm) with { Rotation = Quaternion.FromAngles(0f, 0f, 90f) }, SleeveRadius,
        SkinMesher.Along(point => -point.X, (0.1f, Bone.Chest), (0.22f, Bone.UpperArm), (0.375f, Bone.UpperArm), (0.465f, Bone.Forearm)),
        Finish.Pattern);

    private static void Leg(SkinMesher mesher)
    {
        Pose down = Skeleton.Modelled(Bone.Thigh) * new Pose(Vector3.Zero, Quaternion.FromAngles(0f, 0f, 180f));
        mesher.Tube(12, 14, down, LegRadius,
            SkinMesher.Along(point => (down.Inverted * point).Y, (-0.06f, Bone.Pelvis), (0.1f, Bone.Thigh), (0.32f, Bone.Thigh), (0.44f, Bone.Shin)),
            Finish.Pattern);
    }

    private static void ArmWing(SkinMesher mesher) => Wing(
        mesher, cells: 6, fromX: -WING_TIP_X, top: _ => Skeleton.ARM_HEIGHT, bottom: x => TrailingEdge.Evaluate(-x),
        NearTheLegFollowingIt(Stretched(
            SeamOutside,
            [Bone.ShoulderPin, Bone.ElbowPin, Bone.HipPin], [Bone.ElbowPin, Bone.KneePin, Bone.HipPin],
            [Bone.ElbowPin, Bone.WristPin, Bone.KneePin], [Bone.WristPin, Bone.AnklePin, Bone.KneePin])));

    // The arm's pins turn with the chest, so their long reach down to the knee swings across the thigh when a standing racer
    // bends aside or brings the hands together in front. Cloth next to the leg therefore hands the arm's share to the leg's pins,
    // fully at the seam and not at all this far from it; in flight, close to the pose the suit is modelled in, nothing changes.
    private static SkinMesher.Binding NearTheLegFollowingIt(SkinMesher.Binding binding) => point =>
    {
        (Bone Bone, float Share)[] shares = binding(point);
        Vector2 at = point.XY;
        Vector2 hip = SeamOutside(Bone.HipPin);
        Vector2 knee = SeamOutside(Bone.KneePin);
        Vector2 ankle = SeamOutside(Bone.AnklePin);
        float fromLeg = MathF.Min(DistanceToSegment(at, hip, knee), DistanceToSegment(at, knee, ankle));
        float armKept = Maths.SmoothStep(0f, 1f, fromLeg / LEG_HOLD_METRES);
        float leg = shares.Where(share => IsLegPin(share.Bone)).Sum(share => share.Share);
        if (leg <= 0f || armKept >= 1f)
        {
            return shares;
        }

        float arm = 1f - leg;
        float legGain = (leg + arm * (1f - armKept)) / leg;
        return [.. shares.Select(share => (share.Bone, share.Share * (IsLegPin(share.Bone) ? legGain : armKept)))];
    };

    private static bool IsLegPin(Bone pin) => pin is Bone.HipPin or Bone.KneePin or Bone.AnklePin;

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        Vector2 along = to - from;
        float share = Maths.Clamp01(Vector2.Dot(point - from, along) / along.LengthSquared());
        return (from + along * share - point).Length();
    }

    // The wings are sewn to the surface of the legs, not along their bones: cloth bound to a leg keeps this much room from the
    // bone, out to the side for an arm wing and in toward the other leg for the tail, wherever the leg bends. An arm lowered
    // beside a leg, or legs drawn together, then fold the wings against the legs and not through them.
    private static Vector2 SeamOutside(Bone pin) => Seam(pin, outward: 1f);

    private static Vector2 SeamInside(Bone pin) => Seam(pin, outward: -1f);

    private static Vector2 Seam(Bone pin, float outward)
    {
        Vector2 at = Skeleton.Modelled(pin).Position.XY;
        Bone leftPin = pin > Bone.AnklePin ? pin.Opposite() : pin;
        return leftPin is Bone.HipPin or Bone.KneePin or Bone.AnklePin ? at + Vector2.UnitX * (MathF.Sign(at.X) * outward * LEG_SEAM_METRES) : at;
    }

    private static void Tail(SkinMesher mesher)
    {
        (Bone hip, Bone knee, Bone ankle) = (Bone.HipPin, Bone.KneePin, Bone.AnklePin);
        Wing(
            mesher, cells: 7, fromX: -TAIL_HALF_WIDTH, top: x => TailTop.Evaluate(MathF.Abs(x)), bottom: x => 0.17f - 0.6f * x * x,
            Stretched(
                SeamInside,
                [hip, hip.Opposite(), knee], [hip.Opposite(), knee.Opposite(), knee],
                [knee, knee.Opposite(), ankle], [knee.Opposite(), ankle.Opposite(), ankle]));
    }

    // Two skins that puff out between the ribs and meet at the trailing edge.
    private static void Wing(SkinMesher mesher, int cells, float fromX, Func<float, float> top, Func<float, float> bottom, SkinMesher.Binding binding)
    {
        const float THICKNESS = 0.021f;
        const float PUFF = 0.004f;

        mesher.Patch(cells * 4, 6, (u, v) => Skin(u, v, 1f), binding, Finish.Pattern);
        mesher.Patch(cells * 4, 6, (u, v) => Skin(1f - u, v, -1f), binding, Finish.Pattern, fromBehind: true);

        Vector3 Skin(float u, float v, float face)
        {
            float x = fromX + u * cells * CELL_WIDTH;
            float puff = mesher.IsClose ? -PUFF * float.CosPi(2f * u * cells) : 0f;
            float taper = MathF.Sqrt(MathF.Max(v, 0f)) * Maths.Clamp01(10f * MathF.Min(u, 1f - u));
            return new Vector3(x, Maths.LerpUnclamped(bottom(x), top(x), v), face * (THICKNESS + puff) * taper);
        }
    }

    /// <summary>Binds each point to the corners of the triangle of pins, each taken at its anchor, that it lies in, or nearest to.</summary>
    private static SkinMesher.Binding Stretched(Func<Bone, Vector2> anchor, params Bone[][] triangles) => point =>
    {
        (Bone[] pins, Vector3 shares) = triangles
            .Select(triangle => (triangle, Shares: Barycentric(point.XY, [.. triangle.Select(anchor)])))
            .MaxBy(fit => MathF.Min(fit.Shares.X, MathF.Min(fit.Shares.Y, fit.Shares.Z)));
        shares = Vector3.Max(shares, Vector3.Zero);
        shares /= Vector3.Sum(shares);
        return [(pins[0], shares.X), (pins[1], shares.Y), (pins[2], shares.Z)];
    };

    private static Vector3 Barycentric(Vector2 point, Vector2[] triangle)
    {
        Vector2[] to = [.. triangle.Select(corner => corner - point)];
        var areas = new Vector3(Vector2.Cross(to[1], to[2]), Vector2.Cross(to[2], to[0]), Vector2.Cross(to[0], to[1]));
        return areas / Vector3.Sum(areas);
    }
}
