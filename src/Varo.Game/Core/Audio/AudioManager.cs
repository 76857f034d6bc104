namespace Quor.Audio.Public;

/// <summary>The game's one audio service: plays sounds, voice lines and music by name, and owns the volume settings.</summary>
public sealed partial class AudioManager : Component
{
    public const string TEMPLATE = "AudioManager";

    private const float MIN_DISTANCE = 0.5f;
    private const float MAX_DISTANCE = 20f;

    private static readonly AudioOptions _defaultOptions = new();
    private static AudioManager? _instance;

    public required SoundMixer masterMixer;
    public required SoundMixer musicMixer;
    public required SoundMixer soundMixer;
    public required MixerSnapshot[] masterSnapshots;
    public required MixerSnapshot[] musicSnapshots;
    public required MixerSnapshot[] soundSnapshots;

    /// <summary>The number of plain sources to begin with, the music's and the voice's included.</summary>
    public int audioSourcePool = 20;

    /// <summary>The number of positional sources to begin with.</summary>
    public int objectSourcePool = 10;

    private readonly List<AudioSourceHelper> _fxSources = [];
    private readonly List<AudioSourceHelper> _3dSources = [];
    private AudioSourceHelper? _voSource;
    private AudioSourceHelper? _musicSource;
    private StateAudio? _stateAudio;
    private bool _initialized;

    public static AudioManager Instance => _instance = _instance.IfAlive()
        ?? Library.Load<Template>(TEMPLATE)?.Spawn().Require<AudioManager>()
        ?? throw new InvalidOperationException($"The template \"{TEMPLATE}\" is missing");

    /// <summary>True from a state's exit until the next one's sounds are in place; the state mixer must wait for that.</summary>
    public bool stateChanging { get; set; }

    /// <summary>The current scene's own audio.</summary>
    public StateAudio? StateAudio
    {
        get => _stateAudio = _stateAudio.IfAlive() ?? Scenes.Find<StateAudio>();
        set => _stateAudio = value;
    }

    public SoundMixer? StateMixer => StateAudio?.mixer;

    /// <summary>Plays a clip, or a random one of a group, by name.</summary>
    /// <param name="clipName">Looked up with <see cref="GetClip"/>. Nothing at all happens when it is unknown.</param>
    /// <param name="options">The defaults when absent.</param>
    /// <param name="callback">Runs when the clip has ended, or at once when it is muted or refused.</param>
    /// <returns>The source that plays it, if one does.</returns>
    public AudioSourceHelper? Play(string clipName, AudioOptions? options = null, Action? callback = null) =>
        _soundMuted ? Refuse(callback)
        : GetClip(clipName) is { } clip ? Play(clip, options, callback)
        : null;

    public AudioSourceHelper? Play(SoundClip clip, AudioOptions? options = null, Action? callback = null)
    {
        options ??= _defaultOptions;
        if (_soundMuted || ChooseSource(options.type) is not { source: var source } helper)
        {
            return Refuse(callback);
        }

        source.Clip = clip;
        source.Priority = options.priority;
        source.Loop = options.loop;
        source.Pitch = options.pitch;
        source.Volume = options.volume;
        source.StartFrame = options.startSample;
        options.sourceCallback?.Invoke(helper);
        source.PlayAfter(options.delay);
        Follow(source, callback, options.type);
        return helper;
    }

    /// <summary>Plays a source of the caller's, with its own clip and settings.</summary>
    public void Play(SoundSource source, AudioType type, Action? callback = null)
    {
        if (_soundMuted)
        {
            callback?.Invoke();
        }
        else if (source.Clip is not null && !(IsVoiceLine(type) && source.IsPlaying))
        {
            source.Play();
            Follow(source, callback, type);
        }
    }

    public void Stop(AudioType type, SoundSource? src = null)
    {
        if (IsVoiceLine(type))
        {
            StopVoiceLine();
        }
        else if (type is AudioType.Sound or AudioType.Music)
        {
            (type == AudioType.Music ? _musicSource?.source : src)?.Stop();
        }
    }

    /// <summary>The clip from the global package, else from the state's; none, with a warning, when neither has it.</summary>
    public SoundClip? GetClip(string clipName)
    {
        SoundClip? clip = SoundPackageManager.globalPackage?.GetClip(clipName) ?? SoundPackageManager.statePackage?.GetClip(clipName);
        if (clip is null)
        {
            Log.Warning($"Clip: {clipName} - Not Found");
        }

        return clip;
    }

    /// <summary>A source that is neither playing nor locked. The pool grows when all of its sources are busy.</summary>
    public AudioSourceHelper GetSource(bool is3D)
    {
        List<AudioSourceHelper> pool = is3D ? _3dSources : _fxSources;
        return pool.Find(helper => !helper.isLocked && !helper.source.IsPlaying) ?? (is3D ? AddPositionalSource() : AddEffectSource());
    }

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        _instance = this;
        Listen(() => DataStoreManager.OnLoginComplete += Init, () => DataStoreManager.OnLoginComplete -= Init);
        if (UserAssistant.HasUser)
        {
            Init();
        }
    }

    private static AudioSourceHelper? Refuse(Action? callback)
    {
        callback?.Invoke();
        return null;
    }

    private void Init()
    {
        if (_initialized)
        {
            return;
        }

        Log.Info("Init Audio Manager");
        InitLevels();
        InitSources();
        SoundPackageManager.Init();
        _initialized = true;
        _earlyMusicChange?.Invoke();
    }

    private void InitSources()
    {
        const int RESERVED_SOURCES = 2;
        _musicSource = new AudioSourceHelper(Owner.Add(new SoundSource { Output = musicMixer.FindGroup("Music"), Loop = true }));
        _voSource = new AudioSourceHelper(Owner.Add(new SoundSource { Output = soundMixer.FindGroup("VO") }));
        while (_fxSources.Count < audioSourcePool - RESERVED_SOURCES)
        {
            AddEffectSource();
        }

        while (_3dSources.Count < objectSourcePool)
        {
            AddPositionalSource();
        }
    }

    private AudioSourceHelper AddEffectSource()
    {
        _fxSources.Add(new AudioSourceHelper(Owner.Add(new SoundSource { Output = soundMixer.FindGroup("Global") })));
        return _fxSources[^1];
    }

    private AudioSourceHelper AddPositionalSource()
    {
        SceneObject carrier = Owner.AddChild($"AudioSource_3D_{_3dSources.Count}");
        SoundSource source = carrier.Add(new SoundSource
        {
            Output = soundMixer.FindGroup("Global"),
            MinDistance = MIN_DISTANCE,
            MaxDistance = MAX_DISTANCE,
            SpatialBlend = 1f,
            RollOff = RollOff.Linear,
        });
        _3dSources.Add(new AudioSourceHelper(source, carrier));
        return _3dSources[^1];
    }

    private AudioSourceHelper? ChooseSource(AudioType type) =>
        !IsVoiceLine(type) ? GetSource(type == AudioType.Spatial)
        : _voSource is { source.IsPlaying: false } && !(_voiceMuted && type == AudioType.VO) ? _voSource
        : null;

    private void Follow(SoundSource source, Action? callback, AudioType type)
    {
        if (callback is not null || IsVoiceLine(type))
        {
            Run(WaitForAudio(source, callback, type));
        }
    }
}
