namespace Varo.UI;

/// <summary>
/// An aircraft's panel of instructions, dismissed by looking at its button and clicking. The click that brought it up may be
/// the first of a double click, so clicks are taken only once it has been up for longer than a double click lasts.
/// </summary>
public sealed class TutorialPanel : Component
{
    private const float GAZE_METRES = 10f;

    /// <summary>The rig whose view the panel stands in; the hang glider's when none is given.</summary>
    public SceneObject? aircraft;

    private SceneObject? _hud;
    private SceneObject? _gaze;
    private SceneObject? _gazedAt;
    private double _shownAt;

    protected override void OnCreate()
    {
        // Where the flyer itself looks for the view: under the roll axis, or else under its launch pivot.
        SceneObject? body = (aircraft ?? Scenes.Find("PlayerHangGlider"))?.Find("PitchAxis/RollAxis");
        SceneObject? group = body?.Find("CameraAndHudGroup") ?? body?.Find("LaunchPivot/CameraAndHudGroup");
        _hud = group?.Find("HUDGroup");
        _gaze = group?.Find("Main Camera/GazeDirection");
    }

    protected override void OnEnable()
    {
        _shownAt = Clock.Time;
        ListenWhileEnabled(() => VRInput.OnClick += Press, () => VRInput.OnClick -= Press);
    }

    protected override void OnFrame()
    {
        if (!_gaze.IsAlive())
        {
            return;
        }

        bool hitSomething = Cast.Ray(_gaze.Position, _gaze.Forward, GAZE_METRES, LayerMask.Of(Layers.Menus), out CastHit hit);
        SceneObject? target = hitSomething ? hit.Collider.Owner : null;
        if (target != _gazedAt)
        {
            Highlight(target);
        }
    }

    private void Press()
    {
        float settled = VRInput.Primary?.DoubleClickTime ?? 0f;
        if (_gazedAt?.Name != "Button_ok" || Clock.Time - _shownAt < settled)
        {
            return;
        }

        _hud?.Active = true;
        _gaze?.Find("PauseCursor")?.Active = false;
        Highlight(null);
        Owner.Active = false;
    }

    private void Highlight(SceneObject? target)
    {
        _gazedAt?.Find("SelectionHighlight")?.Active = false;
        _gazedAt = target;
        _gazedAt?.Find("SelectionHighlight")?.Active = true;
    }
}
