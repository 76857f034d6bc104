/*
 * A right click gives toFlip the local pose of refObj with X negated in the position and the
 * rotation rebuilt from an altered axis and angle. The public fields tune that alteration.
 */
namespace Varo.Interaction;

/// <summary>Tries out a way of mirroring a pose whenever the right mouse button goes down.</summary>
public sealed class FlippedObjectTest : Component
{
    public required SceneObject refObj;
    public required SceneObject toFlip;
    public Vector3 axisMult = Vector3.One;
    public int angleMul = 1;
    public Vector3 globalMult = Vector3.UnitY;
    public float globalAng = 180f;

    public static Vector3 GetPosOffset(Vector3 position) => position with { X = -position.X };

    protected override void OnFrame()
    {
        if (Mouse.Buttons.WasPressed(MouseButton.Right))
        {
            (Vector3 axis, float degrees) = refObj.LocalRotation.ToAxisAngle();
            // With the defaults, the half turn about Y takes an axis (x, y, z) to (-x, y, -z), and
            // the angle stays as it was.
            axis = Quaternion.AroundAxis(globalMult, globalAng) * (axis * axisMult);
            toFlip.LocalPose = new Pose(GetPosOffset(refObj.LocalPosition), Quaternion.AroundAxis(axis, degrees * angleMul));
        }
    }
}
