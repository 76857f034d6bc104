namespace Varo.Platform;

/// <summary>Stretches a solved body's arms to the player's span, and keeps its hands one size whatever its height.</summary>
public sealed class ModelArmScaler : Component
{
    public const float Default_Hand_Size = VRMapping.PLAYER_DEFAULT_HEIGHT / VRMapping.MODEL_DEFAULT_HEIGHT;

    public required BodyIK bodyIk;

    /// <summary>The arm span of the unscaled model, in metres.</summary>
    public float modelSpan = 1.62f;

    private SceneObject? _leftHand;
    private SceneObject? _rightHand;
    private float _handScale = 1f;

    public void CalibrateArms(float span, float heightScale)
    {
        if (span == 0f || heightScale == 0f)
        {
            return;
        }

        bodyIk.SetArmScale(span / (modelSpan * heightScale));
        bodyIk.GetHandTransforms(out _leftHand, out _rightHand);
        _handScale = Default_Hand_Size / heightScale;
    }

    protected override void OnLateFrame()
    {
        if (_leftHand.IsAlive() && _rightHand.IsAlive())
        {
            _leftHand.LocalScale = new Vector3(_handScale);
            _rightHand.LocalScale = new Vector3(_handScale);
        }
    }
}
