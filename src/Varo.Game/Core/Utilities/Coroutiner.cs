namespace Varo.Core;

/// <summary>Hosts deferred work for code that has no object of its own, or whose object may go before the work is due.</summary>
public sealed class Coroutiner : Component
{
    private readonly Dictionary<IEnumerator<Wait>, Routine> _started = [];

    public static Coroutiner Instance => field = field.IfAlive() ?? new SceneObject("Coroutiner").Add<Coroutiner>();

    public static void WaitFrameThenAction(Action? action) => Instance.Run(WaitThen(Wait.Frame, action));

    public static void WaitEndOfFrameThenAction(Action? action) => Instance.Run(WaitThen(Wait.EndOfFrame, action));

    public static void WaitTimeThenAction(Action? action, float time) => Instance.Run(WaitThen(Wait.Seconds(time), action));

    public static Routine StartRoutine(IEnumerator<Wait> routine)
    {
        Coroutiner host = Instance;
        foreach ((IEnumerator<Wait> steps, Routine earlier) in host._started)
        {
            if (!earlier.IsRunning)
            {
                host._started.Remove(steps);
            }
        }

        return host._started[routine] = host.Run(routine);
    }

    /// <summary>Stops a routine by the very object that was given to <see cref="StartRoutine"/>.</summary>
    public static void StopRoutine(IEnumerator<Wait>? routine)
    {
        if (routine is not null && Instance._started.Remove(routine, out Routine? running))
        {
            running.Stop();
        }
    }

    /// <summary>Calls back exactly once: with false and the answer, or with true when the time runs out first.</summary>
    /// <param name="toCall">Starts the work, and is handed the action that completes it.</param>
    /// <param name="callback">Learns whether the call timed out, and else its answer.</param>
    /// <param name="timeout">In seconds.</param>
    /// <param name="timeoutProgressReporter">Is told in every frame which share of the time has gone.</param>
    public static void AsyncWithTimeout<T>(
        Action<Action<T>> toCall, Action<bool, T?>? callback, int timeout, Action<float>? timeoutProgressReporter = null)
    {
        bool returned = false;
        Instance.Run(Watch());

        IEnumerator<Wait> Watch()
        {
            toCall(value => Return(timedOut: false, value));
            for (float timer = 0f; timer < timeout;)
            {
                timer += Clock.Delta;
                timeoutProgressReporter?.Invoke(timer / timeout);
                yield return Wait.Frame;
                if (returned)
                {
                    yield break;
                }
            }

            Return(timedOut: true, default);
        }

        void Return(bool timedOut, T? value)
        {
            if (!returned)
            {
                returned = true;
                callback?.Invoke(timedOut, value);
            }
        }
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    private static IEnumerator<Wait> WaitThen(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
