namespace VRUtils;

/// <summary>Covers the whole view with a colour and fades it in and out, with the sound following.</summary>
public sealed class VRCameraFade : Component
{
    private const float INVISIBLE_ALPHA = 0.02f;

    public required Image m_FadeImage;
    public MixerSnapshot? m_DefaultSnapshot;
    public MixerSnapshot? m_FadedSnapshot;
    public Colour m_FadeColor = Colour.Black;
    public float m_FadeDuration = 2f;
    public bool m_FadeInOnSceneLoad;
    public bool m_FadeInOnStart;
    public bool _isPrimary;

    public event Action? OnFadeComplete;

    public static VRCameraFade? Primary { get; private set; }

    public bool IsFading { get; private set; }

    public void SetAsPrimary() => Primary = this;

    public void FadeOut(bool fadeAudio) => FadeOut(m_FadeDuration, fadeAudio);

    /// <summary>Fades to the colour, unless a fade is running.</summary>
    public void FadeOut(float duration, bool fadeAudio) => FadeIfIdle(toBlack: true, duration, fadeAudio);

    public void FadeIn(bool fadeAudio) => FadeIn(m_FadeDuration, fadeAudio);

    /// <summary>Fades back to the scene, unless a fade is running.</summary>
    public void FadeIn(float duration, bool fadeAudio) => FadeIfIdle(toBlack: false, duration, fadeAudio);

    public IEnumerator<Wait> BeginFadeOut(bool fadeAudio) => BeginFadeOut(m_FadeDuration, fadeAudio);

    public IEnumerator<Wait> BeginFadeOut(float duration, bool fadeAudio)
    {
        yield return Wait.For(StartFade(toBlack: true, duration, fadeAudio));
    }

    public IEnumerator<Wait> BeginFadeIn(bool fadeAudio) => BeginFadeIn(m_FadeDuration, fadeAudio);

    public IEnumerator<Wait> BeginFadeIn(float duration, bool fadeAudio)
    {
        yield return Wait.For(StartFade(toBlack: false, duration, fadeAudio));
    }

    /// <summary>
    /// Fades once any running fade has ended. An inactive fader calls back at once, so that no flow is left hanging.
    /// </summary>
    public void FadeWhenReady(bool toBlack, Action? callback, float duration)
    {
        if (Owner.IsActive)
        {
            Run(FadeWhenReadyRoutine(toBlack, callback, duration));
        }
        else
        {
            callback?.Invoke();
        }
    }

    public IEnumerator<Wait> FadeWhenReadyRoutine(bool toBlack, Action? callback, float duration)
    {
        while (IsFading)
        {
            yield return Wait.Frame;
        }

        if (Owner.IsActive)
        {
            yield return Wait.For(StartFade(toBlack, duration, fadeAudio: true));
        }

        callback?.Invoke();
    }

    protected override void OnCreate()
    {
        m_FadeImage.Enabled = true;
        Listen(() => Scenes.Loaded += HandleSceneLoaded, () => Scenes.Loaded -= HandleSceneLoaded);
    }

    // A retry brings the race's rig back after the base camp's, so the one shown last is the one to fade.
    protected override void OnEnable()
    {
        if (_isPrimary)
        {
            SetAsPrimary();
        }
    }

    protected override void OnFirstFrame() => Open(m_FadeInOnStart);

    // A fade dies with its object's activity, and those who wait for it must not wait for ever.
    protected override void OnDisable() => IsFading &= Owner.IsActive;

    private void HandleSceneLoaded(Scene scene) => Open(m_FadeInOnSceneLoad && Owner.IsActive);

    private void Open(bool fadeIn)
    {
        if (fadeIn)
        {
            m_FadeImage.Colour = m_FadeColor;
            FadeIn(fadeAudio: true);
        }
        else if (!IsFading)
        {
            HideWhenClear();
        }
    }

    private void FadeIfIdle(bool toBlack, float duration, bool fadeAudio)
    {
        if (!IsFading)
        {
            StartFade(toBlack, duration, fadeAudio);
        }
    }

    private Routine StartFade(bool toBlack, float duration, bool fadeAudio)
    {
        if (fadeAudio)
        {
            (toBlack ? m_FadedSnapshot : m_DefaultSnapshot)?.Enter(duration);
        }

        Colour clear = m_FadeColor.WithAlpha(0f);
        return Run(toBlack ? BeginFade(clear, m_FadeColor, duration) : BeginFade(m_FadeColor, clear, duration));
    }

    private IEnumerator<Wait> BeginFade(Colour startCol, Colour endCol, float duration)
    {
        IsFading = true;
        m_FadeImage.Enabled = true;
        for (float timer = 0f; timer <= duration;)
        {
            m_FadeImage.Colour = Maths.Lerp(startCol, endCol, Maths.InverseLerp(0f, duration, timer));
            timer += Clock.Delta;
            yield return Wait.Frame;
        }

        m_FadeImage.Colour = endCol;
        HideWhenClear();
        IsFading = false;
        OnFadeComplete?.Invoke();
    }

    private void HideWhenClear()
    {
        if (m_FadeImage.Colour.A < INVISIBLE_ALPHA)
        {
            m_FadeImage.Enabled = false;
        }
    }
}
