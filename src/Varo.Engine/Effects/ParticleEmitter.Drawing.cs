/*
 * Turns the live particles into one mesh of quads in world space and adds it to the draw list as a
 * single item. Submit reads the particles that the simulation left and changes none of them; it
 * sizes, turns and colours each by its age, with Rolled giving the quad's axes and AddQuad its
 * corners. With no live particles or no material, nothing is added.
 */
namespace Varo.Engine.Effects;

public sealed partial class ParticleEmitter
{
    private readonly Mesh _quads = new();

    public override void Submit(DrawList list)
    {
        if (Count == 0 || Material is null)
        {
            return;
        }

        Matrix4x4 toWorld = SpaceToWorld();
        Vector3 centre = Vector3.Transform(Owner.Position, WorldToSpace());
        Vector3 planeRight = list.View.Rotation * Vector3.Right;
        Vector3 planeUp = list.View.Rotation * Vector3.Up;
        // Measured along x only, so an uneven scale of the space sizes quads by its x axis.
        float scale = Vector3.TransformNormal(Vector3.UnitX, toWorld).Length();

        _quads.ClearForQuads(_particles.Length);
        foreach (ref readonly Particle particle in _particles.AsSpan(0, Count))
        {
            float life = particle.Age / particle.Lifetime;
            Vector2 size = particle.Size * (scale * (SizeOverLife?.Evaluate(life) ?? 1f));
            Vector3 position = Vector3.Transform(particle.Position, toWorld);
            (Vector3 right, Vector3 up) = Rolled(planeRight, planeUp, particle.RollRadians + particle.SpinRadians * particle.Age);
            if (Facing == ParticleFacing.Stretched)
            {
                // A still particle keeps its rolled up axis, as a zero vector has no direction.
                // Otherwise motion replaces the roll. A quad 0.1 high at 5 metres per second with
                // StretchPerSpeed 0.02 becomes 0.2 high.
                Vector3 velocity = Vector3.TransformNormal(VelocityOf(particle, centre) * SpeedScale, toWorld);
                up = velocity == Vector3.Zero ? up : velocity.Normalised;
                right = Vector3.Cross(up, position - list.View.Position).Normalised;
                size.Y += velocity.Length() * StretchPerSpeed;
            }

            Colour colour = ColourOverLife is null ? Colour : Colour * ColourOverLife.Evaluate(life);
            AddQuad(position, right * (0.5f * size.X), up * (0.5f * size.Y), colour);
        }

        // The corners are already world positions, hence the identity matrix.
        list.Add(new DrawItem(_quads, Material, Matrix4x4.Identity));
    }

    /// <summary>
    /// Both axes turn together and stay perpendicular: at 90 degrees, right becomes up and up
    /// becomes minus right.
    /// </summary>
    private static (Vector3 Right, Vector3 Up) Rolled(Vector3 right, Vector3 up, float radians)
    {
        if (radians == 0f)
        {
            return (right, up);
        }

        (float sin, float cos) = MathF.SinCos(radians);
        return (right * cos + up * sin, up * cos - right * sin);
    }

    private void AddQuad(Vector3 centre, Vector3 right, Vector3 up, Colour colour) =>
        _quads.AddQuad(
            _quads.AddVertex(centre - right - up, colour, new Vector2(0f, 0f)),
            _quads.AddVertex(centre - right + up, colour, new Vector2(0f, 1f)),
            _quads.AddVertex(centre + right + up, colour, new Vector2(1f, 1f)),
            _quads.AddVertex(centre + right - up, colour, new Vector2(1f, 0f)));
}
