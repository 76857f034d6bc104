/*
 * Switches one row between a waiting look and a chosen icon, name and pane. ShowWait and ShowIcon
 * set the same two objects in opposite ways, so just one of them is up after either call.
 */
namespace Varo.UI;

/// <summary>Shows one of the host's choices, or that it is still open.</summary>
public sealed class LobbyClientSelection : Component
{
    public required Image _selectionIcon;
    public required Label _selectionText;
    public required SceneObject _waitObject;
    public required SceneObject _iconObject;
    public Image? _paneImage;
    public string _undecidedText = "Undecided";

    /// <summary>
    /// The override counts only when defaultText is false; otherwise the undecided text is shown
    /// and the override is ignored.
    /// </summary>
    public void ShowWait(bool defaultText, string textOverride = "")
    {
        _waitObject.Active = true;
        _iconObject.Active = false;
        _paneImage?.Enabled = false;
        SetText(defaultText ? _undecidedText : textOverride);
    }

    public void SetInfo(Sprite? icon, Sprite? pane, string text)
    {
        ShowIcon(icon, nativeSize: true);
        SetText(text);
        // ShowWait turned the pane off, so a choice has to turn it on again.
        _paneImage?.Enabled = true;
        _paneImage?.Sprite = pane;
    }

    /// <summary>Without an icon the one shown before stays.</summary>
    public void ShowIcon(Sprite? icon, bool nativeSize)
    {
        _waitObject.Active = false;
        _iconObject.Active = true;
        _selectionIcon.Sprite = icon ?? _selectionIcon.Sprite;
        if (icon is not null && nativeSize)
        {
            _selectionIcon.UseSpriteSize();
        }
    }

    public void SetText(string text) => _selectionText.Text = text;
}
