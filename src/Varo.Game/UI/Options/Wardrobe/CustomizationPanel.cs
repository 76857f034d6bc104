namespace Varo.UI;

/// <summary>The pane in which the player picks a suit design and a swatch, beside a model that wears the choice.</summary>
public sealed class CustomizationPanel : NewNotifier
{
    public required SwatchInfo _swatchInfo;
    public required Template _skinButtonTemplate;
    public required SceneObject _skinButtonParent;
    public required Template _swatchButtonTemplate;
    public required SceneObject _swatchButonParent;
    public Template? _skinModelTemplate;
    public required SceneObject _skinModelParent;

    /// <summary>The pane's fade. The model is no part of the canvas, so it shrinks with it instead.</summary>
    public required CanvasGroup _skinModelCopy;

    /// <summary>Layouts that run only for the frame in which the swatch buttons change.</summary>
    public Component[] _disableAfterLayout = [];

    private SkinButton?[] _skinButtons = [];
    private SkinSwatchButton[] _swatchButtons = [];
    private int _currentSkin;
    private int _currentSwatch;
    private SkinModel? _model;
    private bool _hasBeenInit;

    /// <summary>Raised on every selection, also when the stored one is first shown.</summary>
    public static event Action<SkinPair>? OnSkinUpdated;

    public static CustomizationPanel? Instance { get => field.IfAlive() ?? Scenes.Find<CustomizationPanel>(); private set; }

    public int SkinAmount => _swatchInfo.designs.Length;

    /// <summary>Whether the pane exists and has shown the stored selection.</summary>
    public static bool IsInit() => Instance is { _hasBeenInit: true };

    public override bool IsAnyNew() => _swatchInfo.IsAnyNew();

    public int GetDefaultSelection(int skin) => _swatchInfo.DefaultSwatch(skin);

    public int GetSwatchAmount(int skin)
    {
        if (skin < 0 || skin >= SkinAmount)
        {
            Log.Error("Attempting to access swatch amount for non-existant skin " + skin);
        }

        return _swatchInfo.designs[Math.Clamp(skin, 0, SkinAmount - 1)].swatches.Length;
    }

    /// <summary>Shows a design and selects one of its swatches: the first that may be worn when the given one is negative.</summary>
    public void SelectSkin(int i, int changeSwatch, bool suppressEvent)
    {
        _currentSkin = i;
        for (int suit = 0; suit < _skinButtons.Length; suit++)
        {
            _skinButtons[suit]?.SetSelected(suit == i);
        }

        SpawnSwatchButtons(i);
        SelectSwatch(changeSwatch < 0 ? GetDefaultSelection(i) : changeSwatch, suppressEvent);
    }

    /// <summary>Selects a swatch of the current design and, unless that is suppressed, tells the party.</summary>
    public void SelectSwatch(int i, bool suppressEvent)
    {
        _currentSwatch = i;
        for (int swatch = 0; swatch < _swatchButtons.Length; swatch++)
        {
            _swatchButtons[swatch].SetSelected(swatch == i);
        }

        var pair = new SkinPair(_currentSkin, _currentSwatch);
        OnSkinUpdated?.Invoke(pair);
        _model?.SetSkinSelection(pair, animate: false);
        if (!suppressEvent)
        {
            LobbyEventMediator.SelectedSkin(pair);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        _model ??= _skinModelTemplate?.Spawn(_skinModelParent).Get<SkinModel>();
        SpawnSkinButtons();
        if (UserAssistant.User is { } user)
        {
            _hasBeenInit = true;
            SkinPair stored = _swatchInfo.Clamp(user.SelectedSkin);
            SelectSkin(stored.skin, stored.colour, suppressEvent: true);
        }
        else
        {
            SpawnSwatchButtons(0);
        }
    }

    protected override void OnFrame() => _model?.Owner.LocalScale = new Vector3(_skinModelCopy.Alpha);

    private void SpawnSkinButtons()
    {
        _skinButtonParent.DestroyChildren();
        _skinButtons = [.. _swatchInfo.designs.Select((design, suit) => design.IsOffered() ? SpawnSkinButton(suit) : null)];
    }

    private SkinButton SpawnSkinButton(int suit)
    {
        var button = _skinButtonTemplate.Spawn(_skinButtonParent).Require<SkinButton>();
        button.SetCallback(() => SelectSkin(suit, -1, suppressEvent: false));
        button.SetInfo(suit, _swatchInfo.designs[suit]);
        return button;
    }

    private void SpawnSwatchButtons(int skin)
    {
        _swatchButonParent.DestroyChildren();
        int amount = GetSwatchAmount(skin);
        _swatchButtons = [.. Enumerable.Range(0, amount).Select(swatch => SpawnSwatchButton(skin, swatch, amount))];
        if (_disableAfterLayout.Length > 0)
        {
            SetLayoutsEnabled(true);
            Coroutiner.WaitFrameThenAction(() => SetLayoutsEnabled(false));
        }
    }

    private SkinSwatchButton SpawnSwatchButton(int suit, int swatch, int amount)
    {
        var button = _swatchButtonTemplate.Spawn(_swatchButonParent).Require<SkinSwatchButton>();
        button.SetCallback(() => SelectSwatch(swatch, suppressEvent: false));
        button.SetInfo(suit, swatch, _swatchInfo.designs[suit].swatches[swatch], amount);
        return button;
    }

    private void SetLayoutsEnabled(bool enabled) => Array.ForEach(_disableAfterLayout, layout => layout.Enabled = enabled);
}
