namespace Varo.Multiplayer;

/// <summary>Stands in the title scene: makes the logged-in player a party member, and moves on to the tutorial or the lobby.</summary>
public sealed class InitMultiplayer : Component
{
    public const string SETTINGS_UNREAD_TITLE = "Online settings not read";
    public const string SERVER_UNREAD_TITLE = "Server address not used";

    public static void SetupMultiplayer()
    {
        Log.Info("Setup Multiplayer");
        OnlineServices.Realtime.ApplicationId = OnlineServices.Settings.ApplicationId;
        if (OnlineServices.Settings.Problem is { } problem)
        {
            // The file is edited by hand to play together; a slip there would otherwise leave the player alone, unknowing.
            ErrorReporter.Report(
                SETTINGS_UNREAD_TITLE,
                $"The game could not use {ServiceSettings.FILE_NAME} in its data folder, so this run has a passing name and "
                + (OnlineServices.Settings.Server.Length == 0
                    ? "plays on this machine only"
                    : $"plays with {OnlineServices.DescribeServer(OnlineServices.Settings.Server)}")
                + $": {problem}");
        }

        if (OnlineServices.ServerProblem is { } server)
        {
            ErrorReporter.Report(SERVER_UNREAD_TITLE, server);
        }

        QualityManager.Instance.Init(_ =>
        {
            Log.Info("Quality Manager initalised");
            RoomLaunchChecker.Init(Proceed, editorMode: false);
        });
    }

    protected override void OnCreate()
    {
        Listen(
            () => DataStoreManager.OnLoginComplete += SetupMultiplayer,
            () => DataStoreManager.OnLoginComplete -= SetupMultiplayer);
        StateMachine.Init(new TitleState());
    }

    private static void Proceed(PlatformUser account)
    {
        PartyMediator.Init(new User(account.name, account));
        VOIP.Init();
        Log.Info("proceeding after multi init");
        Coroutiner.StartRoutine(MoveOnOnceRead());
    }

    /// <summary>What the title tells, of a damaged save say, must be read before the view fades away from it.</summary>
    private static IEnumerator<Wait> MoveOnOnceRead()
    {
        if (TitleMessageBox.Holding)
        {
            yield return Wait.Until(() => !TitleMessageBox.Holding);
        }

        if (RoomLaunchChecker.ReportRegionToRoom || RoomLaunchChecker.SkipTitle)
        {
            TutorialState.SetPosTrackiong();
            StateMachine.FadeLoadState(new LobbyState(""));
        }
        else
        {
            Log.Info("Loading tutorial");
            StateMachine.FadeLoadState(new TutorialState());
        }
    }
}
