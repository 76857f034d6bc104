namespace Varo.Engine;

/// <summary>Handlers put on events, each kept with the way to take it off again, so that all come off together.</summary>
public sealed class Subscriptions
{
    private List<Action>? _unsubscribes;

    /// <summary>Runs <paramref name="subscribe"/> now and keeps <paramref name="unsubscribe"/> for <see cref="Clear"/>.</summary>
    public void Add(Action subscribe, Action unsubscribe)
    {
        subscribe();
        (_unsubscribes ??= []).Add(unsubscribe);
    }

    /// <summary>Unsubscribes all in the order of subscribing. One that throws is logged against its owner and the rest go on.</summary>
    /// <remarks>A handler may subscribe anew while this runs; that one stays for the next clearing.</remarks>
    public void Clear(object owner)
    {
        if (_unsubscribes is not { Count: > 0 } pending)
        {
            return;
        }

        _unsubscribes = null;
        foreach (Action unsubscribe in pending)
        {
            try
            {
                unsubscribe();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }
    }
}
