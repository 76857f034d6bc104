/*
 * Supplies the button and axis bindings that OpenVRHandBase leaves open, and the tilt that it
 * applies to the rotation.
 */
namespace Varo.Platform;

/// <summary>A Touch controller on the OpenVR runtime.</summary>
public sealed class OpenVRHand(bool isLeft) : OpenVRHandBase(isLeft)
{
    /// <summary>
    /// Multiplied on the right of the device rotation, so it turns about the controller's own axes
    /// and not those of the room.
    /// </summary>
    protected override Quaternion Tilt { get; } = Quaternion.FromAngles(30f, 0f, 0f);

    public override bool IsMajorButton1Engaged(InputStatus state) => state.Matches(OpenVRButton.A, Controller);

    public override bool IsMajorButton2Engaged(InputStatus state) => state.Matches(OpenVRButton.Axis0, Controller);

    public override float GripInputRaw() => Axis(OpenVRButton.Axis2).X;

    public override bool HasAnalogueGrip() => true;

    public override bool IsNearTrigger() => Touched(OpenVRButton.Axis1);

    public override bool IsNearThumbBtns() => Touched(OpenVRButton.A) || Touched(OpenVRButton.Axis0);
}
