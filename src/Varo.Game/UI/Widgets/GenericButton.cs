namespace Varo.UI;

/// <summary>A plain button, selected by a click or by filling the pointer's ring.</summary>
public sealed class GenericButton : PointerListener
{
    public Action? _selectionCall;
    public bool _useRadial = true;

    private bool _gazeOver;

    private SelectionRadial? Ring => _useRadial ? SelectionRadial.Primary.IfAlive() : null;

    protected override void HandleEnable()
    {
        Ring?.OnSelectionComplete += HandleSelection;

        // A button that comes back under a resting pointer gets no new word of it.
        _gazeOver = InteractiveItem is { IsOver: true };
    }

    protected override void HandleDisable()
    {
        Ring?.OnSelectionComplete -= HandleSelection;
        _gazeOver = false;
    }

    protected override void HandleOver()
    {
        Ring?.Show();
        _gazeOver = true;
    }

    protected override void HandleOut()
    {
        Ring?.Hide();
        _gazeOver = false;
    }

    protected override void HandleClick()
    {
        if (!_useRadial)
        {
            HandleSelection();
        }
    }

    private void HandleSelection()
    {
        if (_gazeOver)
        {
            _selectionCall?.Invoke();
        }
    }
}
