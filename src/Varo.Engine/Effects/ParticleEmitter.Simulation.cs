/*
 * Gives birth to particles, moves them and removes them when they age out or strike a collider.
 * Emit draws each newcomer's values once and stores it in the simulation space, with
 * PickBirthplace supplying position and direction. Move then advances the live ones, taking their
 * full velocity from VelocityOf and testing the path with Strikes. Objects struck gather in
 * _struck until ReportHits tells them at the end of the same Move.
 */
namespace Varo.Engine.Effects;

public sealed partial class ParticleEmitter
{
    private static readonly Vector3 NoiseFrequencies = new(3.1f, 4.3f, 2.3f);

    private readonly List<SceneObject> _struck = [];

    /// <summary>Emits particles at once, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        // Negative when MaxParticles has been lowered below the live count; the test below then
        // emits nothing.
        count = Math.Min(count, MaxParticles - Count);
        if (count <= 0)
        {
            return;
        }

        if (Count + count > _particles.Length)
        {
            // Room for the count at which it will settle, or a slow emitter would keep growing long into a scene.
            float settled = Rate.Max * (Loops ? Lifetime.Max : MathF.Min(Lifetime.Max, Duration)) + Burst + 1f;
            // At least doubles, so repeated growth stays rare. With rate 10, lifetime 1 and no
            // burst, settled is 11, so a first particle makes room for 11. The cap still leaves
            // room for count, which was limited above.
            int room = Math.Max(Count + count, Math.Max((int)settled, 2 * _particles.Length));
            Array.Resize(ref _particles, Math.Min(MaxParticles, room));
        }

        // Applied left to right: from the owner to the world, then into the simulation space.
        // Later changes to the owner's transform don't alter a birthplace already stored.
        Matrix4x4 ownerToSpace = Owner.LocalToWorld * WorldToSpace();
        for (int i = 0; i < count; i++)
        {
            (Vector3 position, Vector3 direction) = PickBirthplace();
            float width = Draw(Size);
            _particles[Count++] = new Particle
            {
                Position = Vector3.Transform(ShapePosition + position * ShapeScale, ownerToSpace),
                Velocity = Vector3.TransformNormal(direction * Draw(Speed), ownerToSpace),
                Size = new Vector2(width, Height is { } height ? Draw(height) : width),
                Lifetime = Draw(Lifetime),
                RollRadians = float.DegreesToRadians(Draw(Roll)),
                SpinRadians = float.DegreesToRadians(Draw(Spin)),
                NoisePhase = Chance.Value() * 100f,
            };
        }
    }

    /// <summary>
    /// Positions lie in a box of side one about the origin, which Emit then stretches by
    /// ShapeScale, so the ball and disc have radius 0.5.
    /// </summary>
    private (Vector3 Position, Vector3 Direction) PickBirthplace()
    {
        switch (Shape)
        {
            case ParticleShape.Box:
                return (new Vector3(Chance.Value(), Chance.Value(), Chance.Value()) - new Vector3(0.5f), Vector3.UnitZ);
            case ParticleShape.Sphere:
                Vector3 outward = Chance.OnUnitSphere();
                // Volume grows with the cube of the radius, so the cube root fills the ball evenly
                // instead of crowding its centre.
                return (outward * (0.5f * MathF.Cbrt(Chance.Value())), outward);
            case ParticleShape.Cone or ParticleShape.Ring:
                var side = new Vector3(Chance.InUnitCircle().Normalised, 0f);
                // The square root spreads births evenly over the disc's area: a draw of 0.25 gives
                // reach 0.5. With a ConeAngle of 30 that particle leaves at 15 degrees, while one
                // on the rim leaves at 30.
                float reach = Shape == ParticleShape.Ring ? 1f : MathF.Sqrt(Chance.Value());
                (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(ConeAngle) * reach);
                return (side * (0.5f * reach), side * sin + Vector3.UnitZ * cos);
            default:
                return (Vector3.Zero, Vector3.UnitZ);
        }
    }

    private void Move(float seconds)
    {
        Matrix4x4 toWorld = SpaceToWorld();
        Matrix4x4 toSpace = WorldToSpace();
        Vector3 pull = Simulation.Gravity * Gravity + (FeelsWind ? WindZone.Total() : Vector3.Zero);
        // Gravity and wind act along world axes and must be turned into the simulation space;
        // Acceleration is already given there.
        Vector3 gain = (Acceleration + Vector3.TransformNormal(pull, toSpace)) * seconds;
        Vector3 centre = Vector3.Transform(Owner.Position, toSpace);
        // Without the floor, strong drag over a long step would reverse the motion: drag 4 over
        // 0.5 seconds gives -1, held at 0.
        float kept = MathF.Max(1f - Drag * seconds, 0f);
        float travelSeconds = SpeedScale * seconds;
        bool collides = CollidesWith != default;

        // Runs backward because a removed particle's slot is filled by the last live one, which
        // has then already been moved. Going forward would skip it.
        for (int i = Count - 1; i >= 0; i--)
        {
            ref Particle particle = ref _particles[i];
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + gain;
            Vector3 step = VelocityOf(particle, centre) * travelSeconds;
            if (particle.Age >= particle.Lifetime || (collides && Strikes(particle.Position, step, toWorld)))
            {
                particle = _particles[--Count];
                continue;
            }

            particle.Position += step;
        }

        ReportHits();
    }

    /// <summary>
    /// Drift, radial drift and noise are added afresh here and not stored in Velocity, so drag
    /// doesn't wear them down. Submit uses this too, so stretched quads follow the real motion.
    /// </summary>
    private Vector3 VelocityOf(in Particle particle, Vector3 centre)
    {
        Vector3 velocity = particle.Velocity + Drift;
        if (RadialDrift != 0f)
        {
            velocity += (particle.Position - centre).Normalised * RadialDrift;
        }

        if (Noise != 0f)
        {
            velocity += Sway(NoiseFrequencies * (particle.Age + particle.NoisePhase)) * (Noise * particle.Size.X);
        }

        return velocity;
    }

    // A sine made of parabolas: thousands of snowflakes cannot afford the real one.
    private static Vector3 Sway(Vector3 radians)
    {
        // Rounding leaves -0.5 to 0.5 turns, so phase runs from -1 to 1. A quarter turn gives
        // phase 0.5 and 4 * 0.5 * 0.5 = 1, the peak of a sine.
        Vector3 turns = radians / MathF.Tau;
        Vector3 phase = 2f * (turns - Vector3.Round(turns));
        return 4f * phase * (Vector3.One - Vector3.Abs(phase));
    }

    private bool Strikes(Vector3 position, Vector3 step, in Matrix4x4 toWorld)
    {
        Vector3 from = Vector3.Transform(position, toWorld);
        if (!Cast.Line(from, Vector3.Transform(position + step, toWorld), CollidesWith, out CastHit hit))
        {
            return false;
        }

        // Many particles may strike one object in a step; listing it once makes it hear of them
        // once.
        if (!_struck.Contains(hit.Collider.Owner))
        {
            _struck.Add(hit.Collider.Owner);
        }

        return true;
    }

    // After the particles have moved, because a listener may clear or switch off this emitter.
    private void ReportHits()
    {
        foreach (SceneObject struck in _struck)
        {
            struck.Tell<IParticleListener, SceneObject>(Owner, static (listener, emitter) => listener.OnParticleHit(emitter));
        }

        _struck.Clear();
    }
}
