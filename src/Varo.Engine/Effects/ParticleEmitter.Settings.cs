namespace Varo.Engine.Effects;

/// <summary>Where particles are born, within a box of the emitter's <see cref="ParticleEmitter.ShapeScale"/>.</summary>
public enum ParticleShape
{
    /// <summary>At one point, leaving along +z.</summary>
    Point,

    /// <summary>Anywhere in the box, leaving along +z.</summary>
    Box,

    /// <summary>Anywhere in the ball, leaving outward.</summary>
    Sphere,

    /// <summary>On the disc in the xy plane, leaving along +z and fanning out toward its rim.</summary>
    Cone,

    /// <summary>On the rim of that disc only.</summary>
    Ring,
}

/// <summary>Whether live particles move with their emitter.</summary>
public enum ParticleSpace
{
    Local,
    World,
}

/// <summary>How a particle's quad is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Facing the camera as far as it can with its height along its motion.</summary>
    Stretched,
}

public sealed partial class ParticleEmitter
{
    /// <summary>Particles per second. Zero or less emits nothing.</summary>
    public FloatRange Rate { get; set; } = 10f;

    /// <summary>Particles emitted at once when playing starts.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public bool Loops { get; set; } = true;

    /// <summary>Seconds of emission when it does not loop.</summary>
    public float Duration { get; set; } = 1f;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had been playing for one lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Seconds. Like speed, size and spin, it is drawn when a particle is born.</summary>
    public FloatRange Lifetime { get; set; } = 1f;

    public FloatRange Speed { get; set; } = 1f;

    /// <summary>Width in metres, and height too unless <see cref="Height"/> is set.</summary>
    public FloatRange Size { get; set; } = 1f;

    public FloatRange? Height { get; set; }

    /// <summary>Degrees about the line of sight.</summary>
    public FloatRange Roll { get; set; }

    /// <summary>Degrees of roll per second.</summary>
    public FloatRange Spin { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public Gradient? ColourOverLife { get; set; }

    public Curve? SizeOverLife { get; set; }

    public ParticleShape Shape { get; set; }

    public Vector3 ShapePosition { get; set; }

    public Vector3 ShapeScale { get; set; } = Vector3.One;

    /// <summary>Degrees away from +z at the rim of a cone or ring.</summary>
    public float ConeAngle { get; set; }

    /// <summary>Share of the world's gravity that pulls on the particles.</summary>
    public float Gravity { get; set; }

    /// <summary>Metres per second squared, along the axes of the simulation space.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Share of its speed that a particle loses per second.</summary>
    public float Drag { get; set; }

    public bool FeelsWind { get; set; }

    /// <summary>Velocity added to every live particle, along the axes of the simulation space.</summary>
    public Vector3 Drift { get; set; }

    /// <summary>Speed away from the emitter that is added to every live particle.</summary>
    public float RadialDrift { get; set; }

    /// <summary>Multiplies all motion of live particles.</summary>
    public float SpeedScale { get; set; } = 1f;

    /// <summary>Speed of a smooth random wander, in particle widths per second.</summary>
    public float Noise { get; set; }

    public ParticleSpace Space { get; set; }

    /// <summary>An object that live particles move with, in place of <see cref="Space"/>.</summary>
    public SceneObject? CustomSpace { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>Metres of height that a stretched particle gains for each metre per second.</summary>
    public float StretchPerSpeed { get; set; }

    /// <summary>Layers whose colliders stop particles and are told of it.</summary>
    public LayerMask CollidesWith { get; set; }
}
