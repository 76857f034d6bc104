namespace Varo.Platform;

/// <summary>A rig for a player with one remote: the hand that holds it turns, and nothing moves.</summary>
public sealed class VRRigNub : VRRig
{
    public override void SyncTransforms()
    {
        Sync(rig.inputHandLeft, isLeft: true);
        Sync(rig.inputHandRight, isLeft: false);
    }

    private static void Sync(SceneObject input, bool isLeft)
    {
        VRNub? nub = VRMapping.nub;
        input.Active = nub is not null && nub.IsTracking() && nub.IsLeft() == isLeft;
        if (input.Active)
        {
            input.LocalRotation = nub!.GetLocalRotation();
        }
    }
}
