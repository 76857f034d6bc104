/*
 * Stands in for an asynchronous dialog with fixed answers: opening succeeds, the status is
 * Finished and the result is OK. Nothing is kept between calls, so Open, Close and Terminate may
 * come in any order.
 */
namespace PS4Bridge;

/// <summary>The console's dialog for setting up the headset. The simulated headset needs none, so it is over at once.</summary>
public static class PsvrHmdSetup
{
    private const int SUCCESS = 0;

    public delegate void AsyncDelegate(Status status, Result result);

    public enum Status
    {
        None = 0,
        Initialized = 1,
        Running = 2,
        Finished = 3,
    }

    public enum Result
    {
        OK = 0,
        UserCanceled = 1,
        SocialScreenNoConflict = 10,
    }

    public static int Open(int userId, bool disableHandoverScreen = false) => SUCCESS;

    public static int OpenAsync(int userId, AsyncDelegate callback) => OpenAsync(userId, false, callback);

    public static int OpenAsync(int userId, bool disableHandoverScreen, AsyncDelegate callback)
    {
        int code = Open(userId, disableHandoverScreen);
        // The callback runs before OpenAsync returns, so a caller must have its own state ready
        // before the call and cannot count on having the return code inside the callback.
        callback(PollStatus(), (Result)GetResult());
        return code;
    }

    public static Status PollStatus() => Status.Finished;

    public static int GetResult() => (int)Result.OK;

    public static int Close() => SUCCESS;

    public static int Terminate() => SUCCESS;
}
