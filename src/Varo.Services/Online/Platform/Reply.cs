namespace Varo.Services.Online;

/// <summary>What a request or a notification brings: a value or an error, never both.</summary>
public sealed class Reply<T> where T : class
{
    public Reply(T value) => Value = value;

    public Reply(Failure error) => Error = error;

    public T? Value { get; }

    public Failure? Error { get; }

    [MemberNotNullWhen(true, nameof(Error))]
    [MemberNotNullWhen(false, nameof(Value))]
    public bool IsError => Error is not null;
}
