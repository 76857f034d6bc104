/*
 * Alternates two mixer inputs: one plays the current clip while the other takes the next from the
 * supplier. Initialise must come first, as OnFrame does nothing without a supplier. OnFrame counts
 * the clip down, and in its last second CrossFade shifts the weight across, then swaps the inputs.
 * OnLateFrame pulls the object back towards the local pose stored on the first frame.
 */
namespace Varo.Interaction;

/// <summary>Plays an endless row of clips on the animator beside it, each fading into the next.</summary>
public sealed class AnimationMixer : Component
{
    public const float Transition_Time = 1f;

    private const float FADED_OUT_WEIGHT = 0.0001f;
    private const float DRIFT_RATE = 0.05f;
    private const float HEIGHT_DRIFT_RATE = 0.5f;

    public readonly ClipMixer mixerPlayable = new();
    public bool primaryInputActive = true;

    private float _timer;
    private bool _transitioning;
    /// <summary>
    /// Counts the incoming clip down during the fade, since it is already playing by then.
    /// </summary>
    private float _nextTimer;
    private AnimationSupplier? _clipSupplier;
    private bool _paused;
    private Vector3 _initLocalPos;
    private Quaternion _initLocalRot = Quaternion.Identity;

    public delegate PoolableAnim AnimationSupplier();

    public int CurrentInput => primaryInputActive ? 0 : 1;

    public int NextInput => 1 - CurrentInput;

    public void Initialise(PoolableAnim current, AnimationSupplier supplier)
    {
        Owner.Require<Animator>().Mixer = mixerPlayable;
        _clipSupplier = supplier;
        mixerPlayable.Connect(CurrentInput, current.clip, current.speed);
        mixerPlayable.SetWeight(CurrentInput, 1f);
        _timer = current.Seconds;
        mixerPlayable.Play();
    }

    /// <summary>Readies every clip that may come up, so that a change of clip does not allocate.</summary>
    public void Prepare(IEnumerable<AnimationPool> pools)
    {
        Animator animator = Owner.Require<Animator>();
        foreach (PoolableAnim anim in pools.SelectMany(pool => pool.animations))
        {
            animator.Prepare(anim.clip);
        }
    }

    /// <summary>Hands the body back to its animator.</summary>
    public void FadeOut()
    {
        _paused = true;
        Owner.LocalPose = new Pose(_initLocalPos, _initLocalRot);
        mixerPlayable.Pause();
    }

    /// <summary>
    /// Both timers survive the pause, so the row carries on where it stopped. A fade that was under
    /// way sets both weights again in the next OnFrame.
    /// </summary>
    public void Reset()
    {
        _paused = false;
        mixerPlayable.Play();
        mixerPlayable.SetWeight(CurrentInput, 1f);
        Owner.LocalPose = new Pose(_initLocalPos, _initLocalRot);
    }

    /// <summary>
    /// FadeOut and Reset restore this pose, so they should not run before it is stored.
    /// </summary>
    protected override void OnFirstFrame() => (_initLocalPos, _initLocalRot) = Owner.LocalPose;

    protected override void OnFrame()
    {
        if (_clipSupplier is null || _paused)
        {
            return;
        }

        _timer -= Clock.Delta;
        if (_timer >= Transition_Time)
        {
            return;
        }

        // Asks the supplier once per fade; the flag stays set until CrossFade swaps the inputs.
        if (!_transitioning)
        {
            PoolableAnim next = _clipSupplier();
            mixerPlayable.Connect(NextInput, next.clip, next.speed);
            _transitioning = true;
            _nextTimer = next.Seconds;
        }

        _nextTimer -= Clock.Delta;
        CrossFade(Ease.QuadraticInOut.At(Maths.Clamp01(_timer / Transition_Time)));
    }

    // Holds the avatar in place against clips that move their root.
    protected override void OnLateFrame()
    {
        if (_paused || Owner.LocalPose == new Pose(_initLocalPos, _initLocalRot))
        {
            return;
        }

        // A gentle pull that lets clips sway: at 0.02 seconds a frame it closes 0.1% of the
        // sideways gap, but about 1% of the gap in height.
        Vector3 position = Maths.Lerp(Owner.LocalPosition, _initLocalPos, Clock.Delta * DRIFT_RATE);
        position.Y = Maths.Lerp(position.Y, _initLocalPos.Y, Clock.Delta * HEIGHT_DRIFT_RATE);
        Owner.LocalPose = new Pose(position, Maths.Slerp(Owner.LocalRotation, _initLocalRot, Clock.Delta * DRIFT_RATE));
    }

    private void CrossFade(float outgoing)
    {
        mixerPlayable.SetWeight(CurrentInput, outgoing);
        mixerPlayable.SetWeight(NextInput, 1f - outgoing);
        // The incoming clip becomes the current one with the time it has left. One of 5 seconds
        // has about 4 left after its fade in, so the next fade starts some 3 seconds later. Clips
        // need at least 2 seconds for that fade to start from full weight.
        if (outgoing <= FADED_OUT_WEIGHT)
        {
            _transitioning = false;
            _timer = _nextTimer;
            mixerPlayable.Disconnect(CurrentInput);
            primaryInputActive = !primaryInputActive;
        }
    }
}
