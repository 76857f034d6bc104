/*
 * Checks that input held down is released when its source goes away, either by the window losing
 * focus or by a gamepad being removed. Each test sets the shared static input state directly,
 * steps a frame so it counts as held, feeds in the SDL event, then steps again before reading.
 */
using SDL;
using Varo.Desktop.Windowing;

namespace Varo.Tests.Windowing;

public sealed class LetGoTests
{
    [Fact]
    public void Keys_and_buttons_held_as_the_window_loses_focus_are_let_go() => Fresh.Run(() =>
    {
        Keyboard.Keys.Set(Key.Space, true);
        Keyboard.Keys.Set(Key.A, true);
        Mouse.Buttons.Set(MouseButton.Left, true);
        Frames.Step();

        // The key-up goes to the other window, so without this the flyer would go on boosting and turning.
        DeskInput.Take(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST }, new Vector2(1280f, 720f));
        // The release is read only after another frame has been stepped.
        Frames.Step();

        Assert.Equal(
            (false, false, false),
            (Keyboard.Keys.IsDown(Key.Space), Keyboard.Keys.IsDown(Key.A), Mouse.Buttons.IsDown(MouseButton.Left)));
    });

    [Fact]
    public void A_gamepad_unplugged_while_held_lets_go_of_its_buttons_sticks_and_triggers() => Fresh.Run(() =>
    {
        Gamepad.Connected = true;
        Gamepad.Buttons.Set(GamepadButton.A, true);
        (Gamepad.LeftStick, Gamepad.RightStick, Gamepad.LeftTrigger, Gamepad.RightTrigger) = (-Vector2.UnitX, Vector2.UnitY, 1f, 1f);
        Frames.Step();

        // The pad state was set by hand, so this `GamepadInput` never opened a device; the removal
        // event alone must clear it.
        using (var pads = new GamepadInput())
        {
            pads.Take(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED });
            pads.Update();
        }

        Frames.Step();

        Assert.Equal(
            (false, Vector2.Zero, Vector2.Zero, 0f, 0f),
            (Gamepad.Buttons.IsDown(GamepadButton.A), Gamepad.LeftStick, Gamepad.RightStick, Gamepad.LeftTrigger, Gamepad.RightTrigger));
    });
}
