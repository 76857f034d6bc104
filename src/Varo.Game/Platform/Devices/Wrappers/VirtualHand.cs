namespace Varo.Platform;

/// <summary>A hand that floats before the face, so that a player without a tracked one can still hold things.</summary>
public static class VirtualHand
{
    /// <summary>Right of, below and before the head, in metres.</summary>
    private static readonly Vector3 HandHeadOffset = new(0.35f, -0.3f, 0.45f);

    private static IVRHead? _head;
    private static bool _grabbing;

    public static void Init(IVRHead head) => _head = head;

    public static Vector3 GetLocalPosition() => (_head?.GetLocalPosition() ?? Vector3.Zero) + GetLocalRotation() * HandHeadOffset;

    public static Quaternion GetLocalRotation() => _head?.GetLocalRotation() ?? Quaternion.Identity;

    /// <summary>Whether the hand is closed. Asking is also what opens and closes it.</summary>
    public static bool IsGrabbing()
    {
        OculusController controller = OculusRuntime.ActiveController;
        _grabbing = _grabbing
            ? !Mouse.Buttons.WasPressed(MouseButton.Right) && !OculusRuntime.Released(OculusButton.SwipeDown, controller)
            : Mouse.Buttons.WasPressed(MouseButton.Left) || OculusRuntime.Released(OculusButton.One, controller);
        return _grabbing;
    }

    public static float TriggerRaw() =>
        Mouse.Buttons.IsDown(MouseButton.Left) || OculusRuntime.Held(OculusButton.One, OculusRuntime.ActiveController) ? 1f : 0f;
}
