namespace Varo.UI;

/// <summary>Hears a menu element's pointer events while it is enabled. Without an element it does nothing.</summary>
public abstract class PointerListener : Component
{
    /// <summary>The element on the same object, unless another is given.</summary>
    public VRInteractiveItem? _interactiveItem;

    public VRInteractiveItem? InteractiveItem => _interactiveItem ??= Owner.Get<VRInteractiveItem>();

    /// <summary>Shows the look that goes with where the pointer is now.</summary>
    public void ForceUpdate()
    {
        if (InteractiveItem is { IsOver: true })
        {
            HandleOver();
        }
        else if (InteractiveItem is not null)
        {
            HandleOut();
        }
    }

    protected sealed override void OnEnable()
    {
        if (InteractiveItem is { } item)
        {
            item.OnOver += HandleOver;
            item.OnOut += HandleOut;
            item.OnDown += HandleDown;
            item.OnUp += HandleUp;
            item.OnClick += HandleClick;
            HandleEnable();
        }
    }

    protected sealed override void OnDisable()
    {
        if (InteractiveItem is { } item)
        {
            item.OnOver -= HandleOver;
            item.OnOut -= HandleOut;
            item.OnDown -= HandleDown;
            item.OnUp -= HandleUp;
            item.OnClick -= HandleClick;
            HandleDisable();
        }
    }

    protected virtual void HandleOver() { }

    protected virtual void HandleOut() { }

    protected virtual void HandleDown() { }

    protected virtual void HandleUp() { }

    protected virtual void HandleClick() { }

    protected virtual void HandleEnable() { }

    protected virtual void HandleDisable() { }
}
