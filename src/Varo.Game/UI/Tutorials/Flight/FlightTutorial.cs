/*
 * Carries the player from the opening panels to the lobby. OnCreate either hands over to a
 * TutorialState when no state is current, or prepares the sky, ring states and boost panels. Begin
 * then decides whether to teach, opens the matching panels, settles the choice of controls and
 * speaks the welcome. StartFlying, called by a button or a look circle, begins the flight; from
 * then on OnFrame polls, and Complete stores the result and loads the lobby.
 * TutorialMediator.TutorialInProgress is the shared switch between lesson and title screen, so it
 * has to be set before the panels are chosen.
 */
namespace Varo.UI;

/// <summary>
/// Runs the first flight: a welcome, a choice of controls, sets of rings and the boost. To a player who has flown it, the
/// same scene is the title screen.
/// </summary>
public sealed partial class FlightTutorial : Component
{
    public const string COMPLETED_KEY = "CompletedTutorial";

    /// <summary>A spawn delay that never runs out; the hand introduction ends it.</summary>
    private const float UNTIL_RELEASED = 1e9f;

    private const float STALL_SPEED = 40f;

    private readonly AudioOptions _voOption = new() { type = AudioType.Tutorial, priority = 1000 };
    private Vector3 _originPoint;
    /// <summary>
    /// False when the scene was opened with no current state. OnCreate then returns before its
    /// setup, so OnFirstFrame and OnFrame must do nothing while the TutorialState loads.
    /// </summary>
    private bool _hasState;
    private bool _paused;
    private bool _useLookCircle;
    private bool _initialised;
    private Routine? _balloonRoutine;

    /// <summary>The player has asked to fly the tutorial again.</summary>
    public static bool replayTutorial { get; set; }

    public static bool startedFlying { get; private set; }

    /// <summary>The lesson is about flying with both hands, not by looking.</summary>
    public bool UseTouchTutorial => inTouchScene && ControlScheme.UsingTouchInput;

    public bool UseNub => VRMapping.NubConnected(false);

    private static bool IsTeaching => TutorialMediator.TutorialInProgress;

    public void SetControlScheme(int controlScheme)
    {
        // The scheme is set first because StartFlying picks its voice and ring delay by
        // UseTouchTutorial, which reads ControlScheme.
        ControlScheme.Scheme = controlScheme;
        StartFlying();
    }

    public void StartFlying()
    {
        // Cuts off a welcome that is still being spoken. On the title screen nothing else happens,
        // and startedFlying is left as it was.
        AudioManager.Instance.Stop(AudioType.Tutorial);
        if (!IsTeaching)
        {
            return;
        }

        startedFlying = true;
        _player.SkipLaunch();
        _player.OverwriteStallSpeed(STALL_SPEED);
        ShowCard("Up", seconds: 3.8f);
        if (!UseTouchTutorial)
        {
            After(1.5f, () => PlayVoice(RingAudio[0]));
        }

        // By looking, the voice comes at 1.5 s and the ring delay is 2.5 s, so the line has a
        // second's lead. With the hands the delay is in effect endless.
        AwaitSet(UseTouchTutorial ? UNTIL_RELEASED : 2.5f);
        After(1.5f, () => canvas.Active = false);
        foreach (ParticleEmitter particles in titleParticles)
        {
            particles.Rate = 0f;
        }

        flyingParticleParent.Active = true;
        clouds.TrackPlayer = true;
        vrChar?.Active = false;
    }

    protected override void OnCreate()
    {
        _hasState = StateMachine.CurrentState is not null;
        if (!_hasState)
        {
            StateMachine.FadeLoadState(new TutorialState());
            return;
        }

        // Three degrees of freedom give rotation without position, so flying with the hands is
        // ruled out before ShowOpeningPanels reads TouchWanted.
        if (VRMapping.Is3Dof())
        {
            ControlScheme.TouchWanted = false;
        }

        _originPoint = _player.Owner.Position;
        // The first set starts out Inactive and the rest NeedsSpawn: five sets give one Inactive
        // and four NeedsSpawn.
        _ringStates = [.. RingSets.Select((_, index) => index == 0 ? RingState.Inactive : RingState.NeedsSpawn)];
        clouds.Init(_lookTF);
        boostBar.SetVisibleInstant(false);
        boostTutorial.SetVisibleInstant(false);
        boostObject?.Active = false;
        if (balloonFade is not null)
        {
            balloonFade.Init(_player.Owner);
            // With the automatic fade off, the value set here holds until FadeBalloons changes it.
            balloonFade.AutomaticFade = false;
            balloonFade.SetFade(1f);
        }
    }

    protected override void OnFirstFrame()
    {
        if (_hasState)
        {
            Run(Begin());
        }
    }

    protected override void OnFrame()
    {
        if (!_hasState)
        {
            return;
        }

        // Hand states are kept up on the title screen too; the controller, boost and ring checks
        // belong to the lesson.
        UpdateHandStates();
        if (IsTeaching)
        {
            WatchControllers();
            WatchBoost();
            UpdateRings();
        }
    }

    protected override void OnDestroy()
    {
        // Both flags are static and outlive the scene. Left set, they would keep other voices,
        // popups and race starts waiting in the next one.
        TutorialMediator.TutorialInProgress = false;
        startedFlying = false;
    }

