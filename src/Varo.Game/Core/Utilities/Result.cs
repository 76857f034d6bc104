namespace Assets.Quor.Utilities.Shared;

/// <summary>The outcome of an operation, as handed to its completion callback.</summary>
public sealed class Result
{
    public bool isSuccessful;

    /// <summary>A <see cref="DataConstants.ErrorCode"/> or a platform service's own code; 0 when there is none.</summary>
    public int statusCode;

    public string? error;

    /// <summary>A failure without a code or a text, to be filled in.</summary>
    public Result()
    {
    }

    public Result(bool isSuccessful, int statusCode, string? error)
    {
        this.isSuccessful = isSuccessful;
        this.statusCode = statusCode;
        this.error = error;
    }

    public static Result Success() => new(true, 0, "");

    public static Result Failure(string? error, int statusCode = 0) => new(false, statusCode, error);

    /// <summary>Takes over another result's outcome, leaving its payload behind.</summary>
    public void Translate<M>(Result<M> result) =>
        (isSuccessful, statusCode, error) = (result.isSuccessful, result.statusCode, result.error);
}

/// <summary>The outcome of an operation that also hands back a value.</summary>
public sealed class Result<T>
{
    public bool isSuccessful;
    public T? payload;
    public int statusCode;
    public string? error;

    /// <summary>A failure without a code or a text, to be filled in.</summary>
    public Result()
    {
    }

    public Result(bool isSuccessful, T? payload, int statusCode, string? error)
    {
        this.isSuccessful = isSuccessful;
        this.payload = payload;
        this.statusCode = statusCode;
        this.error = error;
    }

    public Result(Result result, T? payload)
        : this(result.isSuccessful, payload, result.statusCode, result.error)
    {
    }

    public static Result<T> Success(T payload) => new(true, payload, 0, "");

    public static Result<T> Failure(string? error, int statusCode = 0) => new(false, default, statusCode, error);

    /// <summary>Takes over a plain result's outcome and empties the payload.</summary>
    public void Translate(Result result) =>
        (isSuccessful, payload, statusCode, error) = (result.isSuccessful, default, result.statusCode, result.error);
}
