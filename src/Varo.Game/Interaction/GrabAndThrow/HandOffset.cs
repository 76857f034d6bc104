namespace Varo.Interaction;

/// <summary>A pose relative to the palm, authored for one hand and mirrored for the other.</summary>
public sealed class HandOffset
{
    public Vector3 _posOffset;
    public Quaternion _rotOffset = Quaternion.Identity;
    public bool _createdOnLeft;

    /// <summary>The offset for a hand, or the palm's own pose when there is none.</summary>
    public static Pose PoseOf(HandOffset? offset, bool forLeft) =>
        offset is null ? Pose.Identity : new Pose(offset.GetPosOffset(forLeft), offset.GetRotOffset(forLeft));

    /// <summary>The same turn as the other hand sees it.</summary>
    public static Quaternion Mirror(Quaternion rotation) => new(-rotation.X, rotation.Y, rotation.Z, -rotation.W);

    /// <summary>Takes an offset from an object that was placed under a palm by eye.</summary>
    public static void UpdateOffsetObject(SceneObject child, HandOffset offset) =>
        offset.SetData(child.LocalPosition, child.LocalRotation);

    /// <summary>A hook for authoring tools, without effect in the running game.</summary>
    public static void GenerateOffsetObject(SceneObject child) { }

    public Vector3 GetPosOffset(bool forLeft) => forLeft == _createdOnLeft ? _posOffset : _posOffset with { X = -_posOffset.X };

    public Quaternion GetRotOffset(bool forLeft) => forLeft == _createdOnLeft ? _rotOffset : Mirror(_rotOffset);

    public void SetData(Vector3 pos, Quaternion rot) => (_posOffset, _rotOffset) = (pos, rot);
}
