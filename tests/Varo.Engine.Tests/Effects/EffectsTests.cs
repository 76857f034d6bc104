/*
 * Tests particle emitters, wind, trails and particle collisions by stepping simulated time and
 * comparing counts and positions with values worked out by hand. `Add` puts an emitter on its own
 * object at the origin. Tests of movement set the rate to 0 and emit a single particle, so index 0
 * is the one they follow. `Face` records the hits reported to it.
 */
using Varo.Engine.Effects;

namespace Varo.Engine.Tests.Effects;

public sealed class EffectsTests
{
    /// <summary>
    /// Particles live 0.5 s, so 100 a second settle at 50 unless the maximum of 20 holds them back.
    /// A negative or NaN rate must emit nothing.
    /// </summary>
    [Theory]
    [InlineData(100f, 1000, 50)]
    [InlineData(100f, 20, 20)]
    [InlineData(-100f, 1000, 0)]
    [InlineData(float.NaN, 1000, 0)]
    public void The_live_count_settles_at_rate_times_lifetime(float rate, int most, int expected) => Fresh.Run(() =>
    {
        ParticleEmitter emitter = Add(new ParticleEmitter { Rate = rate, Lifetime = 0.5f, MaxParticles = most });
        Frames.Seconds(2f);
        Assert.InRange(emitter.Count, expected - 2, expected + 2);
    });

    [Fact]
    public void Stopping_lets_live_particles_finish_and_reaches_children_only_when_asked() => Fresh.Run(() =>
    {
        ParticleEmitter jet = Add(new ParticleEmitter { Rate = 50f });
        ParticleEmitter mist = jet.Owner.AddChild("Mist").Add(new ParticleEmitter { Rate = 50f });
        Frames.Seconds(0.5f);
        jet.Stop(withChildren: false);
        // Half a second after the stop, the last particles are still alive, and the emitter counts
        // as playing until they are gone.
        Frames.Seconds(0.5f);
        Assert.True(jet.IsPlaying);
        Frames.Seconds(0.6f);
        Assert.False(jet.IsPlaying);
        Assert.True(mist.IsPlaying);

        // Without the argument, `Stop` reaches the children, even though the jet itself has
        // already finished.
        jet.Stop();
        Frames.Seconds(1.1f);
        Assert.Equal(0, mist.Count);
    });

    /// <summary>
    /// The particle is emitted at the origin, and then both objects move. In local space it follows
    /// the emitter to 10, in world space it stays at 0, and with a custom space it follows that
    /// object to -3. Its own speed of 2 gives z = 2 in all three cases.
    /// </summary>
    [Theory]
    [InlineData(ParticleSpace.Local, false, 10f)]
    [InlineData(ParticleSpace.World, false, 0f)]
    [InlineData(ParticleSpace.Local, true, -3f)]
    public void Particles_move_with_their_space(ParticleSpace space, bool custom, float expectedX) => Fresh.Run(() =>
    {
        var frame = new SceneObject("Frame");
        ParticleEmitter emitter = Add(new ParticleEmitter
        {
            Rate = 0f,
            Speed = 2f,
            Lifetime = 5f,
            Space = space,
            CustomSpace = custom ? frame : null,
        });
        emitter.Emit(1);
        emitter.Owner.Position = Vector3.Right * 10f;
        frame.Position = Vector3.Left * 3f;
        Frames.Seconds(1f);
        Near.Equal(new Vector3(expectedX, 0f, 2f), emitter.PositionOf(0));
    });

    [Fact]
    public void Wind_pushes_only_while_its_zone_is_active() => Fresh.Run(() =>
    {
        WindZone wind = new SceneObject("Wind") { Forward = Vector3.Right }.Add(new WindZone { Strength = 2f });
        ParticleEmitter emitter = Add(new ParticleEmitter { Rate = 0f, Speed = 0f, Lifetime = 5f, FeelsWind = true });
        emitter.Emit(1);
        Frames.Seconds(1f);
        wind.Owner.Active = false;
        Frames.Seconds(1f);
        // Wind accelerates: from rest, 2 units per second squared cover 1 unit in the first second
        // and leave a speed of 2. With the zone off the particle coasts 2 more, which makes 3.
        Near.Equal(Vector3.Right * 3f, emitter.PositionOf(0), 0.02f);
    });

    /// <summary>
    /// Three seconds at 90 units a second make a trail of 270 units, which must fit within
    /// `MAX_POINTS`. If points were dropped to stay within that limit, the tail would be too short.
    /// </summary>
    [Fact]
    public void A_fast_trail_keeps_its_full_length_in_time_and_dies_away_at_rest() => Fresh.Run(() =>
    {
        const float SPEED = 90f;
        TrailRibbon trail = new SceneObject("Racer").Add(new TrailRibbon { Seconds = 3f });
        for (int i = 0; i < 500; i++)
        {
            trail.Owner.Position += Vector3.Forward * (SPEED * Frames.LENGTH);
            Frames.Step();
        }

        var points = new Vector3[TrailRibbon.MAX_POINTS];
        trail.GetPoints(points);
        // `points[0]` is the oldest point, so this difference is the length of the trail.
        Assert.Equal(3f * SPEED, trail.Owner.Position.Z - points[0].Z, 4f);

        Frames.Seconds(3.2f);
        Assert.InRange(trail.Count, 0, 1);
    });

    /// <summary>
    /// At speed 4 the particles reach the face, 2 units away, within half a second, well inside
    /// their lifetime of 3 s. Only a collision can remove them, and five hits from one burst make
    /// one report.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(4, 0, 5)]
    public void Particles_end_on_the_layers_they_collide_with_and_are_reported_once(int layer, int reports, int left) => Fresh.Run(() =>
    {
        Face face = new SceneObject("Face") { Position = Vector3.Forward * 2f, Layer = layer }.With(new SphereCollider()).Add(new Face());
        ParticleEmitter jet = Add(new ParticleEmitter { Rate = 0f, Burst = 5, Speed = 4f, Lifetime = 3f, CollidesWith = LayerMask.Of(3) });
        Frames.Seconds(1f);
        Assert.Equal(Enumerable.Repeat(jet.Owner, reports), face.HitBy);
        Assert.Equal(left, jet.Count);
    });

    private static ParticleEmitter Add(ParticleEmitter emitter) => new SceneObject("Emitter").Add(emitter);

    private sealed class Face : Component, IParticleListener
    {
        public List<SceneObject> HitBy { get; } = [];

        /// <summary>
        /// Keeps each call, so a repeated report would show as a second entry.
        /// </summary>
        public void OnParticleHit(SceneObject emitter) => HitBy.Add(emitter);
    }
}
