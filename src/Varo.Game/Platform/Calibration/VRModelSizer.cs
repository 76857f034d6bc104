namespace Varo.Platform;

/// <summary>Scales a model until its eyes are at a given height.</summary>
public sealed class VRModelSizer : Component
{
    private const float LOWEST_CREDIBLE_METRES = 0.1f;

    /// <summary>The eye height of the unscaled model, in metres.</summary>
    public float modelEyeHeight = VRMapping.MODEL_DEFAULT_HEIGHT;

    public bool calibrateOnStart = true;

    /// <summary>Whether a height is one that a body can be sized to; below it a player's figure is not believed.</summary>
    public static bool Accepts(float height) => height >= LOWEST_CREDIBLE_METRES;

    public void CalibrateModelSize(float height)
    {
        if (Accepts(height))
        {
            Owner.LocalScale = new Vector3(height / modelEyeHeight);
        }
    }

    public void AutoResize() => CalibrateModelSize(VRMapping.head?.GetLocalPosition().Y ?? 0f);

    protected override void OnFirstFrame()
    {
        if (calibrateOnStart && VRMapping.HasRoomScale(true))
        {
            AutoResize();
        }
    }
}
