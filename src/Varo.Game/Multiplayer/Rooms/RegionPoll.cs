/*
 * Repeats GetRegion, at most about once a second, and ends through the callback with a region or
 * an empty text.
 */
namespace Varo.Multiplayer;

/// <summary>Asks a platform room for its region until the host has stored one. An error or a time-out gives an empty text.</summary>
internal static class RegionPoll
{
    /// <summary>
    /// Measured from the startTime that each repeat passes on unchanged, and tested when an answer
    /// arrives, after the region itself, so a late region still counts.
    /// </summary>
    private const float LIMIT_SECONDS = 30f;
    private const float INTERVAL_SECONDS = 1f;

    public static void Run(IRoomControl rooms, float startTime, Action<string> callback)
    {
        float askedAt = Clock.Time;
        rooms.GetRegion(result =>
        {
            if (result is { isSuccessful: true, payload: { Length: > 0 } region })
            {
                Log.Info("Room contains Region, woohooo");
                callback(region);
            }
            else if (!result.isSuccessful || Clock.Time - startTime > LIMIT_SECONDS)
            {
                Log.Info(result.isSuccessful ? "Room region poll timed out" : $"Room region poll error with: {result.error}");
                callback("");
            }
            else if (askedAt + INTERVAL_SECONDS - Clock.Time is > 0f and var rest)
            {
                Coroutiner.WaitTimeThenAction(() => Run(rooms, startTime, callback), rest);
            }
            else
            {
                Run(rooms, startTime, callback);
            }
        });
    }
}
