namespace Quor.Audio.Public;

public sealed partial class AudioManager
{
    /// <summary>The title scene asks for its music before login, when there is neither a package nor a source yet.</summary>
    private Action? _earlyMusicChange;

    /// <summary>The piece from the state's package, else from the global one.</summary>
    public SoundClip? GetMusic(string key) =>
        SoundPackageManager.statePackage?.GetMusic(key) ?? SoundPackageManager.globalPackage?.GetMusic(key);

    public void ChangeMusic(string musicKey, bool play, MusicSnapshots newSnapshot, float transitionTime)
    {
        TransitionMusicSnapshot(newSnapshot, transitionTime);
        ChangeMusicWhenReady(() => GetMusic(musicKey), play);
    }

    /// <summary>Puts a piece on the music source. The piece that is already there goes on undisturbed; none stops it.</summary>
    public void ChangeMusic(SoundClip? newMusic, bool play) => ChangeMusicWhenReady(() => newMusic, play);

    /// <summary>Starts the music, or stops it unless it is forced to play. Returns whether it plays afterwards.</summary>
    public bool ToggleMusic(bool forcePlay = false)
    {
        if (_musicSource?.source is not { } music)
        {
            return false;
        }

        if (!music.IsPlaying)
        {
            music.Play();
        }
        else if (!forcePlay)
        {
            music.Stop();
        }

        return music.IsPlaying;
    }

    private void ChangeMusicWhenReady(Func<SoundClip?> findMusic, bool play)
    {
        if (_musicSource?.source is not { } music)
        {
            _earlyMusicChange = () => ChangeMusicWhenReady(findMusic, play);
        }
        else if (findMusic() is not { } newMusic)
        {
            music.Stop();
        }
        else if (music.Clip?.Name != newMusic.Name)
        {
            music.Clip = newMusic;
            if (play)
            {
                music.Play();
            }
        }
    }
}
