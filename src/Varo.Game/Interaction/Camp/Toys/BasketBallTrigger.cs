/*
 * Anything entering the hoop sets off the animation and its own Celebrate coroutine, which plays
 * the swish at once and the celebration after a short delay. The achievement is decided apart from
 * that, in OnTriggerEnter, by the collider's bounce and the ownership of the networked object
 * above it.
 */
namespace Varo.Interaction;

/// <summary>The inside of the hoop: swishes for anything that passes, and cheers.</summary>
public sealed class BasketBallTrigger : Component, ITriggerListener
{
    // Only the basketball is this bouncy.
    private const float BASKETBALL_BOUNCE = 0.6f;
    private const float CHEER_DELAY_SECONDS = 0.2f;

    public required Animator anim;
    public SoundSource? source;
    public ParticleEmitter? particles;

    private bool _playing;

    public void OnTriggerEnter(Collider other)
    {
        anim.SetTrigger("Swish");
        Run(Celebrate());
        if (other.Surface.Bounce > BASKETBALL_BOUNCE && other.Owner.GetInParents<NetworkSceneObject>()?.IsOwnedByMe() == true)
        {
            AchievementTrigger.ShotHoop();
        }
    }

    protected override void OnFirstFrame() => Run(ConnectSound());

    private IEnumerator<Wait> ConnectSound()
    {
        while (AudioManager.Instance.stateChanging)
        {
            yield return Wait.Frame;
        }

        // A source assigned beforehand is kept; otherwise one is looked up on the same object,
        // once the audio manager has finished changing state.
        source ??= Owner.Get<SoundSource>();
        if (source.IsAlive())
        {
            ToySounds.RouteToSpatialGroup(source);
        }
    }

    private IEnumerator<Wait> Celebrate()
    {
        if (source.IsAlive())
        {
            ToySounds.Play(source, "Sound_Swish");
        }

        yield return Wait.Seconds(CHEER_DELAY_SECONDS);
        if (!_playing)
        {
            // Set before Play and cleared by its callback, so a ball that enters meanwhile still
            // swishes but starts no second celebration.
            _playing = true;
            particles.IfAlive()?.Play();
            AudioManager.Instance.Play("Sound_Celebration", null, () => _playing = false);
        }
    }
}
