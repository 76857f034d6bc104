/*
 * Maps input types to buttons on either hand and, when neither hand matches, to the gamepad or
 * ControlScheme. TwoHandedInput asks in that order and requires both hands, so the gamepad is not
 * consulted when one is missing. SelectTrigger is read from the grip and has no fallback.
 */
namespace Varo.Platform;

/// <summary>The buttons of the Move controllers, with a gamepad to fall back on.</summary>
public sealed class BasicInputPs4Move(VRHand? left, VRHand? right) : TwoHandedInput(left, right)
{
    /// <summary>The console keeps a longer press of the menu button for recentring.</summary>
    private const float SHORT_PRESS_SECONDS = 0.3f;

    private float _menuPressTime;

    public static bool GetEngineInput(InputStatus status, Key key) => status.Matches(key);

    public bool GetMenuButton(InputStatus status)
    {
        // The press time is taken whatever status is asked for, but only if a call falls in the
        // frame of the press, so this needs polling each frame. A press at 10.0 s released at 10.2
        // s counts as Up; released at 10.5 s it does not.
        bool pressed = Gamepad.Buttons.WasPressed(GamepadButton.Start);
        if (pressed)
        {
            _menuPressTime = Clock.Time;
        }

        return status switch
        {
            InputStatus.Down => pressed,
            InputStatus.Held => Gamepad.Buttons.IsDown(GamepadButton.Start),
            InputStatus.Up => Gamepad.Buttons.WasReleased(GamepadButton.Start) && Clock.Time - _menuPressTime < SHORT_PRESS_SECONDS,
            _ => false,
        };
    }

    protected override bool OnHand(VRHand hand, InputType type, InputStatus status) => type switch
    {
        InputType.Select => hand.IsMajorButton1Engaged(status),
        InputType.Cancel => hand.IsMajorButton2Engaged(status),
        InputType.Menu => hand.IsStartEngaged(status),
        InputType.SelectTrigger => hand.IsGripEngaged(status),
        _ => false,
    };

    protected override bool FallBack(InputType type, InputStatus status) => type switch
    {
        InputType.Select => ControlScheme.IsFire(status),
        InputType.Cancel => ControlScheme.IsCancel(status),
        InputType.Menu => GetMenuButton(status),
        _ => false,
    };
}
