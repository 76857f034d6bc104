/*
 * Routes a kind of weather and an intensity to the rain and snow handlers, the fog and the mixer.
 * Initialize stores the weather and starts a wait for the sound; then SetIntensity calls Rain,
 * Snow and Fog, and from there on UpdateIntensity is let through. Rain and Snow spawn their
 * handlers when first needed and copy the resulting levels into public fields for other code to
 * read. Camera events attach the effects anew, and the basecamp switch reaches the rain handler
 * through static events.
 */
namespace WeatherSystem;

/// <summary>Turns a kind of weather and an intensity into rain, snow, fog and their sound. It lives with its scene.</summary>
public sealed class WeatherManager : Component
{
    public const string TEMPLATE_NAME = "WeatherManager";
    public const string RAIN_TEMPLATE_NAME = "Weather_Rain_Handler";
    public const string SNOW_TEMPLATE_NAME = "Weather_Snow_Handler";
    public const float CLEAR_FOG_DENSITY = 0.00072f;

    private const string VOLUME_PARAMETER = "weatherVolume";

    /// <summary>
    /// Indexed by FogIntensity, so the entries follow its order.
    /// </summary>
    private static readonly float[] FogDensities = [CLEAR_FOG_DENSITY, 0.00082f, 0.00092f];
    private static WeatherManager? _instance;

    public SceneObject? transformParent;
    public WeatherType weatherType;

    /// <summary>Set once the first intensity has been applied.</summary>
    public bool initialized;
    public RainIntensity rainIntensity;
    public SnowIntensity _snowIntensity;
    public FogIntensity _fogIntensity;

    /// <summary>How wet the goggles get, 0 to 1.</summary>
    public float rainLevel;

    private RainEffectsHandler? _rainEffects;
    private SnowEffectsHandler? _snowEffects;
    private float _intensity;
    private bool _basecampAudioActive;

    /// <summary>
    /// Static, so a rain handler can subscribe without a manager being spawned for it.
    /// </summary>
    public static event Action? EnableBasecampAudio;

    public static event Action? DisableBasecampAudio;

    public static WeatherManager Instance
    {
        get
        {
            // A manager that died with its scene is replaced on the next access, so callers never
            // get null; a missing template throws instead.
            if (!_instance.IsAlive())
            {
                Log.Warning("Instantiate Instance");
                _instance = Spawn<WeatherManager>(TEMPLATE_NAME);
            }

            return _instance;
        }
    }

    /// <summary>Applies the weather as soon as the scene's sounds are in place.</summary>
    public void Initialize(WeatherType weatherType, float intensity)
    {
        this.weatherType = weatherType;
        _intensity = intensity;
        Init();
    }

    /// <summary>
    /// The intensity is captured now, while the kind of weather is read when the wait is over.
    /// </summary>
    public void Init() => Run(ApplyOnceSoundIsReady(_intensity));

    public void UpdateIntensity(float intensity)
    {
        // Before the first weather has been applied the value is dropped, not stored.
        if (initialized)
        {
            SetIntensity(intensity);
        }
    }

    public void SetIntensity(float intensity)
    {
        if (!Enum.IsDefined(weatherType))
        {
            return;
        }

        bool snows = SnowEffectsHandler.Shows(weatherType);
        // Both handlers are called for every defined kind, so rain left from earlier weather falls
        // to None when snow takes over, and the reverse.
        Rain(snows || weatherType == WeatherType.Clear ? 0f : intensity);
        Snow(snows ? intensity : 0f);
        // The haze depends on the kind of weather alone, not on the intensity.
        Fog(weatherType switch
        {
            WeatherType.LightRain or WeatherType.Thunder or WeatherType.Thundersnow => FogIntensity.Light,
            WeatherType.HeavyRain or WeatherType.Fog or WeatherType.Thunderstorm => FogIntensity.Heavy,
            _ => FogIntensity.None,
        });
    }

    public void Rain(float intensity)
    {
        _rainEffects = _rainEffects.IfAlive() ?? Spawn<RainEffectsHandler>(RAIN_TEMPLATE_NAME);
        if (_rainEffects.init)
        {
            _rainEffects.UpdateIntensity(intensity);
        }
        else
        {
            // Init does nothing for a kind of weather without rain, so it is tried again on the
            // next call.
            _rainEffects.Init(intensity);
        }

        // Copied once the handler has settled its level; PbrRainResponse reads rainLevel to tell
        // whether it rains.
        rainLevel = _rainEffects.rainLevel;
        rainIntensity = _rainEffects.currentIntensity;
    }

    public void Snow(float intensity)
    {
        if (!_snowEffects.IsAlive())
        {
            _snowEffects = Spawn<SnowEffectsHandler>(SNOW_TEMPLATE_NAME);
            AttachSnow();
        }

        if (_snowEffects.init)
        {
            _snowEffects.UpdateIntensity(intensity);
        }
        else
        {
            _snowEffects.Init(intensity);
        }

        _snowIntensity = _snowEffects.currentIntensity;
    }

    public void Fog(FogIntensity level)
    {
        _fogIntensity = level;
        Atmosphere.FogDensity = FogDensities[(int)level];
    }

    public void AttachEffects(SceneObject cameraTransform, SceneObject? parentTransform)
    {
        // Kept for a snow handler that is spawned later; the rain does not use it and hangs on the
        // RainAttachPoint.
        transformParent = parentTransform.IfAlive() ?? cameraTransform;
        _rainEffects.IfAlive()?.Attach();
        AttachSnow();
    }

    public void SetAudioLevel(WeatherAudioLevel level) => AudioManager.Instance.StateMixer?.SetDecibels(VOLUME_PARAMETER, (int)level);

    /// <summary>
    /// Without a rain handler the level is Medium, which is 0 decibels.
    /// </summary>
    public void DefaultAudioLevel() => SetAudioLevel(_rainEffects.IfAlive()?.audioLevel ?? WeatherAudioLevel.Medium);

    /// <summary>The switch only counts when something listens to it.</summary>
    public void ToggleBasecampAudio(bool enable)
    {
        // An event without listeners is null, and the flag then stays as it was, so the same
        // request can succeed later.
        if (enable != _basecampAudioActive && (enable ? EnableBasecampAudio : DisableBasecampAudio) is { } listeners)
        {
            _basecampAudioActive = enable;
            listeners();
        }
    }

    protected override void OnCreate() =>
        Listen(() => CameraManager.OnGameCameraEnable += AttachEffects, () => CameraManager.OnGameCameraEnable -= AttachEffects);

    private static T Spawn<T>(string template) where T : Component =>
        Library.Load<Template>(template)?.Spawn().Require<T>() ?? throw new InvalidOperationException($"The template \"{template}\" is missing");

    private IEnumerator<Wait> ApplyOnceSoundIsReady(float intensity)
    {
        // Applying the weather sets the mixer level and may start loops, so it waits, checking
        // once a frame, until the audio state has stopped changing.
        while (AudioManager.Instance.stateChanging)
        {
            yield return Wait.Frame;
        }

        SetIntensity(intensity);
        initialized = true;
    }

    /// <summary>The camera may have been announced before there was a manager to hear it.</summary>
    private void AttachSnow()
    {
        // With neither a parent nor a camera the snow stays where it is until AttachEffects is
        // called.
        if ((transformParent.IfAlive() ?? CameraManager.currentGameCamera) is { } parent)
        {
            _snowEffects.IfAlive()?.Attach(parent, Vector3.Zero, Vector3.Zero);
        }
    }
}
