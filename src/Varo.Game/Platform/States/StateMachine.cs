namespace Varo.Platform;

/// <summary>Holds the current global state and moves to the next through black and the loading room, one change at a time.</summary>
public sealed class StateMachine : Component
{
    public const string BLANK_SCENE = "Loading_Blank";

    private const float FADE_SECONDS = 2f;

    // Where each phase of a change begins on the progress bar.
    private const float BLANK_SCENE_PROGRESS = 0.1f;
    private const float SECOND_RELEASE_PROGRESS = 0.3f;
    private const float STATE_SCENE_PROGRESS = 0.35f;
    private const float LAST_RELEASE_PROGRESS = 0.95f;

    private static StateMachine? _instance;
    private static bool _lockStateChange;

    private IState? _currentState;
    private bool _isFading;

    /// <summary>Raised when a new state has become current, before its scene loads.</summary>
    public static event Action? OnStateChange;

    public static StateMachine Instance => _instance ??= Create();

    public static IState? CurrentState => Instance._currentState;

    /// <summary>A faded change is running.</summary>
    public static bool IsFading => Instance._isFading;

    /// <summary>A change has begun and the old state's scene is not gone yet.</summary>
    public static bool IsFadingOut { get; private set; }

    /// <summary>Enters the first state in the scene that is already loaded.</summary>
    public static void Init(IState state)
    {
        Instance._currentState = state;
        state.EnterState();
        state.OnEnterPostFade();
    }

    /// <summary>Asks for a faded change, which waits for any that is running. A locked machine drops the request.</summary>
    /// <param name="state">The state to go to.</param>
    /// <param name="callback">Runs when the view is clear again.</param>
    /// <param name="skipFadeOut">The caller has already darkened the view.</param>
    /// <param name="lockStateChange">Refuse other requests until this change is over.</param>
    public static void FadeLoadState(IState state, Action? callback = null, bool skipFadeOut = false, bool lockStateChange = false)
    {
        if (_lockStateChange)
        {
            return;
        }

        _lockStateChange = lockStateChange;
        IEnumerator<Wait> change = Instance.LoadStateRoutine(state, callback, skipFadeOut, lockStateChange);
        Instance.Run(IsFading ? Instance.QueueStateLoad(change) : change);
    }

    /// <summary>Changes state without a fade, the loading room or a wait for the player.</summary>
    public static void ChangeStateImmediate(IState state)
    {
        Instance.Replace(state);
        if (state.SceneToLoad.Length > 0)
        {
            Scenes.Load(state.SceneToLoad);
        }

        Coroutiner.WaitEndOfFrameThenAction(() => CurrentState?.EnterState());
    }

    private static StateMachine Create()
    {
        var host = new SceneObject("GlobalStateMachine");
        host.KeepAcrossScenes();
        return host.Add<StateMachine>();
    }

    private static Wait ReleaseAssets(float progress)
    {
        LoadingArea.SetProgress(progress);
        Library.ReleaseUnused();
        return Wait.Frame;
    }

    private static Wait LoadScene(string name, float progressFrom, float progressTo)
    {
        SceneLoad load = Scenes.LoadAsync(name);
        LoadingArea.SetProgress(progressFrom);
        return Wait.Until(() =>
        {
            LoadingArea.SetProgress(Maths.Lerp(progressFrom, progressTo, load.Progress));
            return load.IsDone;
        });
    }

    /// <summary>Shows or hides the loading room and waits for its cover. Without a room there is nothing to wait for.</summary>
    private static Wait SwitchLoadingRoom(Action<bool, Action?> showOrHide)
    {
        bool done = LoadingArea.Instance is null;
        showOrHide(true, () => done = true);
        return Wait.Until(() => done);
    }

    private IEnumerator<Wait> QueueStateLoad(IEnumerator<Wait> change)
    {
        yield return Wait.Until(() => !_isFading);
        Run(change);
    }

    private IEnumerator<Wait> LoadStateRoutine(IState state, Action? callback, bool skipFadeOut, bool lockStateChange)
    {
        _isFading = true;
        IsFadingOut = true;

        // The change that this one waited for has cleared the lock on its way out.
        _lockStateChange |= lockStateChange;
        if (!skipFadeOut && VRCameraFade.Primary.IsAlive())
        {
            yield return FadeView(VRCameraFade.Primary, toBlack: true);
        }

        Performance.SetHighPerformance(cpu: true, gpu: false);
        _currentState?.OnExitPostFade();
        if (LoadingArea.Instance is null)
        {
            Log.Error("StateMachine - There is no loading room; changing state without it");
        }

        LoadingArea.SetProgress(0f);
        yield return SwitchLoadingRoom(LoadingArea.Show);

        Replace(state);
        yield return Wait.For(Run(Load(state)));
        yield return SwitchLoadingRoom(LoadingArea.Hide);

        state.OnEnterPostFade();
        yield return Wait.Frame;
        if (VRCameraFade.Primary.IsAlive())
        {
            yield return FadeView(VRCameraFade.Primary, toBlack: false);
        }

        Performance.SetStandardPerformance(cpu: true, gpu: false);
        _isFading = false;
        _lockStateChange = false;
        callback?.Invoke();
    }

    private void Replace(IState state)
    {
        _currentState?.ExitState();
        _currentState = state;
        OnStateChange?.Invoke();
        state.PreEnterState();
    }

    private IEnumerator<Wait> Load(IState state)
    {
        yield return ReleaseAssets(0f);
        if (state.SceneToLoad.Length > 0)
        {
            // The blank scene goes between the two, so that they are never in memory together.
            yield return LoadScene(BLANK_SCENE, BLANK_SCENE_PROGRESS, SECOND_RELEASE_PROGRESS);
            yield return ReleaseAssets(SECOND_RELEASE_PROGRESS);
            IsFadingOut = false;
            yield return LoadScene(state.SceneToLoad, STATE_SCENE_PROGRESS, LAST_RELEASE_PROGRESS);
        }

        IsFadingOut = false;
        LoadingArea.SetProgress(1f);
        state.EnterState();
        while (!state.IsPlayerLoaded)
        {
            yield return Wait.Frame;
        }

        yield return ReleaseAssets(LAST_RELEASE_PROGRESS);
        yield return Wait.Frame;
    }

    private Wait FadeView(VRCameraFade fade, bool toBlack) => Wait.For(Run(fade.FadeWhenReadyRoutine(toBlack, null, FADE_SECONDS)));
}
