namespace Varo.UI;

/// <summary>A card that acts out a pose of the hands.</summary>
public sealed class TouchTutorialDisplay : Component
{
    public required Animator _animator;

    /// <summary>Switched on and off, unless the group is used.</summary>
    public SceneObject? _object;

    public LerpCanvasGroup? _lerpGroup;
    public bool _useLerpGroup;

    public void ShowAnimation(string trigger)
    {
        Show(true);
        _animator.SetTrigger(trigger);
    }

    public void Show(bool show)
    {
        if (_useLerpGroup)
        {
            _lerpGroup?.SetVisible(show);
        }
        else
        {
            _object?.Active = show;
        }
    }

    public void Hide() => Show(false);

    protected override void OnCreate()
    {
        if (_useLerpGroup)
        {
            _lerpGroup?.SetVisibleInstant(false);
        }
    }
}
