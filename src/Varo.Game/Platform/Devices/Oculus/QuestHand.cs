namespace Varo.Platform;

/// <summary>A Touch controller that guesses where the fingers rest from its buttons.</summary>
public sealed class QuestHand(bool isLeft) : TouchHand(isLeft)
{
    public override bool IsNearTrigger() => TriggerInputRaw() > 0f || !IsGripEngaged(InputStatus.Held);

    public override bool IsNearThumbBtns() =>
        OculusRuntime.Held(OculusButton.Touchpad, Controller) || (TriggerInputRaw() > 0f && IsGripEngaged(InputStatus.Held));
}
