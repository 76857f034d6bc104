namespace Varo.Platform;

/// <summary>Stretches the arms of a model that has no solver, by scaling its bones.</summary>
public sealed class ModelArmScalerManual : Component
{
    /// <summary>Such models' bones are authored in centimetres.</summary>
    private const float BONE_SCALE = 0.01f;

    public required SceneObject leftShoulder;
    public required SceneObject leftForearm;
    public required SceneObject leftHand;
    public required SceneObject rightShoulder;
    public required SceneObject rightForearm;
    public required SceneObject rightHand;
    public required SceneObject model;

    /// <summary>Not read: <see cref="modelSpan"/> and the player's span decide the stretch.</summary>
    public float scale = 1.58f;

    /// <summary>The arm span of the unscaled model, in metres.</summary>
    public float modelSpan = 1.58f;

    private float _targetScale;

    public void CalibrateArms(float span) => _targetScale = span;

    protected override void OnFirstFrame() => _targetScale = VRMapping.PlayerArmSpan;

    protected override void OnLateFrame()
    {
        if (Maths.Approximately(VRMapping.PlayerArmSpan, 0f))
        {
            return;
        }

        var stretch = new Vector3(_targetScale / (model.LocalScale.X * modelSpan), 1f, 1f);
        Stretch(leftShoulder, leftForearm, leftHand, stretch);
        Stretch(rightShoulder, rightForearm, rightHand, stretch);
    }

    private static void Stretch(SceneObject shoulder, SceneObject forearm, SceneObject hand, Vector3 stretch)
    {
        shoulder.LocalScale = stretch;
        SetWorldScale(forearm, stretch);
        SetWorldScale(hand, Vector3.One);
    }

    private static void SetWorldScale(SceneObject bone, Vector3 scale)
    {
        bone.LocalScale = Vector3.One;
        bone.LocalScale = BONE_SCALE * scale / bone.Scale;
    }
}
