namespace Varo.Engine.UI;

/// <summary>A component that shapes what a canvas shows, and tells that canvas whenever it changes.</summary>
public abstract class UiComponent : Component
{
    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    /// <summary>Stores a value and, only if it differs, asks for a new layout and picture.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
        {
            return false;
        }

        stored = value;
        if (HasOwner)
        {
            Invalidate();
        }

        return true;
    }

    private protected virtual void Invalidate() => Canvas.Above(Owner)?.MarkChanged();
}
