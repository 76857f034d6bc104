namespace Varo.UI;

/// <summary>The hang glider's panel of instructions, dismissed by looking at its button and clicking.</summary>
public sealed class TutorialPanel : Component
{
    private const float GAZE_METRES = 10f;

    private SceneObject? _hud;
    private SceneObject? _gaze;
    private SceneObject? _gazedAt;

    protected override void OnCreate()
    {
        // Where the flyer itself looks for the view: under the roll axis, or else under its launch pivot.
        SceneObject? body = Scenes.Find("PlayerHangGlider")?.Find("PitchAxis/RollAxis");
        SceneObject? group = body?.Find("CameraAndHudGroup") ?? body?.Find("LaunchPivot/CameraAndHudGroup");
        _hud = group?.Find("HUDGroup");
        _gaze = group?.Find("Main Camera/GazeDirection");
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
        else if (target?.Name == "Button_ok" && Mouse.Buttons.WasPressed(MouseButton.Left))
        {
            _hud?.Active = true;
            _gaze.Find("PauseCursor")?.Active = false;
            Highlight(null);
            Owner.Active = false;
        }
    }

    private void Highlight(SceneObject? target)
    {
        _gazedAt?.Find("SelectionHighlight")?.Active = false;
        _gazedAt = target;
        _gazedAt?.Find("SelectionHighlight")?.Active = true;
    }
}
