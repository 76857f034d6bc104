namespace Varo.Multiplayer;

public sealed partial class LobbyEventMediator
{
    public const int COUNT_DOWN_LENGTH = 60;

    private const int FULL_ROOM_SECONDS = 5;
    private const float SKIPPED_SECONDS = 57f;

    // Shared by all running countdowns, so that whichever started last sets the time for all.
    private static float _countdownStartTime;

    private Routine? _countDown;

    /// <summary>Raised on the host of a public room when the wait for more players is over.</summary>
    public static event Action? OnCountdownReached;

    /// <summary>Whole seconds left of that wait; -1 when there is none.</summary>
    public static int ContinueCountDown { get; private set; }

    public static int MatchCountDown { get; set; }

    /// <summary>For debugging: leaves three seconds of a full countdown.</summary>
    public static void SkipTimer() => _countdownStartTime = Clock.Time - SKIPPED_SECONDS;

    private static void ShareCountdown()
    {
        if (PartyMediator.IsHost() && ContinueCountDown > 0)
        {
            _countdownStartTime = Clock.Time;
            PartyMediator.SendMessage(COUNTDOWN, COUNT_DOWN_LENGTH, MessageTarget.Others);
        }
    }

    private static IEnumerator<Wait> CountDown(int seconds)
    {
        _countdownStartTime = Clock.Time;
        ContinueCountDown = seconds;
        while (ContinueCountDown > 0)
        {
            yield return Wait.Frame;
            ContinueCountDown = Maths.RoundToInt(_countdownStartTime + seconds - Clock.Time);
        }

        if (PartyMediator.IsHost())
        {
            CloseRoom();
            OnCountdownReached?.Invoke();
        }
    }

    private void RestartCountdown()
    {
        if (RoomMediator.InRoom() && !RoomMediator.Room.friendly)
        {
            _countDown?.Stop();
            _countDown = Run(CountDown(_playersLoaded < PartyMediator.MaxPartySize() ? COUNT_DOWN_LENGTH : FULL_ROOM_SECONDS));
        }
    }
}
