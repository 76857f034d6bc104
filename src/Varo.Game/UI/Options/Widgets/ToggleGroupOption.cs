/*
 * Passes a chosen index to SetState and refreshes the page; the highlight is placed from GetState,
 * so it shows the stored value rather than the button pressed.
 */
using Options;

namespace Varo.UI;

/// <summary>A setting with one button for each of its values.</summary>
public abstract class ToggleGroupOption : Option
{
    public SceneObject[] _optionForms = [];
    public SceneObject? _selectHighlight;

    public abstract int GetState();

    public abstract void SetState(int index);

    public override void RefreshOption() => HighlightOption(GetState());

    public void SelectOption(int index)
    {
        SetState(index);
        RefreshAll();
    }

    public void HighlightOption(int index) => MoveHighlight(_selectHighlight, _optionForms, index);
}
