using System.Diagnostics.CodeAnalysis;

namespace Varo.Online;

/// <summary>Makes the console toolkit's requests, and turns its responses into results.</summary>
public static class PS4Utils
{
    /// <summary>The status of a failure whose text is a console error code, for the system's own error dialog.</summary>
    public const int PS4_ERROR_CODE = 102030405;

    public static string WrapError(string action, string error) => $"{action} failed with error: {error}";

    public static bool IsError(string action, ToolkitResponse? response, out Result result)
    {
        result = response switch
        {
            null => Result.Failure(WrapError(action, "Invalid Response")),
            { ReturnCode: ReturnCodes.DISCONNECTED } => Result.Failure(WrapError(action, "Network Disconnection Occurred")),
            { ReturnCode: ReturnCodes.TIMED_OUT or ReturnCodes.SERVICE_TIMED_OUT } => Result.Failure(WrapError(action, "Network Timed Out")),
            { IsErrorCode: false, ServerError: { } error } => Result.Failure(WrapError(action, error.Json), error.HttpStatus),
            { ReturnCode: ReturnCodes.SUCCESS } => Result.Success(),
            _ => Result.Failure($"{response.ReturnCode}", PS4_ERROR_CODE),
        };
        return !result.isSuccessful;
    }

    public static bool IsError<T>(string action, ToolkitResponse? response, out Result<T> result)
    {
        bool isError = IsError(action, response, out Result plain);
        result = new Result<T>(plain, default);
        return isError;
    }

    /// <summary>As the other forms, and a success that lacks the expected body is an invalid response.</summary>
    internal static bool IsError<T>(
        string action, ToolkitResponse? response, out Result result, [NotNullWhen(false)] out T? body)
        where T : class
    {
        body = response?.Body as T;
        return IsError(action, response, out result) || IsError(action, body is null ? null : response, out result) || body is null;
    }

    /// <summary>Makes a request for the local user. Exactly one of the two callbacks runs, on the main thread.</summary>
    /// <param name="request">What to ask.</param>
    /// <param name="completed">Gets the response.</param>
    /// <param name="failed">Gets the reason when the request could not be made; it has been logged already.</param>
    internal static void Send(ToolkitRequest request, Action<ToolkitResponse?>? completed, Action<ToolkitException>? failed)
    {
        int id;
        try
        {
            id = ConsoleToolkit.Send(request with { UserId = PS4LaunchChecker.LocalUser.userId });
        }
        catch (ToolkitException exception)
        {
            Fail(exception);
            return;
        }

        if (id < 0)
        {
            Fail(new ToolkitException("Invalid Request", 0));
            return;
        }

        Log.Info($"{request.GetType().Name.Replace("Request", "")} Async : Request Id = {id}");
        PS4EventListener.AddCallback((uint)id, answer => completed?.Invoke(answer.Response));

        void Fail(ToolkitException exception)
        {
            Log.Info($"Exception : {exception.ExtendedMessage}");
            failed?.Invoke(exception);
        }
    }

    /// <summary>Makes a request for the local user and waits for it. Null, with a log line, when it could not be made.</summary>
    internal static ToolkitResponse? Call(ToolkitRequest request)
    {
        try
        {
            return ConsoleToolkit.Call(request with { UserId = PS4LaunchChecker.LocalUser.userId });
        }
        catch (ToolkitException exception)
        {
            Log.Info($"Exception : {exception.ExtendedMessage}");
            return null;
        }
    }

    internal static void Report(Result failure) => ErrorReporter.Report(failure.error, failure.statusCode, 0);
}
