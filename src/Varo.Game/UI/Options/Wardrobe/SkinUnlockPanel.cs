/*
 * Runs the unlock popup through a fixed sequence. ShowSkin spawns the model and fades the popup
 * in, and the end of that fade brings up the open button. PlayUnlock then starts the reveal and,
 * after a wait, shows the equip and close buttons. Either of these ends in ClosePopup, which hands
 * control back to the lobby panel, fades out and destroys the owner. Two tap flags keep the
 * opening and the closing from running twice.
 */
namespace Varo.UI;

/// <summary>The popup that announces a newly earned suit, reveals it, and offers to put it on.</summary>
public sealed class SkinUnlockPanel : Component
{
    /// <summary>
    /// The fade loops stop just short of 1 and 0, so they need not wait for the alpha to land
    /// exactly on either.
    /// </summary>
    private const float OPAQUE = 0.9999f;
    private const float INVISIBLE = 0.0001f;

    public required LerpCanvasGroup _canvasGroup;
    public required SceneObject _modelParent;
    public required Template _modelTemplate;
    public required LerpCanvasGroup _buttonOpen;

    /// <summary>Holds both the equip and the close button.</summary>
    public required LerpCanvasGroup _buttonClose;

    /// <summary>Seconds from opening until the suit can be put on.</summary>
    public float _unlockWait = 2.5f;

    public required Label _suitName;
    public required SwatchInfo _swatchInfo;

    private LobbyPanel? _mainPanel;
    private SkinUnlockModel? _model;
    private Vector3 _origScale;
    private bool _openTap;
    private bool _closeTap;
    private int _suit;
    private int _swatch;

    /// <summary>The popup being shown, if any.</summary>
    public static SkinUnlockPanel? Instance { get => field.IfAlive(); private set; }

    private float Alpha => _canvasGroup.GetCanvasGroup()?.Alpha ?? 0f;

    public void ShowSkin(int suit, int swatch, LobbyPanel mainPanel)
    {
        Instance = this;
        (_suit, _swatch, _mainPanel) = (suit, swatch, mainPanel);
        UpdateName(suit, swatch);
        _canvasGroup.SetVisible(true);

        _model = _modelTemplate.Spawn(_modelParent).Require<SkinUnlockModel>();
        // Read before AnimateIn first scales the model. ScaleModel multiplies this stored size
        // each time, so the shares do not compound from frame to frame.
        _origScale = _model.Owner.LocalScale;
        _model.SetSkinSelection(new SkinPair(suit, swatch));
        Run(AnimateIn());
    }

    public void UpdateName(int suit, int swatch)
    {
        SuitDesign design = _swatchInfo.designs[suit];
        _suitName.Text = design.swatches[swatch].name is { Length: > 0 } name ? name : design.name;
    }

    public void PlayUnlock()
    {
        if (_openTap)
        {
            return;
        }

        _openTap = true;
        _buttonOpen.SetVisible(false);
        _model?.PlayAnimation();
        AudioManager.Instance.Play("Sound_SkinUnlock");
        // With the default times the burn and the sparks take 1 + 1 = 2 seconds, so the buttons
        // come up half a second after the sparks go out.
        After(_unlockWait, () => _buttonClose.SetVisible(true));
    }

    public void EquipAndClose()
    {
        if (_closeTap)
        {
            return;
        }

        if (CustomizationPanel.IsInit())
        {
            CustomizationPanel.Instance?.SelectSkin(_suit, _swatch, suppressEvent: false);
        }
        else
        {
            LobbyEventMediator.SelectedSkin(new SkinPair(_suit, _swatch));
        }

        // ClosePopup sets _closeTap itself. Setting it earlier in this method would make that call
        // return at once and leave the popup open.
        ClosePopup();
    }

    public void ClosePopup()
    {
        if (_closeTap)
        {
            return;
        }

        _closeTap = true;
        _canvasGroup.SetVisible(false);
        _mainPanel.IfAlive()?.ReturnFromSkinUnlock();
        Run(AnimateOut());
    }

    protected override void OnCreate()
    {
        _canvasGroup.SetVisibleInstant(false);
        _buttonOpen.SetVisibleInstant(false);
        _buttonClose.SetVisibleInstant(false);
    }

    private IEnumerator<Wait> AnimateIn()
    {
        while (Alpha < OPAQUE)
        {
            ScaleModel(Alpha);
            yield return Wait.Frame;
        }

        ScaleModel(1f);
        _buttonOpen.SetVisible(true);
    }

    private IEnumerator<Wait> AnimateOut()
    {
        while (Alpha > INVISIBLE)
        {
            ScaleModel(Alpha);
            yield return Wait.Frame;
        }

        Owner.Destroy();
    }

    private void ScaleModel(float share) => _model?.Owner.LocalScale = _origScale * share;
}
