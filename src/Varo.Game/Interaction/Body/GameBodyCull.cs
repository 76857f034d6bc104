/*
 * Measures each frame how far the camera lies ahead of the player along its own gaze, and touches
 * the renderer and animator only when the answer changes.
 */
namespace Varo.Interaction;

/// <summary>Stops drawing and animating the own body in flight while the player looks away from it.</summary>
public sealed class GameBodyCull : Component
{
    private const float BEHIND_METRES = 0.4f;

    public required SceneObject camera;
    public required SceneObject player;
    public required Renderer bodyRend;
    public required Animator bodyAnim;
    public HeadShrink? headShrink;

    private bool _showing = true;

    protected override void OnFirstFrame() => Enabled = !VRMapping.IsQuest(true);

    protected override void OnFrame()
    {
        // With the camera 0.5 m from the player, looking straight away gives 0.5 and hides the
        // body; looking back gives -0.5 and shows it.
        bool showing = Vector3.Dot(camera.Forward, camera.Position - player.Position) < BEHIND_METRES
            || !GameEventMediator.PlayerLauched
            || GameEventMediator.Finished
            || GameEventMediator.Paused;
        if (showing != _showing)
        {
            _showing = bodyRend.Enabled = bodyAnim.Enabled = showing;
            headShrink.IfAlive()?.Shrink();
        }
    }
}
