namespace Varo.Engine.Physics;

/// <summary>A place where two colliders touch.</summary>
/// <param name="Normal">Points away from the other collider.</param>
public readonly record struct ContactPoint(Vector3 Position, Vector3 Normal);

/// <summary>A touch as one side sees it.</summary>
/// <param name="Collider">The other side.</param>
/// <param name="Points">Empty when the contact ends. Valid only during the callback.</param>
/// <param name="RelativeVelocity">The other side's velocity less our own, from before the impact.</param>
public readonly record struct Contact(Collider Collider, IReadOnlyList<ContactPoint> Points, Vector3 RelativeVelocity)
{
    public Body? Body => Collider.Body;
}

/// <summary>
/// For a component on a collider's object, or on its body's object: hears of touches in which either side is a moving body.
/// </summary>
public interface IContactListener
{
    void OnContactBegin(Contact contact) { }

    /// <summary>At every physics step after the first, while either side is awake.</summary>
    void OnContactStay(Contact contact) { }

    void OnContactEnd(Contact contact) { }
}
