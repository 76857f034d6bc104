/*
 * Takes the camera's rotation since the first frame as one axis and angle, then gives the head 0.8
 * of that angle and the neck 0.2. Both start from rotations stored on the first frame, so no error
 * builds up from frame to frame.
 */
namespace Varo.Interaction;

/// <summary>Turns an avatar's head and neck as the camera turns.</summary>
public sealed class HeadMovement : Component
{
    private const float HEAD_SHARE = 0.8f;
    private const float NECK_SHARE = 0.2f;

    public required SceneObject headBone;
    public required SceneObject neckBone;
    public required SceneObject camera;
    public Quaternion caminitRot;
    public Quaternion headInitRot;
    public Quaternion neckInitRot;
    public bool useClamping;

    /// <summary>Degrees about each world axis.</summary>
    public Vector3 minClamp = new(-90f);
    public Vector3 maxClamp = new(90f);

    protected override void OnFirstFrame() =>
        (caminitRot, headInitRot, neckInitRot) = (camera.Rotation, headBone.Rotation, neckBone.Rotation);

    protected override void OnLateFrame()
    {
        (Vector3 axis, float degrees) = (camera.Rotation * caminitRot.Inverted).ToAxisAngle();
        if (useClamping)
        {
            // Dividing by the limit of the same sign gives a positive ratio, so maxClamp must be
            // above zero and minClamp below. A turn of 120 degrees about y against 90 gives 1.33,
            // and the whole angle shrinks to 90 with its axis unchanged.
            Vector3 overshoot = Vector3.Max(axis * degrees / maxClamp, axis * degrees / minClamp);
            float worst = MathF.Max(overshoot.X, MathF.Max(overshoot.Y, overshoot.Z));
            degrees /= worst > 1f ? worst : 1f;
        }

        // The neck first, since it carries the head.
        neckBone.Rotation = Quaternion.AroundAxis(axis, NECK_SHARE * degrees) * neckInitRot;
        headBone.Rotation = Quaternion.AroundAxis(axis, HEAD_SHARE * degrees) * headInitRot;
    }
}
