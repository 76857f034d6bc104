namespace Varo.World;

/// <summary>Makes its object the viewer from which moving scenery measures its distance.</summary>
public sealed class SetAsPropCam : Component
{
    protected override void OnEnable() => AnimateAlongSpline.SetCamera(Owner);
}
