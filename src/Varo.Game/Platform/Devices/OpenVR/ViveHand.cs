/*
 * Derives grip strength and finger nearness from a wand's trigger, its on-off grip and touch on
 * Axis0.
 */
namespace Varo.Platform;

/// <summary>A wand of the Vive.</summary>
public sealed class ViveHand(bool isLeft) : OpenVRHandBase(isLeft)
{
    private const string NO_FACE_BUTTONS = "A wand has no face buttons.";

    public override bool IsMajorButton1Engaged(InputStatus state) => throw new NotImplementedException(NO_FACE_BUTTONS);

    public override bool IsMajorButton2Engaged(InputStatus state) => throw new NotImplementedException(NO_FACE_BUTTONS);

    public override float GripInputRaw() => IsGripEngaged(InputStatus.Held) ? 1f : 0f;

    public override bool HasAnalogueGrip() => false;

    /// <summary>
    /// With the trigger at 0 the finger counts as near only while the grip is not held; any pull
    /// above 0 is enough by itself.
    /// </summary>
    public override bool IsNearTrigger() => TriggerInputRaw() > 0f || !IsGripEngaged(InputStatus.Held);

    public override bool IsNearThumbBtns() =>
        Touched(OpenVRButton.Axis0) || (TriggerInputRaw() > 0f && IsGripEngaged(InputStatus.Held));
}
