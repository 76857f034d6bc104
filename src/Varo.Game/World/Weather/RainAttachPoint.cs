namespace Varo.World;

/// <summary>Where the rain hangs. The point that was enabled last is the one in use.</summary>
public sealed class RainAttachPoint : Component
{
    private static RainAttachPoint? _point;

    public Vector3 localPos;
    public Quaternion localRot = Quaternion.Identity;

    public static void Attach(SceneObject child)
    {
        if (!_point.IsAlive())
        {
            Log.Info("Failed to attach rain, parent null");
            return;
        }

        child.SetParent(_point.Owner);
        child.LocalPose = new Pose(_point.localPos, _point.localRot);
    }

    /// <summary>Takes the pose from the first child, for authoring.</summary>
    public void SetChildValues() => (localPos, localRot) = Owner.Children[0].LocalPose;

    protected override void OnEnable() => _point = this;
}
