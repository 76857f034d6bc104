namespace Varo.World;

/// <summary>Gives its object another pose when there is no headset to move it.</summary>
public sealed class SetWhenNonRS : Component
{
    public Vector3 pos;
    public Quaternion rot = Quaternion.Identity;

    /// <summary>Takes the present pose as the one without a headset, for authoring.</summary>
    public void SetCurrentAndZero()
    {
        (pos, rot) = Owner.LocalPose;
        Owner.LocalPose = Pose.Identity;
    }

    protected override void OnCreate()
    {
        if (!VRMapping.DevicePresent(false))
        {
            Owner.LocalPose = new Pose(pos, rot);
        }
    }
}
