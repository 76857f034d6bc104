namespace Varo.Race;

/// <summary>The end of the local player's run: a wait under the parachute, a fade, then the base camp and the results.</summary>
/// <remarks>Each child is the course-end group of one course.</remarks>
public sealed class CourseCompletedManager : Component
{
    /// <summary>How long a crash is watched before the course ends, for every kind of flyer.</summary>
    public const float CRASH_VIEW_SECONDS = 2.05f;

    private const float PARACHUTE_SECONDS = 25f;
    private const float FADE_SECONDS = 2f;
    private const string VERDICT_PATH = "ResultsPanel/Text_CourseCompleted";

    /// <summary>Which course-end group to show.</summary>
    public int _course;

    public required SpawnPanelTriggered _panelSpawner;

    /// <summary>The fade of a race camera that stands in the scene, where there is one.</summary>
    public VRCameraFade? _cameraFade;

    private float _countdown;
    private bool _courseCompleted;
    private bool _camSwitched;

    private SceneObject Group => Owner.Children[_course];

    public void CourseCompleted() => Begin(PARACHUTE_SECONDS, "COURSE COMPLETED!");

    public void CourseFailed(float timeout)
    {
        Log.Info("CourseFailed()");
        Begin(timeout, "COURSE FAILED");
    }

    public void SkipToResults()
    {
        if (!_camSwitched)
        {
            SwitchCam();
        }
    }

    public void Restart()
    {
        SetCourse(_course);
        Owner.Active = false;
        _panelSpawner.Remove();
    }

    public void SetCourse(int course)
    {
        Log.Info($"SetCourse({course})");
        _course = course;
        _courseCompleted = false;
        _camSwitched = false;
        foreach (SceneObject group in Owner.Children)
        {
            group.Active = false;
        }
    }

    public void FadeToBlack(Action callback) => _cameraFade?.FadeWhenReady(true, callback, FADE_SECONDS);

    protected override void OnFrame()
    {
        if (_camSwitched || !_courseCompleted)
        {
            return;
        }

        _countdown -= Clock.Delta;
        if (_countdown <= 0f)
        {
            Log.Info("Switcing camera");
            SwitchCam();
        }
    }

    private void Begin(float seconds, string verdict)
    {
        _countdown = seconds;
        _courseCompleted = true;
        _camSwitched = false;
        Group.Find(VERDICT_PATH)?.Require<WorldText>().Text = verdict;
    }

    private void SwitchCam()
    {
        _camSwitched = true;
        Log.Info("SwitchCam()");
        GameEventMediator.SendControlRelinquishedEvent();
        VRCameraFade.Primary?.FadeWhenReady(true, EnterBaseCamp, FADE_SECONDS);
    }

    private void EnterBaseCamp()
    {
        GameEventMediator.StopPlayer();
        Group.Active = true;
        _cameraFade?.Owner.Active = false;
        if (StateMachine.CurrentState is GameState { IsAdventureMode: true })
        {
            _panelSpawner.SpawnVariant();
        }
        else
        {
            _panelSpawner.Spawn();
        }

        FloatingOrigin.MoveToBasecamp();
        BaseCampMediator.SpawnMe();
    }
}
