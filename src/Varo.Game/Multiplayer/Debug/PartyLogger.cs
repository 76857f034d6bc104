/*
 * Turns each party message into a line of text and joins the lines on request, under the windows
 * that are toggled open. Event lines belong to the instance, while PrintMessage writes to a static
 * log that all instances share. The owner is kept across scenes, so the event log goes on through
 * a scene change.
 */
namespace Varo.Multiplayer;

/// <summary>Keeps a line for every party message, and composes the text of two debug windows that Tab and Q toggle.</summary>
public sealed class PartyLogger : Component
{
    private static readonly List<string> _generalLog = ["-GENERAL LOG-"];

    private readonly List<string> _eventLog = [];
    private bool _showsInput;
    private bool _showsLog;

    /// <summary>What the open windows would show.</summary>
    public IEnumerable<string> Lines => (_showsInput ? ["-MULTIPLAYER INPUT-"] : Array.Empty<string>()).Concat(_showsLog ? LogLines : []);

    /// <summary>
    /// Built anew on each read, so the id, the host and the users are those of the moment.
    /// </summary>
    private IEnumerable<string> LogLines =>
    [
        "-MULTIPLAYER LOGGER-", $"Id: {PartyMediator.MyId}", $"Host: {PartyMediator.IsHost()}",
        "-PARTY-", .. PartyMediator.Users.Select(user => user.ToString()),
        .. _generalLog,
        "-EVENT LOG-", .. _eventLog,
    ];

    public static void PrintMessage(string text)
    {
        _generalLog.Add(text);
        Log.Info(text);
    }

    protected override void OnFirstFrame()
    {
        Owner.KeepAcrossScenes();
        Listen(() => PartyMediator.OnMessageReceived += Record, () => PartyMediator.OnMessageReceived -= Record);
        Listen(() => PartyMediator.OnIntMessageReceived += Record, () => PartyMediator.OnIntMessageReceived -= Record);
        Listen(() => PartyMediator.OnFloatMessageReceived += Record, () => PartyMediator.OnFloatMessageReceived -= Record);
        Listen(() => PartyMediator.OnStringMessageReceived += Record, () => PartyMediator.OnStringMessageReceived -= Record);
        Listen(
            () => PartyMediator.OnByteMessageReceived += RecordBytes,
            () => PartyMediator.OnByteMessageReceived -= RecordBytes);
    }

    protected override void OnFrame()
    {
        // The exclusive or flips the flag in a frame with a press and leaves it alone in the
        // others.
        _showsInput ^= Keyboard.Keys.WasPressed(Key.Tab);
        _showsLog ^= Keyboard.Keys.WasPressed(Key.Q);
    }

    /// <summary>
    /// One generic method serves the int, float and string events. A message "Ready" from sender 3
    /// with payload 5 becomes "Ready-(3): 5".
    /// </summary>
    private void Record<T>(string name, int sender, T payload) => _eventLog.Add($"{name}-({sender}): {payload}");

    private void Record(string name, int sender) => Record(name, sender, "");

    /// <summary>
    /// Notes only the length, and counts a null payload as 0 bytes.
    /// </summary>
    private void RecordBytes(string name, int sender, byte[]? payload) => Record(name, sender, $"{payload?.Length ?? 0} bytes");
}
