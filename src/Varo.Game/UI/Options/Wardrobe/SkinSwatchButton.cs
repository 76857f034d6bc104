namespace Varo.UI;

/// <summary>The button of one swatch of the chosen design.</summary>
public sealed class SkinSwatchButton : SuitButton
{
    public required SceneObject _selectedBorder;
    public required Image _swatchTop;
    public required Image _swatchBottom;
    public required SceneObject _lockedObject;

    /// <summary>Where the note goes, by the number of swatches in the row. The last entry serves for any larger number.</summary>
    public required SwatchNoteOffset[] _lockNoteOffsets;

    private int _swatch;
    private bool _isNew;

    protected override SceneObject LockSign => _lockedObject;

    // An earned swatch still says what it was earned for.
    protected override bool ShowsNote => _useLockedText;

    public void SetInfo(int suit, int swatch, SuitSwatch info, int swatchAmount)
    {
        (_suit, _swatch) = (suit, swatch);
        _swatchTop.Colour = info.upperColor;
        _swatchBottom.Colour = info.lowerColor;
        SetLocked(!info.IsUnlocked());
        UpdateLockNoteOffset(swatch, swatchAmount);
        _useLockedText = info.HasLock();
        _lockText.Text = info.GetLockedMessage();
        SetNew(info.IsNew(suit, swatch));
    }

    public void UpdateLockNoteOffset(int index, int amount)
    {
        if (amount > 0)
        {
            (float[] offsets, float[] pivots) = _lockNoteOffsets[Math.Min(amount, _lockNoteOffsets.Length - 1)];
            PlaceNote(offsets[index % offsets.Length], pivots[index % pivots.Length]);
        }
    }

    public override void SetNew(bool isNew)
    {
        _isNew = isNew;
        base.SetNew(isNew);
    }

    public override void UpdateImages() => _selectedBorder.Active = _isSelected || _isGazed;

    protected override void HandleSelectionChange()
    {
        if (_isNew && _isSelected)
        {
            GameStateAssistant.SetSkinSeen(_suit, _swatch, true);
            SetNew(false);
        }
    }

    /// <summary>The note's offset and pivot for each swatch of a row.</summary>
    public readonly record struct SwatchNoteOffset(float[] offsets, float[] pivotOffsets);
}
