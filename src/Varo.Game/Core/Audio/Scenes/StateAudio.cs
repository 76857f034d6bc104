namespace Quor.Audio;

/// <summary>A scene's own mixer and its looping sources. Each source's clip follows from the group that it plays into.</summary>
/// <remarks>Created early, since other components of the scene ask for its mixer when they are created.</remarks>
[CallOrder(-100)]
public abstract class StateAudio : Component
{
    private const float FIRST_SNAPSHOT_SECONDS = 0.1f;

    public required SoundMixer mixer;

    /// <summary>The first is entered at the start.</summary>
    public MixerSnapshot[] snapshots = [];

    protected List<SoundSource> sources = [];
    protected bool initialized;

    public virtual void Init()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        sources = Owner.GetAll<SoundSource>();
        foreach (SoundSource source in sources)
        {
            source.Clip = GetAudio(source.Output?.Name ?? "");
            if (source.PlayOnEnable)
            {
                source.Play();
            }
        }

        snapshots.FirstOrDefault()?.Enter(FIRST_SNAPSHOT_SECONDS);
    }

    /// <summary>The clip for the source that plays into the named mixer group.</summary>
    public abstract SoundClip? GetAudio(string audioGroup);

    /// <summary>The first source that plays into the named mixer group.</summary>
    public virtual SoundSource? GetSource(string audioGroup) => sources.Find(source => source.Output?.Name == audioGroup);

    /// <summary>Called when a flight ends.</summary>
    public virtual void Reset()
    {
    }

    public void ToggleMusic() => AudioManager.Instance.ToggleMusic(false);

    /// <summary>Plays a clip again and again, the given seconds apart, until the routine is stopped.</summary>
    public Routine PlayRepeatedly(string clipName, float seconds, AudioOptions? options = null)
    {
        return Run(Repeat());

        IEnumerator<Wait> Repeat()
        {
            while (true)
            {
                AudioManager.Instance.Play(clipName, options);
                yield return Wait.Seconds(seconds);
            }
        }
    }

    protected override void OnCreate()
    {
        AudioManager.Instance.StateAudio = this;
        AudioManager.Instance.TogglePause(forceUnpause: true);
        Init();
    }
}
