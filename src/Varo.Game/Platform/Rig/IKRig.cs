namespace Varo.Platform;

/// <summary>A rig that also tells a body where its feet and pelvis belong.</summary>
public sealed class IKRig : Rig
{
    public bool ignoreLowerBody;
    public float pelvisWeight;
    public float feetWeight;
    public SceneObject? outputLeftFoot;
    public SceneObject? outputRightFoot;
    public SceneObject? outputPelvisHint;
    public float deafultLocomotion = 1f;
}
