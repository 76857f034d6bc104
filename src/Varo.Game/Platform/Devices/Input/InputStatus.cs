namespace Varo.Platform;

/// <summary>What a button is doing.</summary>
public enum InputStatus
{
    /// <summary>Released in this frame.</summary>
    Up = 0,

    /// <summary>Pressed in this frame.</summary>
    Down = 1,

    Held = 2,
}

/// <summary>Asks each kind of device whether a button is in a given <see cref="InputStatus"/>.</summary>
public static class InputStatusTests
{
    extension(InputStatus status)
    {
        public bool Matches(string virtualButton) => status.Pick(
            VirtualInput.Released(virtualButton), VirtualInput.Pressed(virtualButton), VirtualInput.Held(virtualButton));

        public bool Matches(OculusButton button, OculusController controller) => status.Pick(
            OculusRuntime.Released(button, controller),
            OculusRuntime.Pressed(button, controller),
            OculusRuntime.Held(button, controller));

        public bool Matches(OpenVRButton button, OpenVRController? controller) =>
            controller is not null && status.Pick(controller.Released(button), controller.Pressed(button), controller.Held(button));

        public bool Matches(Key key) =>
            status.Pick(Keyboard.Keys.WasReleased(key), Keyboard.Keys.WasPressed(key), Keyboard.Keys.IsDown(key));

        private bool Pick(bool up, bool down, bool held) => status switch
        {
            InputStatus.Up => up,
            InputStatus.Down => down,
            InputStatus.Held => held,
            _ => false,
        };
    }
}
