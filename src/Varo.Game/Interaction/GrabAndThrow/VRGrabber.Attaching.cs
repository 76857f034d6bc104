/*
 * Works out where a grabbed object goes relative to the palm. FindGrabOffset chooses one of four
 * strategies by attach method, and GrabBegin hands the result to GrabObject, which turns it into
 * palm space. The strategies only read the scene and write their out parameters, so nothing moves
 * until GrabObject runs.
 */
namespace Varo.Interaction;

// Each of these gives the world offset from the palm to where the object's origin must go, and its world rotation there.
public sealed partial class VRGrabber
{
    private const float CLOSEST_POINT_AIM_DEGREES = 45f;

    public static Vector3 GetDirFromAxis(Axis axis, SceneObject t) => t.Rotation * UnitAlong(axis);

    public void FindGrabOffset(VRGrabbable obj, Collider coll, VRGripPoint? grip, out Vector3 posOffset, out Quaternion rotOffset)
    {
        // A grip point's own settings win over the object's.
        AttachInfo info = grip?.attachInfo ?? obj.attachInfo;
        switch (info.attachMethod)
        {
            case AttachMethod.Snap:
                FindSnapOffset(obj, info, out posOffset, out rotOffset);
                break;
            case AttachMethod.SnapAxis:
                FindSnapOffsetAxis(obj, info, grip?.Owner ?? obj.Owner, out posOffset, out rotOffset);
                break;
            case AttachMethod.ClosestPoint:
                FindClosestPointOffset(obj, coll, out posOffset, out rotOffset);
                break;
            default:
                FindOverlapOffset(obj, out posOffset, out rotOffset);
                break;
        }
    }

    public void FindOverlapOffset(VRGrabbable obj, out Vector3 posOffset, out Quaternion rotOffset)
    {
        posOffset = obj.Owner.Position - _palm.Position;
        rotOffset = obj.Owner.Rotation;
    }

    public void FindSnapOffset(VRGrabbable obj, AttachInfo info, out Vector3 posOffset, out Quaternion rotOffset)
    {
        // Starts from the present pose, so a part whose snap flag is off stays as it is.
        FindOverlapOffset(obj, out posOffset, out rotOffset);
        (Vector3 position, Quaternion rotation) = HandOffset.PoseOf(info.snapOffset, isLeft);
        if (info.snapPosition)
        {
            posOffset = _palm.ToWorldDirection(position);
        }

        if (info.snapOrientation)
        {
            rotOffset = _palm.Rotation * rotation;
        }
    }

    public void FindSnapOffsetAxis(
        VRGrabbable obj, AttachInfo info, SceneObject point, out Vector3 posOffset, out Quaternion rotOffset)
    {
        // Multiplies component by component to keep just the coordinate along the axis: (0.1, 0.2,
        // 0.3) with Axis.Y leaves (0, 0.2, 0).
        Vector3 alongAxis = _palm.ToLocalPoint(point.Position) * UnitAlong(info.snapObjectAxis);
        posOffset = _palm.ToWorldVector(alongAxis) + _palm.Forward * info.snapDistFromPalm + (point.Position - obj.Owner.Position);

        Vector3 handDirection = GetDirFromAxis(info.toHandAxis, _palm);
        Vector3 objectDirection = GetDirFromAxis(info.snapObjectAxis, point);
        // Directions 170 degrees apart would need that whole turn; with one of them flipped, 10
        // degrees are enough.
        if (info.eitherDirection && Vector3.Dot(objectDirection, handDirection) < 0f)
        {
            objectDirection = -objectDirection;
        }

        rotOffset = Quaternion.FromTo(objectDirection, handDirection) * obj.Owner.Rotation;
    }

    public void FindClosestPointOffset(VRGrabbable obj, Collider coll, out Vector3 posOffset, out Quaternion rotOffset)
    {
        Vector3 touched = coll.ClosestPoint(_palmCollider.Owner.Position);
        float aimDegrees = isLeft ? -CLOSEST_POINT_AIM_DEGREES : CLOSEST_POINT_AIM_DEGREES;
        Vector3 aim = _palm.Rotation * Quaternion.AroundAxis(Vector3.Up, aimDegrees) * Vector3.Forward;
        (Vector3 axis, float degrees) = Quaternion.FromTo(touched - _palm.Position, aim).ToAxisAngle();
        // Goes only half way to the aim, so 60 degrees off becomes a turn of 30. The turn is made
        // about the touched point, which ends up on the palm.
        Quaternion halfTurn = Quaternion.AroundAxis(axis, degrees / 2f);
        posOffset = halfTurn * (obj.Owner.Position - touched);
        rotOffset = halfTurn * obj.Owner.Rotation;
    }

    /// <summary>
    /// An axis other than X, Y and Z gives zero, and so no direction.
    /// </summary>
    private static Vector3 UnitAlong(Axis axis) => axis switch
    {
        Axis.X => Vector3.Right,
        Axis.Y => Vector3.Up,
        Axis.Z => Vector3.Forward,
        _ => Vector3.Zero,
    };
}
