namespace Varo.World;

/// <summary>Raises the map's own dust under a flyer who is low and fast.</summary>
public sealed class ProximityGroundParticles : Component
{
    private const int NONE = -1;

    /// <summary>One for each map.</summary>
    public ParticleEmitter[] _particles = [];
    public float _emissionMultiplier = 100f;
    public float _speedThreshold = 0.25f;

    private int _activeIndex = NONE;
    private float _intensity;

    /// <param name="intensity">How near the ground is, 0 to 1.</param>
    /// <param name="threshold">The flyer's speed, 0 to 1.</param>
    public void SetIntensity(float intensity, float threshold)
    {
        _intensity = _speedThreshold < threshold ? intensity : 0f;
        UpdateIntensity();
    }

    public void SetActiveEmitter(int index)
    {
        _activeIndex = index >= 0 && index < _particles.Length ? index : NONE;
        for (int i = 0; i < _particles.Length; i++)
        {
            _particles[i].Owner.Active = i == index;
        }

        UpdateIntensity();
    }

    public void UpdateIntensity()
    {
        if (_activeIndex != NONE)
        {
            _particles[_activeIndex].Rate = _emissionMultiplier * _intensity;
        }
    }

    protected override void OnFirstFrame()
    {
        if (_activeIndex == NONE)
        {
            SetActiveEmitter((StateMachine.CurrentState as GameState)?.MapIndex ?? NONE);
        }
    }
}
