/*
 * Fills the button from a SuitDesign and picks its background and icon colour from whether it is
 * selected, gazed at or locked. SetInfo also places the lock note, so both offset arrays need an
 * entry for the design's index.
 */
namespace Varo.UI;

/// <summary>The button of one suit design.</summary>
public sealed class SkinButton : SuitButton
{
    public required Sprite _inactiveBg;
    public required Sprite _activeBg;
    public required Image _imageBg;
    public required Image _imageIcon;
    public required SceneObject _lockObject;
    public Colour _selectedIconColor = Colour.White;
    public Colour _unselectedIconColor = Colour.White;
    public Colour _lockedIconColor = Colour.Grey;

    /// <summary>Where the note goes, for each design of the catalogue.</summary>
    public required float[] _lockNoteOffsets;

    public required float[] _lockNotePivotOffsets;

    protected override SceneObject LockSign => _lockObject;

    protected override bool ShowsNote => _useLockedText && _locked;

    public void SetInfo(int suit, SuitDesign info)
    {
        _suit = suit;
        SetIcon(info.icon);
        SetLocked(!info.IsUnlocked());
        UpdateLockNoteOffset(suit);
        _useLockedText = info.HasLock();
        _lockText.Text = info.GetLockedMessage();
        SetNew(info.IsNew(_suit));
    }

    public void SetIcon(Sprite? icon) => _imageIcon.Sprite = icon;

    /// <summary>
    /// The index is the design's place in the whole catalogue, not among the visible buttons: if
    /// design 1 is not offered, design 2 still reads entry 2. An array that is too short throws
    /// here.
    /// </summary>
    public void UpdateLockNoteOffset(int index) => PlaceNote(_lockNoteOffsets[index], _lockNotePivotOffsets[index]);

    public override void UpdateImages()
    {
        bool lit = _isSelected || _isGazed;
        _imageBg.Sprite = lit ? _activeBg : _inactiveBg;
        // The lock outranks the light: a locked design under the gaze gets the active background
        // but keeps the locked icon colour.
        _imageIcon.Colour = _locked ? _lockedIconColor : lit ? _selectedIconColor : _unselectedIconColor;
    }

    protected override void HandleSelectionChange() => SetNew(false);
}
