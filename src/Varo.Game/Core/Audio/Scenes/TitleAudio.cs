namespace Quor.Audio;

/// <summary>Starts the lobby's music in the title scene, so that it runs on into the lobby.</summary>
public sealed class TitleAudio : StateAudio
{
    public override void Init()
    {
        base.Init();
        AudioManager.Instance.ChangeMusic(LobbyAudio.MUSIC, play: true, MusicSnapshots.Base, LobbyAudio.MUSIC_FADE_SECONDS);
    }

    public override SoundClip? GetAudio(string audioGroup) => null;
}
