namespace Varo.Interaction;

/// <summary>The sounds of a prop that is pulled into a hand or knocks against something.</summary>
public sealed class GrabbableAudio : Component, IContactListener
{
    public Body? rigidbody;
    public string grabClip = "";
    public string velocityClip = "";

    /// <summary>Compared with the squared speed.</summary>
    public float velocityThreshold = 1.5f;
    public int _audioThresholdLimit = 5;

    /// <summary>How many impacts of all props are sounding right now.</summary>
    public static int audioThreshold { get; private set; }

    public void Grab()
    {
        if (grabClip.Length > 0)
        {
            AudioManager.Instance.Play(grabClip);
        }
    }

    public void OnContactBegin(Contact contact)
    {
        bool loud = rigidbody.IsAlive() && rigidbody.Velocity.LengthSquared() >= velocityThreshold;
        if (loud && ToySounds.SceneHasSettled && velocityClip.Length > 0 && audioThreshold < _audioThresholdLimit)
        {
            PlayCountedImpact();
        }
    }

    protected override void OnFirstFrame() => Run(FindBody());

    private void PlayCountedImpact()
    {
        // With sound muted the callback comes at once, for a sound that was never counted.
        bool counted = false;
        counted = ToySounds.PlayAt(velocityClip, Owner.Position, () => audioThreshold -= counted ? 1 : 0);
        audioThreshold += counted ? 1 : 0;
    }

    private IEnumerator<Wait> FindBody()
    {
        while (AudioManager.Instance.stateChanging)
        {
            yield return Wait.Frame;
        }

        rigidbody ??= Owner.Get<Body>();
    }
}
