namespace Varo.Services.Toolkit;

/// <summary>What an event is: the response to a request, or one of the notifications.</summary>
public enum ToolkitFunction
{
    Request = 0,
    RoomRefreshed = 58,
    SessionInvitation = 136,
    PlayTogetherHost = 137,
}

/// <summary>A response or a notification. A notification's request id is 0.</summary>
public sealed record ToolkitEvent(ToolkitFunction Function, uint RequestId, ToolkitResponse? Response);

/// <summary>A failure that the network's web service reported.</summary>
public sealed record ServerError(int HttpStatus, string Json);

/// <summary>The outcome of a request, with whatever it asked for as the body.</summary>
public sealed record ToolkitResponse(uint ReturnCode = ReturnCodes.SUCCESS, object? Body = null)
{
    public ServerError? ServerError { get; init; }

    /// <summary>The body is still being filled and must not be read.</summary>
    public bool IsLocked { get; init; }

    public bool IsErrorCode => (int)ReturnCode < 0;

    /// <summary>A code without a name reads as its number.</summary>
    public string ReturnCodeName => ReturnCode switch
    {
        ReturnCodes.SUCCESS => "Success",
        ReturnCodes.SIGNED_OUT => "SignedOut",
        ReturnCodes.NOT_FOUND => "NotFound",
        ReturnCodes.ROOM_FULL => "RoomFull",
        _ => $"{ReturnCode}",
    };
}

/// <summary>The return codes that the game or the stand-in gives a meaning to.</summary>
public static class ReturnCodes
{
    public const uint SUCCESS = 0;
    public const uint SIGNED_OUT = 0x80000001;
    public const uint NOT_FOUND = 0x80000002;
    public const uint ROOM_FULL = 0x80000003;
    public const uint DISCONNECTED = 0x804101A3;
    public const uint TIMED_OUT = 0x804101E2;
    public const uint AGE_RESTRICTED = 0x8055000B;
    public const uint EMPTY_BOARD = 0x80550812;
    public const uint SERVICE_TIMED_OUT = 0x80550C36;
}

/// <summary>The toolkit could not even make a request.</summary>
public sealed class ToolkitException(string message, uint code) : Exception(message)
{
    public uint Code => code;

    public string ExtendedMessage => code == 0 ? Message : $"{Message} (0x{code:X8})";
}
