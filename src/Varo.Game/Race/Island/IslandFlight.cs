namespace Varo.Race;

/// <summary>
/// Runs a flight on the island, where no race is: it launches the chosen aircraft, starts the course end at its goal or crash,
/// and stops it when the view leaves for the course end.
/// </summary>
public sealed class IslandFlight : Component
{
    public const string SCENE = "Island";

    /// <summary>
    /// The island, then the island with the hang glider, the wingsuit and the race plane already chosen, as the menu numbers
    /// them.
    /// </summary>
    public static readonly string[] AircraftScenes = [SCENE, SCENE + "_HangGlider", SCENE + "_WingSuit", SCENE + "_RacePlane"];

    /// <summary>Long enough to take in the view before the aircraft goes.</summary>
    private const float LAUNCH_DELAY_SECONDS = 3f;

    private const float VIEW_FADE_SECONDS = 1f;

    /// <summary>The aircraft that are flown by the full flight model.</summary>
    public required AircraftControl[] flyers;

    public required WingSuitControl wingsuit;
    public required CourseCompletedManager courseEnd;

    public required MainMenuHandler menu;

    /// <summary>The button of the menu that the scene starts with, as if it had been clicked; below 0 for none.</summary>
    public int chosenAtStart = -1;

    private AircraftControl? _current;
    private float _waited;
    private bool _ended;
    private bool _briefed;
    private bool _suitShown;
    private Dictionary<AircraftControl, SceneObject?> _briefings = [];
    private SceneObject? _suitBriefing;

    private static bool Skips => VRMapping.GetInput(InputType.Select, InputStatus.Up);

    /// <summary>Leaves for the island with a fade, from the lobby or from the island itself.</summary>
    public static void Visit() =>
        StateMachine.FadeLoadState(
            new GameState(SCENE, mapIndex: -1, (int)GameMode.Race, course: 0, version: -1, fromScene: false));

    /// <summary>Ends a flight that has no goal, from its pause, as if it had reached one, and goes straight to its course end.</summary>
    public void EndFreeFlight()
    {
        if (_current is not { IsCrashed: false, GoalIsReached: false } flyer)
        {
            return;
        }

        flyer.ClosePause();
        flyer.GoalReached();
        JudgeEnd(flyer);
        courseEnd.SkipToResults();
    }

    protected override void OnFirstFrame()
    {
        _briefings = flyers.ToDictionary(flyer => flyer, flyer => Briefing(flyer.Owner));
        _suitBriefing = Briefing(wingsuit.Owner);
        FloatingOrigin.MoveToPlatform();
        if (chosenAtStart >= 0)
        {
            menu.ButtonClicked(chosenAtStart);
        }

        StateMachine.CurrentState?.IsPlayerLoaded = true;
        Listen(() => GameEventMediator.OnBasecampSwitch += StopFlying, () => GameEventMediator.OnBasecampSwitch -= StopFlying);
        Listen(() => GameEventMediator.OnGameReset += FlyAgain, () => GameEventMediator.OnGameReset -= FlyAgain);
    }

    protected override void OnFrame()
    {
        AircraftControl? flying = Array.Find(flyers, flyer => flyer.Owner.IsActive);
        if (flying != _current)
        {
            _current = flying;
            AircraftControl.Instance = flying;
            OpenView(flying?.Owner);
        }

        if (wingsuit.Owner.IsActive != _suitShown)
        {
            _suitShown = wingsuit.Owner.IsActive;
            OpenView(_suitShown ? wingsuit.Owner : null);
            _suitBriefing?.Active = _suitShown;
        }

        // The suit counts itself down as soon as it is looked ahead with, so it is held while its page is read, and its
        // prompt to look ahead waits behind the page.
        bool reading = _suitBriefing is { IsActive: true };
        wingsuit.Enabled = !reading;
        if (reading)
        {
            wingsuit.lookToStartPrompt.Active = false;
        }

        if (flying is null)
        {
            if (wingsuit.GoalIsReached && Skips)
            {
                courseEnd.SkipToResults();
            }

            return;
        }

        if (flying.IsWaiting)
        {
            _ended = false;
            if (!_briefed)
            {
                _briefings[flying]?.Active = true;
                _briefed = true;
            }

            _waited = _briefings[flying] is { IsActive: true } ? 0f : _waited + Clock.Delta;
            if (_waited >= LAUNCH_DELAY_SECONDS)
            {
                flying.Launch();
            }

            return;
        }

        (_waited, _briefed) = (0f, false);
        JudgeEnd(flying);
    }

    private void JudgeEnd(AircraftControl flying)
    {
        if (!_ended && (flying.GoalIsReached || flying.IsCrashed))
        {
            _ended = true;
            courseEnd.Owner.Active = true;
            if (flying.GoalIsReached)
            {
                courseEnd.CourseCompleted();
            }
            else
            {
                courseEnd.CourseFailed(CourseCompletedManager.CRASH_VIEW_SECONDS);
            }
        }
        else if (flying.GoalIsReached && Skips)
        {
            courseEnd.SkipToResults();
        }
    }

    /// <summary>The page that tells how an aircraft flies, which stands in its own view.</summary>
    private static SceneObject? Briefing(SceneObject rig) => rig.GetInChildren<TutorialPanel>(includeInactive: true)?.Owner;

    /// <summary>Every rig's view starts dark behind the loading room, and the scene's fade opens only the menu's.</summary>
    private static void OpenView(SceneObject? rig)
    {
        if (rig?.GetInChildren<VRCameraFade>() is { } view)
        {
            view.SetAsPrimary();
            view.FadeIn(VIEW_FADE_SECONDS, fadeAudio: false);
        }
    }

    /// <summary>The pause menu's restart: the aircraft goes back to its start, as a racer does on a retry.</summary>
    private void FlyAgain()
    {
        _current?.Restart();
        if (_suitShown)
        {
            wingsuit.Restart();
            _suitBriefing?.Active = true;
        }

        courseEnd.Restart();
        (_ended, _briefed, _waited) = (false, false, 0f);
    }

    private void StopFlying()
    {
        _current?.StopMotion();
        wingsuit.Owner.Active = false;
    }
}
