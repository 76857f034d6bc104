namespace Varo.Flight;

/// <summary>The particles that stream past the flyer: wind, boost, and sparks on each side where terrain is close.</summary>
internal sealed class FlyerStreaks
{
    private const float STREAK_METRES = 10f;
    private const float NEAR_METRES = 1.5f;
    private const float SPARKS_PER_SECOND = 250f;

    private static readonly string[] Sides = ["Up", "UpRight", "Right", "DownRight", "Down", "DownLeft", "Left", "UpLeft"];

    private readonly SceneObject _sparkRing;
    private readonly ParticleEmitter[] _sparks;

    public FlyerStreaks(SceneObject body)
    {
        Wind = body.Part("ParticleSystem_WindStreaks").Require<ParticleEmitter>();
        Boost = body.Part("ParticleSystem_BoostStreaks").Require<ParticleEmitter>();
        _sparkRing = body.Part("ProximityParticles");
        _sparks = [.. Sides.Select(side => _sparkRing.Part($"Particles_Proximity{side}").Require<ParticleEmitter>())];
    }

    public ParticleEmitter Wind { get; }

    public ParticleEmitter Boost { get; }

    /// <summary>Keeps the wind and boost streaks ahead of the eyes, flying against the flight path.</summary>
    public void Follow(Vector3 eyes, Vector3 heading, float speed, float speedFactor, float boost)
    {
        Stream(Wind, eyes + heading * (speed * 0.05f + 3f), heading, speed * speedFactor, rate: speed * 1.4f + boost * 30f);
        Stream(Boost, eyes + heading * NEAR_METRES, heading, speed * speedFactor, rate: boost * 225f + 15f);
    }

    public void ShowCloseness(Vector3 eyes, Vector3 heading, float[] closeness)
    {
        _sparkRing.Pose = new Pose(eyes + heading * NEAR_METRES, Quaternion.Facing(heading));
        for (int side = 0; side < _sparks.Length; side++)
        {
            _sparks[side].Rate = closeness[side] * SPARKS_PER_SECOND;
        }
    }

    /// <summary>Lets nothing more out until the next flight frame.</summary>
    public void Still(float windSeconds, float boostSeconds)
    {
        (Wind.Speed, Wind.Lifetime, Wind.Rate) = (0f, windSeconds, 0f);
        (Boost.Speed, Boost.Lifetime, Boost.Rate) = (0f, boostSeconds, 0f);
        Boost.Stop();
        foreach (ParticleEmitter sparks in _sparks)
        {
            sparks.Rate = 0f;
        }
    }

    public void ReturnToStart()
    {
        foreach (ParticleEmitter streaks in (ReadOnlySpan<ParticleEmitter>)[Wind, Boost])
        {
            streaks.Clear();
            streaks.Owner.LocalPosition = new Vector3(0f, streaks.Owner.LocalPosition.Y, 4f);
        }

        Still(windSeconds: 0.01f, boostSeconds: 0.01f);
        Wind.Play();
    }

    private static void Stream(ParticleEmitter streaks, Vector3 source, Vector3 heading, float speed, float rate)
    {
        streaks.Owner.Pose = new Pose(source, Quaternion.Facing(-heading));
        streaks.Speed = speed;
        streaks.Rate = rate;

        // In the first moments of a launch the flyer all but stands still, and its streaks would never end.
        streaks.Lifetime = STREAK_METRES / MathF.Max(speed, 1f);
    }
}
