namespace Varo.Interaction;

/// <summary>A curtain of liquid that slides down the view.</summary>
public sealed class CanWaterfall : Component
{
    private const float SLIDE_SECONDS = 3f;
    private const float REST_SECONDS = 2f;
    private const float TOP_HEIGHT = 0.4f;
    private const float FULL_COLOUR = 0.5f;
    private const float FULL_DISTORTION = 0.06f;

    public required SceneObject waterfallPlane;
    public required Material mat;
    public required Curve wfMovement;
    public required Curve wfAlpha;

    private bool _splashingAnim;

    public void Trigger()
    {
        if (!_splashingAnim)
        {
            Run(Slide());
        }
    }

    // Hiding the avatar ends the slide half way, and the curtain must not hang there for the next visit.
    protected override void OnDisable()
    {
        StopRoutines();
        waterfallPlane.Active = _splashingAnim = false;
    }

    private IEnumerator<Wait> Slide()
    {
        _splashingAnim = true;
        yield return Wait.For(Run(SlidingSheet.Slide(waterfallPlane, TOP_HEIGHT, SLIDE_SECONDS, wfMovement, Tint)));
        yield return Wait.Seconds(REST_SECONDS);
        _splashingAnim = false;
    }

    private void Tint(float progress)
    {
        float share = wfAlpha.Evaluate(progress);
        mat.Set("_Colorintensity", Maths.Lerp(0f, FULL_COLOUR, share));
        mat.Set("_Distortion", Maths.Lerp(0f, FULL_DISTORTION, share));
    }
}
