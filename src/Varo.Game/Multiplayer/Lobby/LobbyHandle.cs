namespace Varo.Multiplayer;

/// <summary>Turns a lobby prop with a joint, starting from the way it was placed.</summary>
public sealed class LobbyHandle : Component
{
    public required SceneObject jointRef;

    private Quaternion _initLocalRot;

    protected override void OnFirstFrame() => _initLocalRot = Owner.LocalRotation;

    protected override void OnLateFrame() => Owner.LocalRotation = jointRef.LocalRotation * _initLocalRot;
}
