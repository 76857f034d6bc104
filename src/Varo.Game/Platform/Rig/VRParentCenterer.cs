namespace Varo.Platform;

/// <summary>Moves the aircraft with the head, so that leaning in the room does not take the player out of it.</summary>
public sealed class VRParentCenterer : Component
{
    public required SceneObject root;
    public required SceneObject camera;

    /// <summary>An ancestor of the camera that moves the opposite way, so the view does not move twice.</summary>
    public required SceneObject counter;

    public bool syncY = true;

    private Vector3 _startCamOffset;

    /// <summary>Takes the camera's present place in the aircraft as the one to keep.</summary>
    public void SetOffset() => _startCamOffset = root.ToLocalPoint(camera.Position);

    public void Activate()
    {
        SetOffset();
        Enabled = true;
    }

    protected override void OnCreate() => SetOffset();

    protected override void OnLateFrame()
    {
        Vector3 drift = _startCamOffset - root.ToLocalPoint(camera.Position);
        Vector3 correction = root.ToWorldDirection(syncY ? drift : drift with { Y = 0f });
        root.Position -= correction;
        counter.Position += correction;
    }
}
