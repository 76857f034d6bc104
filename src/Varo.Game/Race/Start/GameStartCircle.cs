namespace Varo.Race;

/// <summary>The circle that racers look at to declare themselves ready: an arrow for each, and the countdown.</summary>
public sealed partial class GameStartCircle : UiPanel
{
    private const float TOO_SOON_SECONDS = 2f;

    /// <summary>One for each place in the party, with the bool parameter "Lock".</summary>
    public required Animator[] _arrowAnimators;

    public required Image[] _arrowImages;

    /// <summary>Has the bool parameter "Pulse".</summary>
    public required Animator _pulseAnimator;

    public required Image _fillImage;
    public required LerpImageFill _fillCircle;
    public required LerpCanvasGroup _descLerp;

    /// <summary>Shows the digits. It lies outside the main group, which is hidden when a paused flight resumes.</summary>
    public required TextSplatter _splat;

    public required Sprite _warmSplat;
    public required Sprite _coolSplat;
    public required SceneObject _mainGroup;
    public SceneObject? _tooSoon;

    private Routine? _tooSoonRoutine;
    private bool _meLastReady;

    public void UpdateFill(float fill) => _fillCircle.SetTargetInstant(fill);

    public void RemoveSelf() => Owner.Active = false;

    /// <summary>Holds the circle still in the world for a while, then puts it back on its parent.</summary>
    public IEnumerator<Wait> LockInWorldSpace(float duration)
    {
        (Pose world, Pose local) = (Owner.Pose, Owner.LocalPose);
        for (float end = Clock.Time + duration; Clock.Time < end;)
        {
            yield return Wait.EndOfFrame;
            Owner.Pose = world;
        }

        Owner.LocalPose = local;
    }

    protected override void OnEnable()
    {
        ListenWhileEnabled(
            () => GameEventMediator.OnStartCountdown += StartCoundown,
            () => GameEventMediator.OnStartCountdown -= StartCoundown);
        ListenWhileEnabled(
            () => GameEventMediator.OnStopCountdown += StopCountdown,
            () => GameEventMediator.OnStopCountdown -= StopCountdown);
        ListenWhileEnabled(
            () => GameEventMediator.OnPlayerReadyChanged += ReadyStatusUpdate,
            () => GameEventMediator.OnPlayerReadyChanged -= ReadyStatusUpdate);
        ListenWhileEnabled(
            () => GameEventMediator.OnLateLaunch += HandleLateLaunch,
            () => GameEventMediator.OnLateLaunch -= HandleLateLaunch);
        ListenWhileEnabled(
            () => AircraftControl.OnStartCountdown += PauseStartCountdown,
            () => AircraftControl.OnStartCountdown -= PauseStartCountdown);
        ListenWhileEnabled(
            () => AircraftControl.OnStopCountdown += PauseStopCountdown,
            () => AircraftControl.OnStopCountdown -= PauseStopCountdown);
        ReadyStatusUpdate(GameEventMediator.PlayersReady);
    }

    protected override void OnFirstFrame() => CheckPlayerCount();

    /// <summary>Spreads the arrows of a smaller party evenly round the circle.</summary>
    private void CheckPlayerCount()
    {
        int places = PartyMediator.MaxPlayers;
        if (places >= _arrowAnimators.Length)
        {
            return;
        }

        for (int i = 0; i < _arrowAnimators.Length; i++)
        {
            _arrowAnimators[i].Owner.LocalAngles = new Vector3(0f, 0f, 360f / places * i);
            _arrowAnimators[i].Owner.Active = i < places;
        }
    }

    private void ReadyStatusUpdate(List<UserReadyPair> userReadyPairs)
    {
        bool offline = PartyMediator.State == PartyState.Offline;
        for (int i = 0; i < Math.Min(_arrowAnimators.Length, _arrowImages.Length); i++)
        {
            // Offline there is only one racer to wait for, and all the arrows follow that one.
            bool occupied = i < userReadyPairs.Count;
            _arrowImages[i].Colour = occupied && !offline ? userReadyPairs[i].user.GetColor() : Colour.White;
            _arrowAnimators[i].SetBool("Lock", !occupied || userReadyPairs[offline ? 0 : i].data == ReadyState.Ready);
        }

        int me = userReadyPairs.FindIndex(pair => pair.user.IsMe());
        if (!offline)
        {
            _fillImage.Colour = me >= 0 ? userReadyPairs[me].user.GetColor() : Colour.Red;
        }

        bool ready = me >= 0 && userReadyPairs[me].data == ReadyState.Ready;
        bool othersReady = offline || userReadyPairs.TrueForAll(pair => pair.user.IsMe() || pair.data == ReadyState.Ready);
        if (_meLastReady && !ready && othersReady)
        {
            PlayTooSoon();
        }

        _meLastReady = ready;
    }

    private void PlayTooSoon()
    {
        if (_tooSoon is null || _tooSoonRoutine is { IsRunning: true })
        {
            return;
        }

        _tooSoon.Active = true;
        AudioManager.Instance.Play("Sound_Ring_CheckpointMissed");
        _tooSoonRoutine = After(TOO_SOON_SECONDS, () => _tooSoon.Active = false);
    }
}
