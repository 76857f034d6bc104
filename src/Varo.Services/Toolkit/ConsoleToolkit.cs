namespace Varo.Services.Toolkit;

/// <summary>
/// Stands in for the console's network toolkit. Its events come from another thread, as the real one's do;
/// each frame begins by waiting for those that are under way, which keeps a stepped run repeatable.
/// </summary>
public static class ConsoleToolkit
{
    public const int INVALID_REQUEST = -1;

    private static readonly List<ToolkitEvent> _beforeConnect = [];
    private static Action<ToolkitEvent>? _receiver;
    private static Action<object>? _saveDataReceiver;
    private static Task _delivery = Task.CompletedTask;
    private static int _lastRequest;

    static ConsoleToolkit() => FrameLoop.Add(FrameStage.Devices, () => _delivery.Wait());

    /// <summary>What the toolkit talks to.</summary>
    public static ConsoleNetwork Network { get; } = new(Raise);

    /// <summary>Names the receivers of all events, starting with those that were raised before.</summary>
    public static void Connect(Action<ToolkitEvent> receiver, Action<object> saveDataReceiver)
    {
        (_receiver, _saveDataReceiver) = (receiver, saveDataReceiver);
        _beforeConnect.ForEach(Raise);
        _beforeConnect.Clear();
    }

    /// <summary>Makes a request and waits for its response.</summary>
    /// <exception cref="ToolkitException">The toolkit could not make the request.</exception>
    public static ToolkitResponse Call(ToolkitRequest request) => Network.Answer(request);

    /// <summary>Makes a request whose response comes as an event with the returned id. A negative id means it was refused.</summary>
    /// <exception cref="ToolkitException">The toolkit could not make the request.</exception>
    public static int Send(ToolkitRequest request)
    {
        if (request.UserId == ConsoleLogin.INVALID_USER)
        {
            return INVALID_REQUEST;
        }

        ToolkitResponse response = Network.Answer(request);
        Raise(new ToolkitEvent(ToolkitFunction.Request, (uint)++_lastRequest, response));
        return _lastRequest;
    }

    /// <summary>For the save-data library, whose events take the same way.</summary>
    public static void RaiseSaveDataEvent(object saveDataEvent) => OnOtherThread(() => _saveDataReceiver?.Invoke(saveDataEvent));

    private static void Raise(ToolkitEvent raised)
    {
        if (_receiver is { } receiver)
        {
            OnOtherThread(() => receiver(raised));
        }
        else
        {
            _beforeConnect.Add(raised);
        }
    }

    private static void OnOtherThread(Action deliver) =>
        _delivery = _delivery.ContinueWith(_ => deliver(), default, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
}
