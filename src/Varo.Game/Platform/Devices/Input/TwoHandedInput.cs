namespace Varo.Platform;

/// <summary>A mapper that takes a button from either hand, and answers nothing unless it has both.</summary>
public abstract class TwoHandedInput(VRHand? left, VRHand? right) : IBasicInput
{
    public bool GetInput(InputType type, InputStatus status) =>
        left is not null && right is not null
        && (OnHand(left, type, status) || OnHand(right, type, status) || FallBack(type, status));

    protected abstract bool OnHand(VRHand hand, InputType type, InputStatus status);

    /// <summary>Asked when neither hand has the input.</summary>
    protected virtual bool FallBack(InputType type, InputStatus status) => false;
}
