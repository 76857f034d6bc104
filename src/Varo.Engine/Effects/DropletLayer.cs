namespace Varo.Engine.Effects;

/// <summary>Rain drops on a pane in front of the eyes: the particles of the emitter on the same object, run as a layer.</summary>
public sealed class DropletLayer : Component
{
    /// <summary>Seconds that a drop stays.</summary>
    public FloatRange Lifetime { get; set; } = 1f;

    /// <summary>Drops in each <see cref="Duration"/>.</summary>
    public FloatRange Rate { get; set; } = 10f;

    /// <summary>Seconds over which <see cref="Rate"/> drops land.</summary>
    public float Duration { get; set; } = 1f;

    public FloatRange Width { get; set; } = 0.01f;

    public FloatRange Height { get; set; } = 0.01f;

    /// <summary>How fast drops gather speed as they run. Zero for drops that cling.</summary>
    public FloatRange Acceleration { get; set; }

    /// <summary>Pushes running drops across the pane, in units of their downward pull.</summary>
    public Vector3 Wind { get; set; }

    private ParticleEmitter Emitter => field ??= Owner.Get<ParticleEmitter>() ?? Owner.Add(new ParticleEmitter());

    public void Start() => Emitter.Play(withChildren: false);

    public void Stop() => Emitter.Stop(withChildren: false);

    public void Wipe() => Emitter.Clear(withChildren: false);

    protected override void OnFrame()
    {
        // A duration of zero asks for a downpour, not for infinitely many drops.
        const float MIN_DURATION = 0.1f;

        float perSecond = 1f / MathF.Max(Duration, MIN_DURATION);
        Emitter.Rate = new FloatRange(Rate.Min * perSecond, Rate.Max * perSecond);
        Emitter.Duration = Duration;
        Emitter.Lifetime = Lifetime;
        Emitter.Size = Width;
        Emitter.Height = Height;
        Emitter.Acceleration = new Vector3(Wind.X, Wind.Y - 1f, 0f) * Acceleration.At(0.5f);
    }
}
