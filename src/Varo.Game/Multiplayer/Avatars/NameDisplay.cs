/*
 * Spawns a name panel on the first frame, keeps its carrier at the starting offset from the head,
 * and turns the panel to the camera each late frame. CameraManager reports new cameras; when the
 * known one is gone, the owner of the primary camera fade stands in. A bot's panel is initialised
 * again on each party change.
 */
namespace Varo.Multiplayer;

/// <summary>Floats a name above an avatar's head, turned toward the camera.</summary>
public sealed class NameDisplay : Component
{
    /// <summary>Carries the panel, and follows the head without turning with it.</summary>
    public required SceneObject parent;

    public required SceneObject positionRef;
    public required Template panelTemplate;
    public required Player player;

    private Vector3 _parentOffset;
    private SceneObject? _panel;
    private SceneObject? _camTf;

    /// <summary>A bot's colour follows its place in the party.</summary>
    public void RefreshNameColor(List<User> users) => _panel?.Require<NamePanel>().Init(player.User);

    public void UpdateCamera(SceneObject cameraTransform, SceneObject? parentTransform) => _camTf = cameraTransform;

    protected override void OnFirstFrame()
    {
        if (player.User is not { } user)
        {
            // Without a user there is no panel, and the offset stays zero, so the carrier sits
            // right at the head.
            return;
        }

        _parentOffset = parent.Position - positionRef.Position;
        _panel = panelTemplate.Spawn(parent.Position, parent.Rotation, parent);
        _panel.Require<NamePanel>().Init(user);
        if (user.isBot)
        {
            Listen(
                () => PartyMediator.OnPartyChanged += RefreshNameColor,
                () => PartyMediator.OnPartyChanged -= RefreshNameColor);
        }

        _camTf = CameraManager.currentGameCamera;
        Listen(() => CameraManager.OnGameCameraEnable += UpdateCamera, () => CameraManager.OnGameCameraEnable -= UpdateCamera);
    }

    protected override void OnLateFrame()
    {
        parent.Position = positionRef.Position + _parentOffset;
        _camTf = _camTf.IfAlive() ?? VRCameraFade.Primary.IfAlive()?.Owner;
        if (_camTf is not null)
        {
            _panel?.LookAt(_camTf.Position);
        }
    }
}
