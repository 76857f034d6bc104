using Varo.UI;

namespace Options;

/// <summary>A setting that is off or on: a group of two buttons, the off button, then the on button.</summary>
public abstract class ToggleOption : ToggleGroupOption
{
    private const int OFF = 0;
    private const int ON = 1;

    public abstract bool GetIsOn();

    public abstract void SetIsOn(bool isOn);

    public sealed override int GetState() => GetIsOn() ? ON : OFF;

    public sealed override void SetState(int index) => SetIsOn(index == ON);

    public void SelectOption(bool isOn) => SelectOption(isOn ? ON : OFF);

    /// <summary>Moves the highlight under the on button or the off button.</summary>
    public void HighlightOption(bool isOn) => HighlightOption(isOn ? ON : OFF);
}
