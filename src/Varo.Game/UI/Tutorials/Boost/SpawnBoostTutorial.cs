namespace Varo.UI;

/// <summary>Shows the boost popup: once by itself before a race, and in the lobby whenever the options ask for it.</summary>
public sealed class SpawnBoostTutorial : Component
{
    private const string SHOWN_KEY = "BoostPopupShown";

    public Template? panel;
    public bool isLobby;

    /// <summary>The spawner that was created last.</summary>
    public static SpawnBoostTutorial? Instance { get => field.IfAlive(); private set; }

    public void SpawnLobby(Action? callback) => Spawn(animationDelay: 4.5f, voiceDelay: 0.1f, callback);

    protected override void OnCreate()
    {
        Instance = this;
        if (isLobby || TutorialMediator.TutorialInProgress || !TutorialMediator.CanShowBoost())
        {
            return;
        }

        if (!TutorialMediator.ShownBoost() || UserAssistant.Prefs.GetInt(SHOWN_KEY) == 0)
        {
            Run(SpawnInRace());
        }
    }

    private IEnumerator<Wait> SpawnInRace()
    {
        UserAssistant.Prefs.SetInt(SHOWN_KEY, 1);
        yield return Wait.Frame;
        Spawn(animationDelay: 6f, voiceDelay: 2f, null);
    }

    private void Spawn(float animationDelay, float voiceDelay, Action? callback)
    {
        if (panel?.Spawn(Owner).GetInChildren<BoostTutorial>() is { } popup)
        {
            popup.Play(animationDelay, callback);
            TutorialMediator.ShowBoost(voiceDelay);
        }
    }
}