    private IEnumerator<Wait> Begin()
    {
        if (StateMachine.CurrentState is { IsPlayerLoaded: false })
        {
            yield return Wait.Frame;
        }

        // Teaches when the stored value is 0 or a replay was asked for, but not in a room. A
        // stored 1 with replayTutorial set still teaches outside a room.
        bool wanted = UserAssistant.Prefs.GetInt(COMPLETED_KEY) == 0 || replayTutorial;
        TutorialMediator.TutorialInProgress = wanted && !RoomMediator.InRoom();
        ShowOpeningPanels();
        SubscribePause();
        if (!IsTeaching)
        {
            // Comes before ToggleMusic, with a transition of a thousandth of a second, so that the
            // music starts in the lobby mix.
            AudioManager.Instance.TransitionMusicSnapshot(MusicSnapshots.Lobby, 0.001f);
        }

        AudioManager.Instance.ToggleMusic(forcePlay: true);
        if (!IsTeaching)
        {
            yield break;
        }

        // Null means there is nothing to ask. Otherwise the question runs to its end first,
        // because Welcome and the choice of boost canvas below depend on UseTouchTutorial.
        if (AskAboutHands() is { } question)
        {
            yield return Wait.For(Run(question));
        }

        Welcome();
        if (VRMapping.IsPSVR(true) && !UseTouchTutorial)
        {
            boostCanvas = boostCanvasGamepad;
        }

        _initialised = true;
    }

    private void ShowOpeningPanels()
    {
        bool awaitingRegion = RoomLaunchChecker.AwaitingRegion;
        // A replay by looking shows the look circle in place of tuteUI. While a region is awaited,
        // the loading panel takes the place of both the circle and the title.
        _useLookCircle = replayTutorial && !ControlScheme.TouchWanted && !awaitingRegion;
        tuteUI.Active = IsTeaching && !_useLookCircle;
        titleUI.Active = !IsTeaching && !awaitingRegion;
        lookCircleUI?.Active = _useLookCircle;
        loadingUI?.Active = awaitingRegion;
        balloons?.Active = IsTeaching && !VRMapping.IsMobile();
    }

    private void Welcome()
    {
        if (!inTouchScene)
        {
            PlayVoice("VO-WelcomeToVaro");
            return;
        }

        touchCanvas?.SetVisibleInstant(false);
        controlSelect?.SetVisibleInstant(false);
        PlayVoice("TutorialRift_WelcomeToVaro_01");
        // UseTouchTutorial is read when the 1.5 s are up, not now, so the buttons suit the
        // controls in use at that moment.
        After(1.5f, () => ShowControlSelectButtons(UseTouchTutorial));
    }

    private void Complete()
    {
        // Stored before the farewell, so that quitting during it doesn't bring the lesson back.
        // The voice starts at 0.8 s, the lobby load at 4.1 s, and the player is switched off at
        // 4.1 + 2.5 = 6.6 s.
        UserAssistant.Prefs.SetInt(COMPLETED_KEY, 1);
        After(0.8f, () => PlayVoice("VO-TUTORIAL-Complete"));
        After(4.1f, () =>
        {
            RemovePause();
            StateMachine.FadeLoadState(new LobbyState(""));
            After(2.5f, () => _player.Owner.Active = false);
        });
    }

    private void ShowCard(string trigger, float seconds)
    {
        if (touchTutorial is not null)
        {
            touchTutorial.ShowAnimation(trigger);
            After(seconds, touchTutorial.Hide);
        }
    }

    private void PlayVoice(string clip) => PlayVoiceCallback(clip, null);

    private void PlayVoiceCallback(string clip, Action? callback)
    {
        // Stops the line being spoken, so that two don't overlap. For a missing clip Speak calls
        // back at once, so the callback can run before this method returns.
        AudioManager.Instance.Stop(AudioType.Tutorial);

        // The voice outlives the scene, but what was to follow it must not.
        TutorialMediator.Speak(clip, _voOption, () => (IsRunning ? callback : null)?.Invoke());
    }

    private void DismissBalloons()
    {
        FadeBalloons(toShow: false);
        // The fade takes a second; the extra 0.1 s keeps the balloons from being switched off
        // while still partly visible.
        After(1.1f, () => balloons?.Active = false);
    }

    private void FadeBalloons(bool toShow)
    {
        if (balloons is { Active: true } && balloonFade is not null)
        {
            // Two fades at once would fight over the value. The new one starts from the present
            // value, so turning back at 0.4 runs from 0.4 to 1 without a jump.
            _balloonRoutine?.Stop();
            _balloonRoutine = Run(FadeOverASecond(balloonFade, toShow ? 1f : 0f));
        }

        static IEnumerator<Wait> FadeOverASecond(FadeObject fade, float to)
        {
            float from = fade.GetFade();
            for (float elapsed = 0f; elapsed < 1f; elapsed += Clock.Delta)
            {
                fade.SetFade(Maths.Lerp(from, to, elapsed));
                yield return Wait.Frame;
            }

            // The loop ends before its share reaches 1, so the exact end value is set here.
            fade.SetFade(to);
        }
    }

    private void SubscribePause() =>
        Listen(
            () => GameEventMediator.OnLocalUserPaused += HandlePause,
            () => GameEventMediator.OnLocalUserPaused -= HandlePause);

    /// <summary>
    /// Complete calls this before the scene goes, so a pause during the lobby load isn't handled.
    /// Removing the handler again later does nothing.
    /// </summary>
    private void RemovePause() => GameEventMediator.OnLocalUserPaused -= HandlePause;

    private void HandlePause(bool paused)
    {
        Log.Info($"Handle Tutorial Pause: {paused}");
        // The character is shown during a pause on the title screen too, whereas _paused changes
        // only during the lesson.
        vrChar?.Active = paused;
        if (IsTeaching)
        {
            _paused = paused;
        }
    }
}
