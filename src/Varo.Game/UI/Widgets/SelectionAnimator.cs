namespace Varo.UI;

/// <summary>Tells an animator whether its element is hovered and pressed.</summary>
public sealed class SelectionAnimator : PointerListener
{
    public Animator? _animator;
    public string _overBool = "Over";
    public string _downBool = "Down";

    protected override void OnCreate() => _animator ??= Owner.Get<Animator>();

    protected override void HandleOver() => _animator?.SetBool(_overBool, true);

    protected override void HandleOut()
    {
        _animator?.SetBool(_overBool, false);
        HandleUp();
    }

    protected override void HandleDown() => _animator?.SetBool(_downBool, true);

    protected override void HandleUp() => _animator?.SetBool(_downBool, false);

    // A button that closes its own page never hears the pointer leave.
    protected override void HandleDisable() => HandleOut();
}
