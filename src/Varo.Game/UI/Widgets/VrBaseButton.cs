namespace Varo.UI;

/// <summary>A tile made at run time, whose maker gives it an action. It shows its hover look as soon as it is enabled.</summary>
public abstract class VrBaseButton : PointerListener
{
    private Action? _callback;

    public void SetCallback(Action? callback) => _callback = callback;

    protected override void HandleEnable() => ForceUpdate();

    protected override void HandleClick() => _callback?.Invoke();
}
