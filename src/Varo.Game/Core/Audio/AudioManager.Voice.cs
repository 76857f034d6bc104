/*
 * Lowers the sound and music mixes while voice lines play and brings them back afterwards. The
 * public transitions for music and sound record where the mix should return and then move it,
 * whereas ducking calls MoveMusic and MoveSound directly and so leaves that record intact.
 * WaitForAudio is a coroutine that ducks at its start, waits for the source to fall silent, and
 * restores the mix when no other voice line is left.
 */
namespace Quor.Audio.Public;

// Voice lines, and the snapshots that turn the rest of the mix down for them.
public sealed partial class AudioManager
{
    private const float SOUND_DUCK_SECONDS = 0.01f;
    private const float SOUND_RETURN_SECONDS = 0.1f;
    private const float MIX_FADE_SECONDS = 0.25f;

    /// <summary>
    /// The snapshots last entered. The mix is moved only when a different one is asked for, so a
    /// repeated request doesn't restart a fade.
    /// </summary>
    private MasterSnapshots _currentMasterSnapshot;
    private MusicSnapshots _currentMusicSnapshot;
    private SoundSnapshots _currentSoundSnapshot;

    // Where the mix returns when the last voice line ends.
    private MusicSnapshots _cachedMusicSnapshot;
    private SoundSnapshots _cachedSoundSnapshot;

    /// <summary>
    /// Lines can overlap: if a second starts before the first has been waited out, the count goes
    /// 1, 2, 1, 0 and the mix returns only at 0.
    /// </summary>
    private int _voiceLinesPlaying;
    private bool _paused;

    /// <summary>Pauses or resumes the voice line, and the mix with it. Other types are not affected.</summary>
    public void Pause(AudioType type, bool pause, SoundSource? src = null)
    {
        Log.Info($"Pause() : {type}");
        if (!IsVoiceLine(type))
        {
            return;
        }

        if (pause)
        {
            _voSource?.source.Pause();
        }
        else
        {
            _voSource?.source.Resume();
        }

        TransitionMasterSnapshot(pause ? MasterSnapshots.Paused : MasterSnapshots.Base, MIX_FADE_SECONDS);
    }

    public void TogglePause(bool forceUnpause = false)
    {
        // With forceUnpause this acts only while paused, so it can resume but never pause.
        if (_paused || !forceUnpause)
        {
            _paused = !_paused;
            Pause(AudioType.Tutorial, _paused);
        }
    }

    /// <summary>A change asked for during a voice line is also where the music returns afterwards.</summary>
    public void TransitionMusicSnapshot(MusicSnapshots snapshot, float seconds)
    {
        _cachedMusicSnapshot = snapshot;
        MoveMusic(snapshot, seconds);
    }

    public void TransitionSoundSnapshot(SoundSnapshots snapshot, float seconds)
    {
        _cachedSoundSnapshot = snapshot;
        MoveSound(snapshot, seconds);
    }

    public void TransitionMasterSnapshot(MasterSnapshots snapshot, float seconds)
    {
        if (snapshot != _currentMasterSnapshot)
        {
            _currentMasterSnapshot = snapshot;
            // The enum's value is the index, so the array must list its snapshots in the enum's
            // order. The same holds for music and sound.
            masterSnapshots[(int)snapshot].Enter(seconds);
        }
    }

    private static bool IsVoiceLine(AudioType type) => type is AudioType.VO or AudioType.Tutorial;

    private void MoveMusic(MusicSnapshots snapshot, float seconds)
    {
        if (snapshot != _currentMusicSnapshot)
        {
            _currentMusicSnapshot = snapshot;
            musicSnapshots[(int)snapshot].Enter(seconds);
        }
    }

    private void MoveSound(SoundSnapshots snapshot, float seconds)
    {
        if (snapshot != _currentSoundSnapshot)
        {
            _currentSoundSnapshot = snapshot;
            soundSnapshots[(int)snapshot].Enter(seconds);
        }
    }

    private void StopVoiceLine()
    {
        _voSource?.source.Stop();
        // Only the music is moved here; the sounds return when WaitForAudio sees that the source
        // has stopped.
        MoveMusic(_cachedMusicSnapshot, MIX_FADE_SECONDS);
    }

    private IEnumerator<Wait> WaitForAudio(SoundSource source, Action? callback, AudioType type)
    {
        if (IsVoiceLine(type))
        {
            _voiceLinesPlaying++;
            MoveSound(SoundSnapshots.VOActive, SOUND_DUCK_SECONDS);
            MoveMusic(MusicSnapshots.Fifty, MIX_FADE_SECONDS);
        }

        while (source.IsPlaying)
        {
            yield return Wait.Frame;
        }

        // The type is tested first so that only lines that raised the count lower it.
        if (IsVoiceLine(type) && --_voiceLinesPlaying == 0)
        {
            MoveSound(_cachedSoundSnapshot, SOUND_RETURN_SECONDS);
            MoveMusic(_cachedMusicSnapshot, MIX_FADE_SECONDS);
        }

        // Runs for every type of audio, after the mix has begun to return, and also when the
        // source was stopped early.
        callback?.Invoke();
    }
}
