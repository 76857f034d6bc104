/*
 * Starts the login on the first frame and from then on turns game events into updates of the
 * player's record. Init publishes the instance, raises PreLoginInitiate and calls
 * UserAssistant.Login, whose callback FinishLogin subscribes the handlers and starts validation.
 * The handlers pass scores, free flights and suits to GameStateAssistant, which changes the record
 * without writing it; the focus handler does the saving.
 */
namespace Varo.Core;

/// <summary>Logs the player's record in at start-up, keeps it up to date, and saves it whenever focus goes.</summary>
public sealed class DataStoreManager : Component
{
    private static DataStoreManager? _instance;

    public static event Action? PreLoginInitiate;

    /// <summary>Raised after login. The listener calls the given action when the record is fit for use.</summary>
    public static event Action<Action?>? LoginValidation;

    /// <summary>The record is ready. Without a listener to <see cref="LoginValidation"/> this is never raised.</summary>
    public static event Action? OnLoginComplete;

    /// <summary>
    /// Callers must be ready for null. Asking IsInitialized first avoids the warning.
    /// </summary>
    public static DataStoreManager? Instance
    {
        get
        {
            if (!IsInitialized())
            {
                Log.Warning("Instance Null!!");
            }

            return _instance.IfAlive();
        }
    }

    public static bool IsInitialized() => _instance.IsAlive();

    protected override void OnFirstFrame() => Init();

    private void FinishLogin(Result result)
    {
        // A failed login does not end the start-up: the player is marked as not authenticated, and
        // the handlers and the validation follow all the same.
        if (!result.isSuccessful)
        {
            Log.Warning($"User failed to login - {result.statusCode} : {result.error}");
            UserAssistant.SetAuthenticated(false);
        }

        Listen(
            () => GameEventMediator.OnPlayerFinished += OnUserScoreUpdated,
            () => GameEventMediator.OnPlayerFinished -= OnUserScoreUpdated);
        Listen(
            () => GameEventMediator.OnAdventureFinished += OnUserAdventureUpdated,
            () => GameEventMediator.OnAdventureFinished -= OnUserAdventureUpdated);
        Listen(
            () => CustomizationPanel.OnSkinUpdated += OnUserSkinUpdated,
            () => CustomizationPanel.OnSkinUpdated -= OnUserSkinUpdated);
        // Any kind of focus lost saves.
        Listen(
            () =>
            {
                FocusDetector.OnFocusChanged += OnFocusChange;
                FocusDetector.OnVrFocusChange += OnFocusChange;
                FocusDetector.OnInputFocusChange += OnFocusChange;
            },
            () =>
            {
                FocusDetector.OnFocusChanged -= OnFocusChange;
                FocusDetector.OnVrFocusChange -= OnFocusChange;
                FocusDetector.OnInputFocusChange -= OnFocusChange;
            });
        // Passes the subscribers that OnLoginComplete has at this moment. Delegates are immutable,
        // so one added later is not in the list the listener calls; with no subscribers it is
        // null.
        LoginValidation?.Invoke(OnLoginComplete);
    }

    private static void OnFocusChange(bool isFocused)
    {
        if (!isFocused)
        {
            UserAssistant.Save(false);
        }
    }

    private static void OnUserScoreUpdated(ScoreData data)
    {
        // Course and map come from the current state and not from the event, so a result that
        // arrives after the game state has ended is dropped. Free flights are left to
        // OnUserAdventureUpdated.
        if (data is { crashed: false, disqualified: false, user: { } racer } && racer.IsMe()
            && StateMachine.CurrentState is GameState { IsAdventureMode: false } game)
        {
            GameStateAssistant.UpdateScore(game.MapIndex, (GameMode)game.Mode, game.Course, data.breakdown.GetTotalScore());
        }
    }

    private static void OnUserAdventureUpdated(List<bool> obtained)
    {
        if (StateMachine.CurrentState is GameState { IsAdventureMode: true } game)
        {
            GameStateAssistant.UpdateAdventure(game.MapIndex, obtained);
        }
    }

    private static void OnUserSkinUpdated(SkinPair pair) => GameStateAssistant.UpdateSelectedSkin(pair);

    private void Init()
    {
        // Set before the event is raised, so that its listeners can already use Instance. A
        // listener that subscribes after this method has run misses PreLoginInitiate.
        _instance = this;
        Owner.KeepAcrossScenes();
        PreLoginInitiate?.Invoke();
        UserAssistant.Login(FinishLogin);
    }
}
