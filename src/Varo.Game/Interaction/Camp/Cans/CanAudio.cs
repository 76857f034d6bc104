namespace Varo.Interaction;

/// <summary>The clink of a can that hits something.</summary>
public sealed class CanAudio : Component, IContactListener
{
    public required Body rigidbody;
    public required SoundSource source;
    public string audioClip_01 = "";

    /// <summary>Compared with the squared speed.</summary>
    public float velocityThreshold = 1.5f;

    public void OnContactBegin(Contact contact)
    {
        if (rigidbody.Velocity.LengthSquared() >= velocityThreshold)
        {
            ToySounds.PlayImpact(source, audioClip_01);
        }
    }

    protected override void OnCreate() => ToySounds.RouteToSpatialGroup(source);
}
