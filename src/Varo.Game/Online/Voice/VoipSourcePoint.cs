namespace Varo.Online;

/// <summary>On an avatar: tells the voice chat where its member's voice comes from.</summary>
public sealed class VoipSourcePoint : Component
{
    public Player? player;
    public required SceneObject head;

    public static event Action<PlatformUser, SceneObject>? OnPointEnabled;

    protected override void OnEnable() => Announce();

    // A new avatar is enabled before it is told whose it is.
    protected override void OnFirstFrame() => Announce();

    private void Announce()
    {
        if (player?.User is { } user)
        {
            OnPointEnabled?.Invoke(user.platformUser, head);
        }
    }
}
