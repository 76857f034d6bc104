/*
 * Runs a paged menu worked by looking and clicking, and starts the flight of the aircraft picked.
 * Each frame a ray from the gaze object finds the button looked at and keeps its index; a click
 * then acts on that index, without a cast of its own. The same number serves as the place in the
 * button list, the place in the script list and the choice to carry out. Picking an aircraft sets
 * the ring paths, wakes and restarts the aircraft, and switches the menu's own object off.
 */
namespace Varo.UI;

/// <summary>
/// A prototype menu that chooses an aircraft by gaze and a click, with a ray cast of its own. It is pressed by the same click as
/// the pointer's buttons, so that a double click, which they ignore, cannot open a page and then press what that page put under
/// the gaze.
/// </summary>
public sealed class MainMenuHandler : Component
{
    internal const float REACH_METRES = 20f;

    /// <summary>
    /// A release 0.5 s after the press turns back a page; one after 0.8 s does nothing.
    /// </summary>
    private const float LONGEST_BACK_PRESS_SECONDS = 0.75f;

    public required SceneObject cameraTF;
    public required SceneObject[] panels;

    /// <summary>In the order of <see cref="Choice"/>.</summary>
    public required SceneObject[] buttons;
    public required SceneObject hangglider;
    public required SceneObject raceplane;
    public required SceneObject wingsuit;
    public required SceneObject[] ringPathContainers;

    private MainMenuButton[] _buttonScripts = [];
    private SceneObject? _gazeTF;
    private SceneObject? _lastGazedAt;
    private SceneObject? _tutorialPanel;
    private CourseCompletedManager? _courseCompletedManager;
    private int _currentPanel;
    private double _backButtonTime;
    /// <summary>
    /// Holds -1 while the gaze meets no button, even if it meets something else on the menu layer.
    /// </summary>
    private int _gazed = -1;

    /// <summary>The button of the aircraft chosen last, 0 while none has been.</summary>
    public int SelectedAircraft { get; private set; }

    /// <summary>
    /// The values are indexes into the buttons, so the two orders must change together. Play has to
    /// stay 0, because SelectedAircraft uses 0 for no choice.
    /// </summary>
    private enum Choice
    {
        Play,
        HangGlider,
        Wingsuit,
        RacePlane,
        Back,
    }

    public void ButtonClicked(int id)
    {
        Log.Info($"ButtonClicked({id})");
        if (!Enum.IsDefined((Choice)id))
        {
            return;
        }

        // The highlight then stays off until the gaze moves to another object, because FollowGaze
        // relights only on a change of target.
        _buttonScripts[id].SetOn(false);
        switch ((Choice)id)
        {
            case Choice.Play:
                ChangeToPanel(1);
                break;
            case Choice.HangGlider:
                SelectedAircraft = id;
                ShowRingSet(0);
                _courseCompletedManager?.SetCourse(0);
                Fly(hangglider);
                break;
            case Choice.Wingsuit:
                SelectedAircraft = id;
                ShowRingSet(3);
                Fly(wingsuit);
                break;
            case Choice.RacePlane:
                SelectedAircraft = id;
                ShowRingSet(null);
                Fly(raceplane);
                break;
            case Choice.Back:
                ChangeToPanel(0);
                break;
        }
    }

    public void ChangeToPanel(int panel)
    {
        if (panel >= 0 && panel < panels.Length)
        {
            // Hiding before showing keeps a page visible when it is asked for while already open.
            panels[_currentPanel].Active = false;
            panels[panel].Active = true;
            _currentPanel = panel;
        }
    }

    protected override void OnCreate()
    {
        _buttonScripts = [.. buttons.Select(button => button.Require<MainMenuButton>())];
        _gazeTF = cameraTF.Find("GazeDirection");
        _tutorialPanel = Scenes.Find("TutorialPanel_HanglidingBasics");
        _courseCompletedManager = Scenes.Find("CourseCompletedManager")?.Get<CourseCompletedManager>();
    }

    protected override void OnEnable() => ListenWhileEnabled(() => VRInput.OnClick += Press, () => VRInput.OnClick -= Press);

    protected override void OnFirstFrame()
    {
        hangglider.Active = false;
        raceplane.Active = false;
        wingsuit.Active = false;
        _tutorialPanel?.Active = false;

        SceneObject? scenery = Scenes.Find("Scene");
        scenery?.Find("Island_Trees_Menu")?.Active = true;
        scenery?.Find("Island_Trees_Menu_static")?.Active = false;
    }

    protected override void OnFrame()
    {
        FollowGaze();
        if (VRMapping.GetInput(InputType.Cancel, InputStatus.Down))
        {
            _backButtonTime = Clock.RealTime;
        }
        else if (VRMapping.GetInput(InputType.Cancel, InputStatus.Up)
            && Clock.RealTime - _backButtonTime < LONGEST_BACK_PRESS_SECONDS
            && _currentPanel is 1 or 2)
        {
            ChangeToPanel(_currentPanel - 1);
        }
    }

    private void FollowGaze()
    {
        SceneObject? target = null;
        if (_gazeTF is not null
            && Cast.Ray(_gazeTF.Position, _gazeTF.Forward, REACH_METRES, LayerMask.Of(Layers.Menus), out CastHit hit))
        {
            target = hit.Collider.Owner;
        }

        // Refreshed every frame, while the highlights below change only with the target. Without a
        // hit the target is null, which matches no button and gives -1.
        _gazed = Array.IndexOf(buttons, target);
        if (target != _lastGazedAt)
        {
            _lastGazedAt = target;
            for (int i = 0; i < _buttonScripts.Length; i++)
            {
                _buttonScripts[i].SetOn(i == _gazed);
            }
        }
    }

    private void Press()
    {
        // The index dates from the last cast, and a change of page may have hidden that button
        // since.
        if (_gazed >= 0 && buttons[_gazed].IsActive)
        {
            ButtonClicked(_gazed);
        }
    }

    private void ShowRingSet(int? shown)
    {
        for (int i = 0; i < ringPathContainers.Length; i++)
        {
            // A null equals no index and so hides every container; 3 shows only the fourth.
            ringPathContainers[i].Active = i == shown;
        }
    }

    private void Fly(SceneObject aircraft)
    {
        aircraft.Active = true;
        // The null checks let the same steps serve an aircraft that carries either control.
        aircraft.Get<AircraftControl>()?.Restart();
        aircraft.Get<WingSuitControl>()?.Restart();
        Owner.Active = false;
    }
}
