/*
 * Sets keys between frames and reads them after each step. The key is already up by the first
 * step, yet the tap still shows as down for one whole frame.
 */
namespace Varo.Engine.Tests;

public sealed class ButtonSetTests
{
    [Fact]
    public void A_tap_between_two_frames_is_pressed_in_one_and_released_in_the_next() => Fresh.Run(() =>
    {
        Keyboard.Keys.Set(Key.Space, true);
        Keyboard.Keys.Set(Key.Space, true);
        Keyboard.Keys.Set(Key.Space, false);

        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], [Next(), Next(), Next()]);

        static (bool, bool, bool) Next()
        {
            Frames.Step();
            return (Keyboard.Keys.WasPressed(Key.Space), Keyboard.Keys.IsDown(Key.Space), Keyboard.Keys.WasReleased(Key.Space));
        }
    });
}
