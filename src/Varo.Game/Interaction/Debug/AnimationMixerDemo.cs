/*
 * Two clips feed one mixer, which the animator on the same object receives on the first frame.
 * After that, OnFrame reads weight and enable anew, so changes to either take effect while the
 * clips play.
 */
namespace Varo.Interaction;

/// <summary>Blends two clips by a weight that can be changed while they play.</summary>
public sealed class AnimationMixerDemo : Component
{
    public required AnimationClip clip0;
    public required AnimationClip clip1;
    public float weight;
    public bool enable = true;

    private readonly ClipMixer _mixer = new();

    protected override void OnFirstFrame()
    {
        _mixer.Connect(0, clip0);
        _mixer.Connect(1, clip1);
        _mixer.Play();
        Owner.Require<Animator>().Mixer = _mixer;
    }

    protected override void OnFrame()
    {
        if (!enable)
        {
            _mixer.Pause();
            return;
        }

        _mixer.Play();
        // Clamping first keeps both shares between 0 and 1 with a sum of 1: a weight of 0.25 gives
        // clip0 0.75 and clip1 0.25.
        weight = Maths.Clamp01(weight);
        _mixer.SetWeight(0, 1f - weight);
        _mixer.SetWeight(1, weight);
    }

    protected override void OnDisable() => Owner.Get<Animator>()?.Mixer = null;
}
