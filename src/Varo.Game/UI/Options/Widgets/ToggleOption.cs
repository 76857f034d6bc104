namespace Options;

/// <summary>A setting that is off or on.</summary>
public abstract class ToggleOption : Option
{
    /// <summary>The off button, then the on button.</summary>
    public SceneObject[] _optionForms = [];

    public SceneObject? _selectHighlight;

    public abstract bool GetIsOn();

    public abstract void SetIsOn(bool isOn);

    public override void RefreshOption() => HighlightOption(GetIsOn());

    public void SelectOption(bool isOn)
    {
        SetIsOn(isOn);
        RefreshAll();
    }

    public void HighlightOption(bool isOn) => MoveHighlight(_selectHighlight, _optionForms, isOn ? 1 : 0);
}
