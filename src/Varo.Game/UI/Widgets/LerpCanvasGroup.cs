namespace Varo.UI;

/// <summary>Fades a canvas group, which takes the pointer only while it is fully shown.</summary>
public sealed class LerpCanvasGroup : LerpBehaviour
{
    private const float _DISABLE_THRESHOLD = 0.99f;
    private const float _OBJECT_DISABLE_THRESHOLD = 0.01f;

    /// <summary>The group on the same object, unless another is given.</summary>
    public CanvasGroup? _applyTo;

    public bool _neverInteract;
    public bool _alwaysInteract;

    /// <summary>Switched off while the group is invisible.</summary>
    public SceneObject? _disableObject;

    private bool _show;
    private bool _preset;

    public CanvasGroup? GetCanvasGroup() => _applyTo ??= Owner.Get<CanvasGroup>();

    /// <summary>The state that the group shows or fades toward.</summary>
    public bool GetVisible() => _show;

    public void SetVisible(bool show)
    {
        if (!_preset || _show != show)
        {
            (_preset, _show) = (true, show);
            LerpStart(0f);
        }
    }

    public void SetVisibleInstant(bool show)
    {
        (_preset, _show) = (true, show);
        SetAlpha(show ? 1f : 0f);
    }

    protected override void OnFirstFrame()
    {
        if (!_preset && GetCanvasGroup() is { } group)
        {
            (_preset, _show) = (true, group.Alpha > _DISABLE_THRESHOLD);
        }
    }

    protected override void LerpUpdate(float progress) => SetAlpha(_show ? progress : 1f - progress);

    private void SetAlpha(float alpha)
    {
        if (GetCanvasGroup() is { } group)
        {
            group.Alpha = alpha;
            group.Interactable = _alwaysInteract || (!_neverInteract && alpha > _DISABLE_THRESHOLD);
            _disableObject?.Active = alpha > _OBJECT_DISABLE_THRESHOLD;
        }
    }
}
