namespace Options;

/// <summary>A view of one setting that is kept elsewhere. One setting may change others, so a change refreshes the page.</summary>
public abstract class Option : Component
{
    public OptionsContainer? _container;
    public ControlsPanel? _controlsPanel;

    /// <summary>Shows the stored value.</summary>
    public abstract void RefreshOption();

    public void RefreshAll()
    {
        if (_container is not null)
        {
            _container.RefreshOptions();
        }
        else
        {
            _controlsPanel?.RefreshOptions();
        }
    }

    /// <summary>Moves a highlight onto one of a row of buttons; onto the nearest when the index lies beyond them.</summary>
    internal static void MoveHighlight(SceneObject? highlight, SceneObject[] forms, int index)
    {
        if (forms.Length > 0)
        {
            highlight?.SetParent(forms[Math.Clamp(index, 0, forms.Length - 1)], keepWorldPose: false);
        }
    }

    protected override void OnFirstFrame() => RefreshOption();
}
