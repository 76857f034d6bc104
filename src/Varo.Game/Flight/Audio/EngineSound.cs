namespace Varo.Flight;

/// <summary>The race plane's engine: its note rises and its propeller turns faster with the speed that it gives.</summary>
public sealed class EngineSound : Component
{
    private const float IDLE_PITCH = 0.55f;
    private const float FULL_PITCH = 1.35f;
    private const float IDLE_VOLUME = 0.35f;
    private const float IDLE_TURNS_PER_SECOND = 3f;
    private const float FULL_TURNS_PER_SECOND = 12f;

    /// <summary>Eased, since a propeller and the air in it cannot follow the throttle at once.</summary>
    private const float EASE_PER_SECOND = 3f;

    public required AircraftControl flyer;
    public required SoundSource engine;

    /// <summary>Turns about its forward axis.</summary>
    public required SceneObject propeller;

    private float _share;
    private float _turn;

    protected override void OnFrame()
    {
        // Hiding the plane stops its source; it starts again here once the plane is back.
        if (!engine.IsPlaying)
        {
            engine.Play();
        }

        float top = flyer.TopEngineSpeed;
        float target = top > 0f ? Maths.Clamp01(flyer.EngineSpeed / top) : 0f;
        _share = Maths.MoveTowards(_share, target, EASE_PER_SECOND * Clock.Delta);
        engine.Pitch = Maths.Lerp(IDLE_PITCH, FULL_PITCH, _share);
        engine.Volume = Maths.Lerp(IDLE_VOLUME, 1f, _share);

        float turnsPerSecond = Maths.Lerp(IDLE_TURNS_PER_SECOND, FULL_TURNS_PER_SECOND, _share);
        _turn = (_turn + 360f * turnsPerSecond * Clock.Delta) % 360f;
        propeller.LocalAngles = new Vector3(0f, 0f, _turn);
    }
}
