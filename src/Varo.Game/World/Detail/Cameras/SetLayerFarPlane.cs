/*
 * Sets the small scenery's cull distance on the first frame and remembers the far clip found then.
 * ReduceFarPlane starts a routine that drops the clip to a fifth of that value and raises it
 * evenly over ten seconds. Before the first frame there is no camera to change, so the routine has
 * no effect until then.
 */
namespace Varo.World;

/// <summary>Stops its camera drawing small scenery far away, and can pull the far clip in for a while.</summary>
public sealed class SetLayerFarPlane : Component
{
    private const int LAYER_COUNT = 32;
    private const float SMALL_SCENERY_METRES = 1000f;
    private const float REDUCED_SHARE = 0.2f;
    private const float RECOVERY_SECONDS = 10f;

    private Camera? _camera;
    private float _initViewDistance;

    public void ReduceFarPlane() => Run(Recover());

    protected override void OnFirstFrame()
    {
        _camera = Owner.Require<Camera>();
        _camera.LayerCullDistances = new float[LAYER_COUNT];
        _camera.LayerCullDistances[Layers.SmallScenery] = SMALL_SCENERY_METRES;
        _initViewDistance = _camera.FarClip;
    }

    private IEnumerator<Wait> Recover()
    {
        for (float elapsed = 0f; elapsed < RECOVERY_SECONDS; elapsed += Clock.Delta)
        {
            _camera?.FarClip = _initViewDistance * Maths.Lerp(REDUCED_SHARE, 1f, elapsed / RECOVERY_SECONDS);
            yield return Wait.Frame;
        }

        // The loop stops without having set a share of exactly 1, so the full distance is put back
        // here.
        _camera?.FarClip = _initViewDistance;
    }
}
