namespace Varo.Engine;

public abstract partial class Component
{
    private Subscriptions? _untilDestroyed;
    private Subscriptions? _whileEnabled;

    /// <summary>
    /// Subscribes now and runs <paramref name="unsubscribe"/> when this component is destroyed, just before <see cref="OnDestroy"/>.
    /// A static event outlives every scene, so a handler left on it would keep calling a destroyed component.
    /// </summary>
    /// <example><c>Listen(() => Race.Reset += Hide, () => Race.Reset -= Hide);</c></example>
    protected void Listen(Action subscribe, Action unsubscribe) => Keep(ref _untilDestroyed, subscribe, unsubscribe);

    /// <summary>
    /// Subscribes now and runs <paramref name="unsubscribe"/> when this component is next disabled, just before <see cref="OnDisable"/>,
    /// or destroyed. Meant for <see cref="OnEnable"/>, so that each enabling subscribes once.
    /// </summary>
    protected void ListenWhileEnabled(Action subscribe, Action unsubscribe) => Keep(ref _whileEnabled, subscribe, unsubscribe);

    private void Keep(ref Subscriptions? kept, Action subscribe, Action unsubscribe)
    {
        // A destroyed component must never be heard again, so it does not subscribe at all.
        if (_dying)
        {
            return;
        }

        (kept ??= new Subscriptions()).Add(subscribe, unsubscribe);
    }
}
