namespace Varo.UI;

/// <summary>What design and swatch buttons share: a lock sign, a "new" badge and a note that says how to unlock them.</summary>
public abstract class SuitButton : VrBaseButton
{
    public required LerpCanvasGroup _lockLerp;
    public required Label _lockText;

    /// <summary>The "new" badge.</summary>
    public required SceneObject _unlocked;

    public required UiRect _lockNotePos;
    public required UiRect _lockNoteArrowPos;

    protected bool _isSelected;
    protected bool _isGazed;
    protected bool _locked;
    protected bool _useLockedText;
    protected int _suit;

    protected abstract SceneObject LockSign { get; }

    /// <summary>Whether pointing at the button brings up the note.</summary>
    protected abstract bool ShowsNote { get; }

    public abstract void UpdateImages();

    public void SetSelected(bool isSelected)
    {
        if (_isSelected != isSelected)
        {
            _isSelected = isSelected;
            HandleSelectionChange();
            UpdateImages();
        }
    }

    public virtual void SetNew(bool isNew) => _unlocked.Active = isNew;

    /// <summary>A locked button loses its action for good.</summary>
    public void SetLocked(bool isLocked)
    {
        _locked = isLocked;
        LockSign.Active = isLocked;
        if (isLocked)
        {
            SetCallback(null);
        }

        UpdateImages();
    }

    protected abstract void HandleSelectionChange();

    /// <summary>Shifts the note sideways, to keep it on the pane, while its arrow stays over the button.</summary>
    protected void PlaceNote(float offset, float pivot)
    {
        _lockNotePos.Pivot = _lockNotePos.Pivot with { X = pivot };
        _lockNotePos.AnchoredPosition = _lockNotePos.AnchoredPosition with { X = offset };
        _lockNoteArrowPos.AnchorMin = _lockNoteArrowPos.AnchorMin with { X = pivot };
        _lockNoteArrowPos.AnchorMax = _lockNoteArrowPos.AnchorMax with { X = pivot };
        _lockNoteArrowPos.AnchoredPosition = _lockNoteArrowPos.AnchoredPosition with { X = -offset };
    }

    protected override void HandleOver() => SetGazed(true);

    protected override void HandleOut() => SetGazed(false);

    private void SetGazed(bool isGazed)
    {
        _isGazed = isGazed;
        UpdateImages();
        if (ShowsNote)
        {
            _lockLerp.SetVisible(isGazed);
        }
    }
}
