/*
 * Keeps the playing state and the particle pool of an emitter and drives both each frame. Play,
 * Stop, Pause and Clear only set state, on this emitter and if asked on those below it; the work
 * waits for Simulate, which runs in the effects stage. Simulate handles a pending start, then
 * calls Step, which moves live particles and emits what has come due. Positions are kept in a
 * simulation space that SpaceToWorld and WorldToSpace convert to and from.
 */
namespace Varo.Engine.Effects;

/// <summary>Emits, moves and draws a cloud of textured quads.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const int PREWARM_STEPS = 30;

    private static readonly StageWork<ParticleEmitter> Running = new(FrameStage.Effects, emitter => emitter.Simulate());

    // Apart from the game's own generator, whose sequence peers share.
    private static readonly RandomSequence Chance = new(1);

    /// <summary>
    /// Slots below Count are live. Removal moves the last one into the gap, so an index doesn't
    /// stay with its particle.
    /// </summary>
    private Particle[] _particles = [];
    private bool _emitting;
    private bool _paused;
    private bool _starting;
    private float _playedSeconds;
    /// <summary>
    /// The fraction of a particle left over from earlier steps.
    /// </summary>
    private float _owed;

    public ParticleEmitter() => Shadows = ShadowCasting.Off;

    /// <summary>Live particles.</summary>
    public int Count { get; private set; }

    /// <summary>True while it emits or its last particles are still alive, unless paused.</summary>
    public bool IsPlaying => !_paused && (_emitting || Count > 0);

    public void Play(bool withChildren = true) => Each(withChildren, static emitter => emitter.StartEmitting());

    /// <summary>Stops emitting. Live particles finish their lives.</summary>
    public void Stop(bool withChildren = true) =>
        Each(withChildren, static emitter => emitter._emitting = emitter._paused = emitter._starting = false);

    public void Pause(bool withChildren = true) => Each(withChildren, static emitter => emitter._paused = true);

    public void Clear(bool withChildren = true) => Each(withChildren, static emitter => emitter.Count = 0);

    /// <summary>The world position of a live particle.</summary>
    public Vector3 PositionOf(int index) => Vector3.Transform(_particles[index].Position, SpaceToWorld());

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Enrol(this);
        if (PlayOnEnable)
        {
            StartEmitting();
        }
    }

    /// <summary>
    /// Clearing _emitting matters for the next enabling: StartEmitting would otherwise take the
    /// emitter as already playing and skip its burst and prewarm.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(withChildren: false);
        Count = 0;
    }

    /// <summary>
    /// Equal ends take no number from the generator.
    /// </summary>
    private static float Draw(FloatRange range) => range.Min == range.Max ? range.Min : range.At(Chance.Value());

    private void Simulate()
    {
        if (!IsPlaying)
        {
            return;
        }

        // Left until now, since a new emitter is usually placed and tuned after it has been switched on.
        if (_starting)
        {
            _starting = false;
            Emit(Burst);
            // The steps add up to the longest lifetime, so the cloud starts with particles of many
            // ages.
            for (int i = 0; Prewarm && i < PREWARM_STEPS; i++)
            {
                Step(Lifetime.Max / PREWARM_STEPS);
            }
        }

        Step(Clock.Delta);
    }

    private void StartEmitting()
    {
        _paused = false;
        // Playing an emitter that already emits only lifts its pause; burst and elapsed time don't
        // start over.
        if (!_emitting)
        {
            _emitting = _starting = true;
            _playedSeconds = _owed = 0f;
        }
    }

    private void Step(float seconds)
    {
        // Moving comes before emission, so newborn particles aren't aged by the step that bears
        // them.
        if (Count > 0)
        {
            Move(seconds);
        }

        if (!_emitting)
        {
            return;
        }

        float rate = Draw(Rate);
        // Rate 10 over 1/60 second owes about 0.17, so one particle comes roughly every six steps.
        // The limit keeps a huge rate from overflowing the cast.
        _owed += rate > 0f ? MathF.Min(rate * seconds, MaxParticles) : 0f;
        int due = (int)_owed;
        // Taken off before Emit, so particles refused for lack of room aren't owed later.
        _owed -= due;
        Emit(due);
        _playedSeconds += seconds;
        // Checked after emitting, so the step that passes Duration still emits in full.
        _emitting = Loops || _playedSeconds < Duration;
    }

    private void Each(bool withChildren, Action<ParticleEmitter> action)
    {
        action(this);
        if (withChildren)
        {
            EachBelow(Owner, action);
        }
    }

    /// <summary>
    /// Looks below children without an emitter too, at any depth.
    /// </summary>
    private static void EachBelow(SceneObject parent, Action<ParticleEmitter> action)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            SceneObject child = parent.Children[i];
            if (child.Get<ParticleEmitter>() is { } emitter)
            {
                action(emitter);
            }

            EachBelow(child, action);
        }
    }

    private Matrix4x4 SpaceToWorld() =>
        CustomSpace.IsAlive() ? CustomSpace.LocalToWorld : Space == ParticleSpace.Local ? Owner.LocalToWorld : Matrix4x4.Identity;

    /// <summary>
    /// A space scaled to zero has no inverse; identity stands in.
    /// </summary>
    private Matrix4x4 WorldToSpace() => Matrix4x4.Invert(SpaceToWorld(), out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
}
