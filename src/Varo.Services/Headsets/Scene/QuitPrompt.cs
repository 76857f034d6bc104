/*
 * Asks whether to quit, in a prompt spawned under the current tracked camera, one at a time. Each
 * TakeInput call first updates the choice from keys, stick or mouse, then checks whether select or
 * back was let go since the previous call. Select carries out the choice, while back only closes
 * the prompt.
 */
using Varo.Engine.UI;

namespace Varo.Services.Headsets;

/// <summary>The system screen that asks whether to quit. While it is up it has all the input, and the game has none.</summary>
public sealed class QuitPrompt : Component
{
    public const string TEMPLATE_NAME = "System/QuitPrompt";

    private const float STICK_THRESHOLD = 0.5f;

    private static QuitPrompt? _open;

    public required UiRect stayButton;
    public required UiRect quitButton;

    /// <summary>Shows which button is chosen: true for quitting.</summary>
    public required Action<bool> highlight;

    private bool _quitChosen;
    private bool _selectWasHeld;
    private bool _backWasHeld;
    private Vector2 _lastMouse;

    /// <summary>
    /// Closing does not clear _open, so this liveness test is what lets Open show a new prompt.
    /// </summary>
    public static bool IsOpen => _open.IsAlive();

    internal static void Open()
    {
        if (!IsOpen && TrackedCamera.Current is { } camera)
        {
            _open = Library.Load<Template>(TEMPLATE_NAME)?.Spawn(camera.Owner).Require<QuitPrompt>();
        }
    }

    internal static void TakeInput() => _open.IfAlive()?.Answer();

    protected override void OnCreate()
    {
        _lastMouse = Mouse.Position;
        highlight(_quitChosen);
    }

    /// <summary>Acts on a release, so that the game never sees the button that closed the screen.</summary>
    private void Answer()
    {
        bool? underMouse = IsUnderMouse(quitButton) ? true : IsUnderMouse(stayButton) ? false : null;
        Choose(underMouse);

        // A click let go beside both buttons must not confirm the choice that is still
        // highlighted.
        bool clickedBeside = Mouse.Buttons.WasReleased(MouseButton.Left) && underMouse is null;
        bool selected = _selectWasHeld && !Controls.Select && !clickedBeside;
        bool backedOut = _backWasHeld && !Controls.Back;
        (_selectWasHeld, _backWasHeld) = (Controls.Select, Controls.Back);
        if (selected && _quitChosen)
        {
            App.Quit();
        }
        else if (selected || backedOut)
        {
            Owner.DestroyNow();
        }
    }

    private void Choose(bool? underMouse)
    {
        float sideways = Controls.Keys.X + Gamepad.LeftStick.X;
        bool mouseInUse = Mouse.Position != _lastMouse || Mouse.Buttons.IsDown(MouseButton.Left);
        // Sideways input beyond 0.5 outranks the mouse: 0.6 chooses quitting, -0.6 staying. A
        // mouse neither moved nor pressed yields null, which keeps the choice, so a resting
        // pointer cannot undo the stick.
        bool? choice = MathF.Abs(sideways) > STICK_THRESHOLD ? sideways > 0f : mouseInUse ? underMouse : null;
        _lastMouse = Mouse.Position;
        if (choice is { } quit && quit != _quitChosen)
        {
            _quitChosen = quit;
            highlight(quit);
        }
    }

    private bool IsUnderMouse(UiRect button)
    {
        if (Owner.GetInParents<Camera>()?.ViewportToRay(Mouse.Position) is not { } ray)
        {
            return false;
        }

        // In the button's local space the ray is followed to the plane z = 0: origin (0, 0, -2)
        // with direction (0.1, 0, 1) hits at (0.2, 0).
        Vector3 origin = button.Owner.ToLocalPoint(ray.Origin);
        Vector3 direction = button.Owner.ToLocalVector(ray.Direction);
        return button.Rect.Contains((origin - direction * (origin.Z / direction.Z)).XY);
    }
}
