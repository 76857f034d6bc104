namespace Varo.Platform;

/// <summary>A remote that is held while a Shift key is, with the mouse's buttons for its own.</summary>
public sealed class EditorNub : IVRNub
{
    public bool IsLeft() => Keyboard.Keys.IsDown(Key.LeftShift);

    public bool IsTracking() => IsLeft() || Keyboard.Keys.IsDown(Key.RightShift);

    public Quaternion GetLocalRotation() => EditorNubLook.NubLook?.nub.LocalRotation ?? Quaternion.Identity;

    public bool IsPrimaryButtonEngaged(InputStatus state) => Mouse.Buttons.WasPressed(MouseButton.Left);

    public bool IsSecondaryButtonEngaged(InputStatus state) => Mouse.Buttons.WasPressed(MouseButton.Right);

    public Vector2 GetAxis() => new(VirtualInput.Axis(VirtualInput.POINTER_HORIZONTAL), VirtualInput.Axis(VirtualInput.POINTER_VERTICAL));
}
