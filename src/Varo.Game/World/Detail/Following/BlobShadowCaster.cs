/*
 * Takes the sun's direction from a light at creation, or straight down if there is none, and casts
 * a line that way from the flyer each frame after launch.
 */
namespace Varo.World;

/// <summary>Lays a soft shadow on the ground where the sun would throw the flyer's.</summary>
public sealed class BlobShadowCaster : Component
{
    private const float REACH_METRES = 100f;
    private const float LIFT_METRES = 0.1f;

    public required SceneObject blobShadowTF;

    private Vector3 _castDir = Vector3.Down;
    private bool _showing = true;

    protected override void OnCreate() => _castDir = Scenes.Find<Light>()?.Owner.Forward ?? Vector3.Down;

    /// <summary>
    /// Detached so that the flyer's own movement does not carry the shadow along between casts.
    /// </summary>
    protected override void OnFirstFrame() => blobShadowTF.SetParent(null);

    protected override void OnFrame()
    {
        // Starting as true, the flag differs before a launch, so the first frame hides the shadow.
        if (GameEventMediator.PlayerLauched != _showing)
        {
            blobShadowTF.Active = _showing = !_showing;
        }

        if (_showing && Cast.Line(Owner.Position, Owner.Position + _castDir * REACH_METRES, Layers.GroundMask, out CastHit hit))
        {
            blobShadowTF.Pose = new Pose(hit.Point + hit.Normal * LIFT_METRES, Quaternion.Facing(-hit.Normal));
        }
    }
}
