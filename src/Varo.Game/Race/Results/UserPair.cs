namespace Varo.Race;

/// <summary>A value that belongs to one racer.</summary>
public readonly record struct UserPair<T>(User user, T data);

/// <summary>A racer's readiness.</summary>
public readonly record struct UserReadyPair(User user, ReadyState data);

/// <summary>Whether a racer is ready to start. Only the lobby uses <see cref="Loading"/>.</summary>
public enum ReadyState
{
    Ready = 0,
    Unready = 1,
    Loading = 2,
}

/// <summary>A racer's vote after the race. The numbers travel between peers.</summary>
public enum PostGameSelection
{
    Unset = 0,
    Retry = 1,
    Continue = 2,
}

/// <summary>Copies of per-racer pairs with another value.</summary>
public static class UserExtensions
{
    public static UserPair<T> WithData<T>(this UserPair<T> pair, T data) => pair with { data = data };

    public static UserReadyPair WithData(this UserReadyPair pair, ReadyState data) => pair with { data = data };
}
