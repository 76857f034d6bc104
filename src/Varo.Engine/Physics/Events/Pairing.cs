namespace Varo.Engine.Physics;

/// <summary>Two colliders that overlap or touch, remembered from step to step to tell a beginning from an end.</summary>
internal sealed class Pairing(Collider first, Collider second)
{
    public Collider First => first;

    public Collider Second => second;

    public bool IsNew { get; set; } = true;

    /// <summary>Whether they were found together in this step.</summary>
    public bool IsConfirmed { get; set; }

    /// <summary>A trigger was crossed whole within one step, so the two are apart already.</summary>
    public bool HasPassed { get; set; }

    /// <summary>With normals that point at <see cref="First"/>.</summary>
    public List<ContactPoint> Points => field ??= [];

    public Vector3 RelativeVelocity { get; set; }

    public bool IsInPlay => first.IsRunning && second.IsRunning;

    public (ulong, ulong) Key => KeyOf(first, second);

    public static (ulong, ulong) KeyOf(Collider a, Collider b) => (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));

    /// <summary>Calls the listeners beside a collider and those beside its body.</summary>
    public static void Tell<TListener, TMessage>(Collider collider, TMessage message, Action<TListener, TMessage> call)
        where TListener : class
    {
        Body? body = collider.Record.Body;
        collider.Owner.Tell(message, call);
        if (body is not null && body.Owner != collider.Owner)
        {
            body.Owner.Tell(message, call);
        }
    }
}
