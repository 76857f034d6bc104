namespace Quor.Audio;

/// <summary>Starts a piece from a state's own package, which arrives too late for the scene's <see cref="StateAudio"/>.</summary>
public sealed class PackageMusic : Component
{
    public required string musicKey;

    protected override void OnCreate() => AudioManager.Instance.ChangeMusic(AudioManager.Instance.GetMusic(musicKey), play: true);
}
