namespace Varo.Platform;

/// <summary>The room that the player stands in while scenes load, with its progress bar and the black cover over its view.</summary>
public sealed class LoadingArea : Component
{
    public const string _RESOURCE_NAME = "LoadingArea";

    private static LoadingArea? _instance;

    public required SceneObject _container;
    public required Image _fadeCover;
    public required Image _loadFill;
    public Label? _loadText;
    public SoundListener? _fadeListener;
    public float _fadeTime = 0.5f;
    public Vector3 _spawnPosition;

    private Routine? _fadeRoutine;

    /// <summary>The one room, made on first use; null while its template is missing.</summary>
    public static LoadingArea? Instance => _instance ??= PersistentArea.Spawn<LoadingArea>(_RESOURCE_NAME, room => room._spawnPosition);

    public static bool IsActive() => _instance is { _container.Active: true };

    public static void Show(bool fadeIn, Action? callback)
    {
        if (Instance is not { } room)
        {
            return;
        }

        room._container.Active = true;
        if (fadeIn)
        {
            FadeIn(callback);
        }
        else
        {
            callback?.Invoke();
        }
    }

    public static void Hide(bool fadeOut, Action? callback)
    {
        if (Instance is not { } room)
        {
            return;
        }

        if (fadeOut)
        {
            room._container.Active = true;
            FadeOut(Close);
        }
        else
        {
            Close();
        }

        void Close()
        {
            room._container.Active = false;
            callback?.Invoke();
        }
    }

    /// <summary>Clears the cover. A fade that is running stops and never calls back.</summary>
    public static void FadeIn(Action? callback) => Instance?.StartFade(toBlack: false, callback);

    /// <summary>Darkens the cover. A fade that is running stops and never calls back.</summary>
    public static void FadeOut(Action? callback) => Instance?.StartFade(toBlack: true, callback);

    public static void SetProgress(float progress) => Instance?.SetFill(progress);

    public static void SetText(string newText) => Instance?._loadText?.Text = newText;

    public void SetFade(float value) => _fadeCover.Colour = Colour.Black.WithAlpha(value);

    public void SetFill(float fill) => _loadFill.Fill = fill;

    private void StartFade(bool toBlack, Action? callback)
    {
        _fadeRoutine?.Stop();
        _fadeRoutine = Run(Fade(toBlack, callback));
    }

    private IEnumerator<Wait> Fade(bool toBlack, Action? callback)
    {
        (float from, float to) = toBlack ? (0f, 1f) : (1f, 0f);
        SetFade(from);
        if (toBlack)
        {
            _fadeListener?.Enabled = false;
        }

        yield return Wait.Frame;
        for (float elapsed = 0f; elapsed < _fadeTime; elapsed += Clock.RealDelta)
        {
            SetFade(Maths.Lerp(from, to, elapsed / _fadeTime));
            yield return Wait.Frame;
        }

        SetFade(to);
        yield return Wait.Frame;
        callback?.Invoke();
        if (!toBlack)
        {
            _fadeListener?.Enabled = true;
        }
    }
}
