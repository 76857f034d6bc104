namespace Varo.Platform;

/// <summary>Copies the tracked head and hands onto a rig, and hides those that are not tracked.</summary>
[CallOrder(-10)] // Whatever points or grabs with a hand should see this frame's pose.
public class VRRig : Component
{
    public required Rig rig;

    /// <summary>Leave the rig's inputs where somebody has put them.</summary>
    public bool editorOverride = true;

    /// <summary>Copy at every physics step instead of every frame.</summary>
    public bool usePhysicsStep = true;

    public event Action? OnRigUpdated;

    public bool HeadTracking() => IsShown(rig.inputHead);

    public bool HandLeftTracking() => IsShown(rig.inputHandLeft);

    public bool HandRightTracking() => IsShown(rig.inputHandRight);

    public virtual void SyncTransforms()
    {
        Sync(rig.inputHead, VRMapping.head);
        Sync(rig.inputHandLeft, VRMapping.leftHand);
        Sync(rig.inputHandRight, VRMapping.rightHand);
    }

    protected override void OnPhysicsStep()
    {
        if (usePhysicsStep)
        {
            UpdateRig();
        }
    }

    protected override void OnFrame()
    {
        if (!usePhysicsStep)
        {
            UpdateRig();
        }
    }

    private static bool IsShown(SceneObject input) => input.IsAlive() && input.Active;

    private static void Sync(SceneObject input, VRTrackable? tracked)
    {
        input.Active = tracked?.IsTracking() ?? false;
        if (input.Active)
        {
            tracked!.GetLocalPose(out Vector3 position, out Quaternion rotation);
            input.LocalPose = new Pose(position, rotation);
        }
    }

    private void UpdateRig()
    {
        if (!editorOverride)
        {
            SyncTransforms();
        }

        OnRigUpdated?.Invoke();
    }
}
