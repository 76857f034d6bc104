namespace Varo.UI;

/// <summary>Swaps an image's sprite while its element is hovered.</summary>
public sealed class SelectionSpriteSwap : PointerListener
{
    public Image? _imageBg;
    public Sprite? _inactiveBg;
    public Sprite? _activeBg;

    protected override void HandleEnable() => ForceUpdate();

    protected override void HandleOver() => _imageBg?.Sprite = _activeBg;

    protected override void HandleOut() => _imageBg?.Sprite = _inactiveBg;
}
