/*
 * Takes in toolkit events on foreign threads and hands them out during the main thread's frames.
 * An event whose request id has a waiting callback is queued for OnFrame; the others go into a
 * buffer, which OnLateFrame empties to the subscribers. The state is static, and the component
 * that pumps it is created by the first AddCallback or Subscribe. A reply may come before its
 * callback is registered, so AddCallback searches the buffer too, where the reply stays until the
 * next late frame.
 */
namespace Varo.Online;

/// <summary>The one hand-off from the console toolkit's threads to the main thread.</summary>
public sealed class PS4EventListener : Component
{
    private const int BUFFER_SIZE = 20;

    // Guards everything down to the kept events.
    private static readonly Lock _gate = new();
    /// <summary>
    /// Callbacks by request id. An entry leaves when its event arrives, so it is used once.
    /// </summary>
    private static readonly Dictionary<uint, Action<ToolkitEvent>> _inProgress = [];
    private static readonly Queue<Action> _returned = new();
    private static readonly List<ToolkitEvent> _buffer = new(BUFFER_SIZE);
    private static readonly List<object> _saveDataBuffer = new(BUFFER_SIZE);
    /// <summary>
    /// Outlives the buffer's emptying, so that a launch notification can still be asked for many
    /// frames later.
    /// </summary>
    private static readonly Dictionary<ToolkitFunction, ToolkitEvent> _cachedSet = [];

    /// <summary>
    /// Not covered by the lock: OnLateFrame reads it on the main thread, so subscribing and
    /// unsubscribing belong there too.
    /// </summary>
    private static readonly Dictionary<ToolkitFunction, Action<ToolkitEvent>?> _subscriptions = [];
    private static bool _initialised;

    /// <summary>The save-data library's events, on the main thread.</summary>
    public static event Action<object>? OnSafeAsyncEvent;

    /// <summary>Runs the callback once with the event that answers a request: at once, if that has arrived already.</summary>
    public static void AddCallback(uint reqId, Action<ToolkitEvent> callback)
    {
        EnsureRunning();
        ToolkitEvent? arrived;
        lock (_gate)
        {
            // The lookup and the registration share one lock, so a reply cannot slip in between
            // them and be missed. A reply found here stays in the buffer and still reaches the
            // subscribers of its function.
            arrived = _buffer.Find(buffered => buffered.RequestId == reqId);
            if (arrived is null && !_inProgress.TryAdd(reqId, callback))
            {
                Log.Error($"already added event callback, returning: {reqId}");
            }
        }

        // Runs after the lock is released, so a slow callback does not hold up the toolkit's
        // thread in OnAsyncEvent.
        if (arrived is not null)
        {
            callback(arrived);
        }
    }

    public static void Subscribe(ToolkitFunction type, Action<ToolkitEvent> callback)
    {
        EnsureRunning();
        _subscriptions[type] = _subscriptions.GetValueOrDefault(type) + callback;
    }

    /// <summary>
    /// Taking away the last handler leaves a null entry, which OnLateFrame skips.
    /// </summary>
    public static void Desubscribe(ToolkitFunction type, Action<ToolkitEvent> callback) =>
        _subscriptions[type] = _subscriptions.GetValueOrDefault(type) - callback;

    /// <summary>Takes the latest launch notification of a kind.</summary>
    public static bool IsCached(ToolkitFunction type, out ToolkitEvent? response)
    {
        lock (_gate)
        {
            // Still in the buffer, it would be followed a second time by the room control.
            _buffer.RemoveAll(buffered => buffered.Function == type);
            return _cachedSet.Remove(type, out response);
        }
    }

    public static bool IsCached(ToolkitFunction type)
    {
        lock (_gate)
        {
            return _cachedSet.ContainsKey(type);
        }
    }

    /// <summary>Called on the toolkit's thread.</summary>
    public static void OnAsyncEvent(ToolkitEvent received)
    {
        Log.Info($"%%% Received Event for : {received.Function}");
        lock (_gate)
        {
            if (_inProgress.Remove(received.RequestId, out Action<ToolkitEvent>? callback))
            {
                // Only queued here, because this is the toolkit's thread; OnFrame runs it on the
                // main thread.
                _returned.Enqueue(() => callback(received));
            }
            else if (TryBuffer(_buffer, received, "Event Buffer full")
                && received.Function is ToolkitFunction.SessionInvitation or ToolkitFunction.PlayTogetherHost)
            {
                // The "or" belongs to the pattern, so either kind is kept only if it also fitted
                // into the buffer. A newer notification replaces an older one of its kind.
                _cachedSet[received.Function] = received;
            }
        }
    }

    /// <summary>Called on the save-data library's thread.</summary>
    public static void OnSaveDataAsyncEvent(object received)
    {
        lock (_gate)
        {
            TryBuffer(_saveDataBuffer, received, "Event Save Data Buffer full");
        }
    }

    protected override void OnCreate()
    {
        _initialised = true;
        Owner.KeepAcrossScenes();
        ConsoleToolkit.Connect(OnAsyncEvent, OnSaveDataAsyncEvent);
    }

    protected override void OnFrame()
    {
        // Takes the lock anew for each item, so replies that arrive while a callback runs are
        // still completed in this frame.
        while (NextReturned() is { } complete)
        {
            complete();
        }
    }

    protected override void OnLateFrame()
    {
        // Works on a copy, so handlers run without the lock and events that arrive meanwhile wait
        // for the next late frame. An event without a subscriber is dropped here.
        foreach (ToolkitEvent received in Drain(_buffer))
        {
            _subscriptions.GetValueOrDefault(received.Function)?.Invoke(received);
        }

        foreach (object received in Drain(_saveDataBuffer))
        {
            OnSafeAsyncEvent?.Invoke(received);
        }
    }

    private static void EnsureRunning()
    {
        if (!_initialised)
        {
            new SceneObject("Ps4 Event Listener").Add<PS4EventListener>();
        }
    }

    private static bool TryBuffer<T>(List<T> buffer, T received, string overflow)
    {
        // A full buffer refuses the newcomer and keeps the older events: the 21st since the last
        // drain is logged and lost.
        if (buffer.Count == BUFFER_SIZE)
        {
            Log.Error(overflow);
            return false;
        }

        buffer.Add(received);
        return true;
    }

    private static Action? NextReturned()
    {
        lock (_gate)
        {
            return _returned.TryDequeue(out Action? complete) ? complete : null;
        }
    }

    private static T[] Drain<T>(List<T> buffer)
    {
        lock (_gate)
        {
            T[] drained = buffer.ToArray();
            buffer.Clear();
            return drained;
        }
    }
}
