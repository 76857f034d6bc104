/*
 * Runs one tile of the lobby's menu pages: its hover look, lock state, unlock animation and fades.
 * Hovering sets _isGazed, and a click reaches the base button only while the tile is gazed at and
 * not locked. SetLocked decides _locked and the look that goes with it; AnimateUnlock locks the
 * tile first and leaves a routine to open it later. The two LerpVisible overloads share one
 * pending routine, so a newer fade replaces a delayed one.
 */
namespace Varo.UI;

/// <summary>
/// A tile of the mode page, the map page or the options menu, which may be locked until the player has the points.
/// </summary>
public sealed class LobbyButton : VrBaseButton
{
    /// <summary>The amount of a lock that no number of points opens.</summary>
    public const int NO_AMOUNT = -1;

    private const float COMING_SOON_FONT_SIZE = 32f;
    private const float POINTS_FONT_SIZE = 38f;
    private const float UNLOCK_DELAY_SECONDS = 1.4f;

    public required Image _imageBg;
    public Sprite? _inactiveBg;
    public Sprite? _activeBg;
    public Label? _header;
    public Label? _subheader;
    public Label? _adventureScore;
    public Image? _imageIcon;
    public Sprite? _icon;
    public Colour _activeIconColor = Colour.White;
    public Colour _inactiveIconColor = Colour.White;
    public Image? _imagePane;

    /// <summary>Where attachments go; the background image's object unless another is given.</summary>
    public SceneObject? _background;
    public SceneObject? _newOverlay;
    public LerpCanvasGroup? _lerpCanvas;
    public LayoutItem? _layoutElement;

    /// <summary>Without it the tile ignores every lock.</summary>
    public bool _useLockingSystem;
    public SceneObject? _lockedOverlay;
    public SceneObject? _unlockedOverlay;
    public Label? _lockedAmountText;
    public Colour _paneTintUnlocked = Colour.White;
    public Colour _paneTintLocked = Colour.Grey;

    private bool _isGazed;
    private bool _locked;
    private Routine? _lerpRoutine;
    private Routine? _unlockAnimation;

    public void SetHeader(string header, string subheader)
    {
        _header?.Text = header;
        _subheader?.Text = subheader;
    }

    public void SetPane(Sprite? pane) => _imagePane?.Sprite = pane;

    public void SetIcon(Sprite? icon)
    {
        _icon = icon;
        ForceUpdate();
    }

    public void DisplayNew(bool show) => _newOverlay?.Active = show;

    public void SetAdventureScore(int got, int max) => _adventureScore?.Text = $"{got}/{max}";

    public void IgnoreLayout(bool ignore) => _layoutElement?.Ignore = ignore;

    public SceneObject GetBackgroundTransform() => _background ?? _imageBg.Owner;

    public void SetLocked(bool isLocked, int amount)
    {
        if (!_useLockingSystem)
        {
            return;
        }

        _locked = isLocked;
        _lockedOverlay?.Active = isLocked;
        _imagePane?.Colour = isLocked ? _paneTintLocked : _paneTintUnlocked;
        // Sound and animation are switched off with the lock, but ShowHover does not test it, so a
        // locked tile still swaps its background.
        Owner.Get<ButtonSound>()?.Enabled = !isLocked;
        Owner.Get<SelectionAnimator>()?.Enabled = !isLocked;
        // A negative amount reads "coming soon" in the smaller font; 40 reads "40 points" and 0
        // reads "0 points".
        _lockedAmountText?.Text = amount < 0 ? "coming soon" : $"{amount} points";
        _lockedAmountText?.FontSize = amount < 0 ? COMING_SOON_FONT_SIZE : POINTS_FONT_SIZE;
        // The icon's visibility depends on _locked, so it is refreshed after that field has
        // changed.
        RefreshIcon();
    }

    /// <summary>Shows the tile locked, and opens it once the player can see that happen.</summary>
    public void AnimateUnlock(int amount)
    {
        SetLocked(true, amount);
        // A second call restarts the wait, so two routines cannot both open the tile and play its
        // sounds.
        _unlockAnimation?.Stop();
        _unlockAnimation = Run(Unlock());
    }

    public void LerpVisible(bool isVisible, bool endDestroy)
    {
        _lerpRoutine?.Stop();
        _lerpCanvas?.SetVisible(isVisible);
        if (endDestroy)
        {
            // Destruction waits for the length of the fade so that it can be seen; without a
            // canvas group the delay is 0.
            Owner.Destroy(_lerpCanvas?.GetLerpTime() ?? 0f);
        }
    }

    public void LerpVisible(bool isVisible, float delay, bool endDestroy)
    {
        // A wait is started only on an active tile; an inactive one, or a delay of 0, changes at
        // once.
        if (delay > float.Epsilon && Owner.IsActive)
        {
            _lerpRoutine?.Stop();
            _lerpRoutine = After(delay, () => LerpVisible(isVisible, endDestroy));
        }
        else
        {
            LerpVisible(isVisible, endDestroy);
        }
    }

    public void HandleSelectionComplete()
    {
        // Both flags are read at the moment of the click, so one that arrives after the pointer
        // has left is dropped.
        if (_isGazed && !_locked)
        {
            base.HandleClick();
            DisplayNew(false);
        }
    }

    protected override void HandleOver() => ShowHover(true);

    protected override void HandleOut() => ShowHover(false);

    protected override void HandleClick() => HandleSelectionComplete();

    private void ShowHover(bool over)
    {
        // Set before RefreshIcon, which picks the icon's tint from it.
        _isGazed = over;
        _imageBg.Sprite = over ? _activeBg : _inactiveBg;
        RefreshIcon();
    }

    private void RefreshIcon()
    {
        if (_imageIcon is null)
        {
            return;
        }

        _imageIcon.Owner.Active = _icon is not null && !_locked;
        _imageIcon.Sprite = _icon;
        _imageIcon.Colour = _isGazed ? _activeIconColor : _inactiveIconColor;
        _imageIcon.UseSpriteSize();
    }

    /// <summary>
    /// Waits in three steps: until the lobby panel exists and is ready, until no skin unlock panel
    /// is up, then 1.4 seconds more. Only then do the sounds play and the lock fall, so that the
    /// player sees and hears them together.
    /// </summary>
    private IEnumerator<Wait> Unlock()
    {
        while (LobbyPanel.Instance is not { ReadyToUnlock: true })
        {
            yield return Wait.Frame;
        }

        yield return Wait.Until(() => !SkinUnlockPanel.Instance.IsAlive());
        yield return Wait.Seconds(UNLOCK_DELAY_SECONDS);
        AudioManager.Instance.Play("VO-MAPUNLOCKED", new AudioOptions { type = AudioType.VO });
        AudioManager.Instance.Play("Sound_GlassShatter");
        SetLocked(false, NO_AMOUNT);
        _unlockedOverlay?.Active = true;
    }
}
