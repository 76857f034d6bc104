/*
 * Each new contact with a body pushes the ball along that body's velocity, in proportion to its
 * mass.
 */
namespace Varo.Interaction;

/// <summary>A ball that flies off when something strikes it.</summary>
public sealed class BeachBall : Component, IContactListener
{
    private const float MOMENTUM_SHARE = 0.7f;

    public float force = 1000f;

    private Body? _rbody;

    public void OnContactBegin(Contact contact)
    {
        if (contact.Body is { } other)
        {
            Log.Info($"Other.vel: {other.Velocity}");
            // With the default force, a striker of mass 2 at speed 3 gives 3 * (2 * 0.7 * 1000) =
            // 4200.
            _rbody?.AddForce(other.Velocity * (other.Mass * MOMENTUM_SHARE * force));
        }
    }

    protected override void OnFirstFrame() => _rbody = Owner.Get<Body>();
}
