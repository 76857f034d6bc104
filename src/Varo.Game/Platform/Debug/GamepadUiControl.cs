namespace Varo.Platform;

/// <summary>Moves a focus over the menus with W, A, S and D and presses with Space, without any ray.</summary>
public sealed class GamepadUiControl : Component
{
    /// <summary>Seconds within which a second release is a double click.</summary>
    public float _doubleClickTime = 0.3f;

    private VRInteractiveItem? _focus;
    private VRInteractiveItem? _clickInitiate;
    private SceneObject? _camera;
    private float _clickTime = float.NegativeInfinity;

    /// <summary>An item on a page that has been hidden since is no focus.</summary>
    private VRInteractiveItem? Focus => _focus is { IsRunning: true } ? _focus : null;

    public void SetFocus(VRInteractiveItem? newFocus)
    {
        if (newFocus is not null)
        {
            _focus.IfAlive()?.Out();
            _focus = newFocus;
            newFocus.Over();
        }
    }

    public void InitiateInput()
    {
        _clickInitiate = Focus;
        Focus?.Down();
    }

    public void FinishInput()
    {
        if (Focus is not { } item)
        {
            return;
        }

        item.Up();
        if (item == _clickInitiate && Clock.Time - _clickTime < _doubleClickTime)
        {
            item.DoubleClick();
        }
        else if (item == _clickInitiate)
        {
            item.Click();
        }

        _clickTime = Clock.Time;
    }

    public void MoveDirection(Vector3 dir) => SetFocus(Focus?.FindNextNearest(dir));

    protected override void OnFrame()
    {
        if (Focus is null)
        {
            SetFocus(VRInteractiveItem.FindBestInitialTarget());
        }

        if (Keyboard.Keys.WasPressed(Key.Space))
        {
            InitiateInput();
        }

        if (Keyboard.Keys.WasReleased(Key.Space))
        {
            FinishInput();
        }

        _camera = _camera.IfAlive() ?? Camera.Main?.Owner;
        if (_camera is not null && PressedDirection() is { } direction)
        {
            MoveDirection(_camera.ToWorldDirection(direction));
        }
    }

    private static Vector3? PressedDirection() =>
        Keyboard.Keys.WasPressed(Key.D) ? Vector3.Right
        : Keyboard.Keys.WasPressed(Key.A) ? Vector3.Left
        : Keyboard.Keys.WasPressed(Key.W) ? Vector3.Up
        : Keyboard.Keys.WasPressed(Key.S) ? Vector3.Down
        : null;
}
