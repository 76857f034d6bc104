namespace Varo.UI;

/// <summary>Plays the spoken explanations that each player hears once, and holds the menus still meanwhile.</summary>
public static class TutorialMediator
{
    private const float NO_TAIL = -1f;
    private const float BOOST_TAIL_SECONDS = 3f;

    /// <summary>In the order of <see cref="GameMode"/>.</summary>
    private static readonly AudioTutorial[] ModeTutorials =
    [
        new("modeTute0", "VO-RACE-Explaination_01", "VO-Race_01"),
        new("modeTute1", "VO-TIMEATTACK-Explaination_01", "VO-TimeAttack_01"),
        new("modeTute2", "VO-SCOREATTACK-Explaination_01"),
        new("modeTute3", "VO-FREEFLIGHT-Explaination_01"),
    ];

    private static readonly AudioTutorial[] MapTutorials =
    [
        new("mapTute0", "VO-WELCOME-VerdantVallley_01"),
        new("mapTute1", "VO-WELCOME-FrozenAlps_01"),
        new("mapTute2", "VO-WELCOME-SunburstCanyon_01"),
        new("mapTute3", "VO-WELCOME-MistyMountain_01"),
        new("mapTute4", "VO-WELCOME-MoltenTropics_01"),
    ];

    private static readonly AudioTutorial BoostLesson = new("boostTute", "VO-TUTORIAL_Boost", "VO-BoostGuage_01");
    private static readonly AudioTutorial OnlineLesson = new("onlineTute", "VO-ONLINE-Explaination_02", "VO-Online_01");

    /// <summary>An explanation or the first flight is under way, so other voices, popups and race starts wait.</summary>
    public static bool TutorialInProgress { get; set; }

    /// <summary>Nobody is kept waiting for an explanation: they play offline only.</summary>
    public static bool UsingTutorials() => PartyMediator.State == PartyState.Offline;

    /// <summary>Explains a mode unless it has been explained; true when it does.</summary>
    public static bool CheckModeTute(int mode) => Check(ModeTutorials.ElementAtOrDefault(mode));

    /// <summary>Welcomes the player to a map on the first visit; true when it does.</summary>
    public static bool CheckMapTute(int map) => Check(MapTutorials.ElementAtOrDefault(map));

    /// <summary>Explains online play unless it has been explained; true when it does.</summary>
    public static bool CheckOnlineTute() => Check(OnlineLesson);

    /// <summary>The boost is not explained on the first flight, which already has a welcome.</summary>
    public static bool CanShowBoost() => UsingTutorials() && MapTutorials[0].Shown;

    public static bool ShownBoost() => BoostLesson.Shown;

    public static void ShowBoost(float startDelay)
    {
        SetInProgress(true);
        Coroutiner.WaitTimeThenAction(() => PlayTutorial(BoostLesson, BOOST_TAIL_SECONDS), startDelay);
    }

    /// <param name="tute">What to play.</param>
    /// <param name="tailDelay">Seconds for which the menus stay still after an explanation that has a title.</param>
    public static void PlayTutorial(AudioTutorial tute, float tailDelay)
    {
        SetInProgress(true);
        tute.Shown = true;
        if (tute.titleClip.Length == 0)
        {
            PlayAudioClip(tute.tuteClip, () => SetInProgress(false));
        }
        else
        {
            PlayAudioClip(tute.titleClip, () => PlayAudioClip(tute.tuteClip, () => FinishAfter(tailDelay)));
        }
    }

    public static void PlayAudioClip(string clip, Action? callback) =>
        Speak(clip, new AudioOptions { type = AudioType.Tutorial }, callback);

    /// <summary>Plays a line. One that is missing counts as spoken, so that nothing waits for it for ever.</summary>
    internal static void Speak(string clip, AudioOptions options, Action? callback)
    {
        bool exists = AudioManager.Instance.GetClip(clip) is not null;
        AudioManager.Instance.Play(clip, options, exists ? callback : null);
        if (!exists)
        {
            callback?.Invoke();
        }
    }

    private static bool Check(AudioTutorial? tute)
    {
        if (!UsingTutorials() || tute is null || tute.Shown)
        {
            return false;
        }

        PlayTutorial(tute, NO_TAIL);
        return true;
    }

    private static void FinishAfter(float seconds)
    {
        if (seconds > 0f)
        {
            Coroutiner.WaitTimeThenAction(() => SetInProgress(false), seconds);
        }
        else
        {
            SetInProgress(false);
        }
    }

    private static void SetInProgress(bool inProgress)
    {
        VRInput.Primary.IfAlive()?.Enabled = !inProgress;
        TutorialInProgress = inProgress;
    }

    /// <summary>One explanation: its clips, and the preference that remembers it has been heard.</summary>
    public sealed record AudioTutorial(string prefName, string tuteClip, string titleClip = "")
    {
        private int _shown = -1;

        public bool Shown
        {
            get => (_shown = _shown < 0 ? UserAssistant.Prefs.GetInt(prefName) : _shown) == 1;
            set
            {
                _shown = value ? 1 : 0;
                UserAssistant.Prefs.SetInt(prefName, _shown);
            }
        }
    }
}
