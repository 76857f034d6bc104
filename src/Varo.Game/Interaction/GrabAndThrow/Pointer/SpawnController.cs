/*
 * Spawns one of two remote models on its first frame, as VRMapping.IsGo decides, mounts it with
 * the offset for its side and then moves the beam to the model's rayParent.
 */
namespace Varo.Interaction;

/// <summary>Puts the model of the player's pointer remote into a palm.</summary>
public sealed class SpawnController : Component
{
    public required Template controllerGo;
    public required Template controllerGear;
    public SceneObject? uiBeam;
    public required SceneObject palm;
    public bool isLeft;

    protected override void OnFirstFrame()
    {
        RayGrabbable remote = (VRMapping.IsGo(true) ? controllerGo : controllerGear).Spawn().Require<RayGrabbable>();
        PointerBeam.Mount(remote.Owner, palm, HandOffset.PoseOf(remote.handOffset, isLeft));
        PointerBeam.ShowOn(uiBeam, remote.rayParent);
    }
}
