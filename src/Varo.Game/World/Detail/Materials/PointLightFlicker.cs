namespace Varo.World;

/// <summary>Makes the light on its object dance and flicker like a flame.</summary>
public sealed class PointLightFlicker : Component
{
    /// <summary>Scales a unit swing along all three axes to a unit length.</summary>
    private const float DIAGONAL = 0.577f;

    public float speed = 1f;
    public float noise = 1f;
    public float flickerMin = 0.5f;
    public float movement = 0.1f;

    private Light? _pointLight;
    private float _baseIntensity;
    private Vector3 _lPos;

    protected override void OnFirstFrame()
    {
        _pointLight = Owner.Require<Light>();
        _baseIntensity = _pointLight.Intensity;
        _lPos = Owner.LocalPosition;
    }

    protected override void OnFrame()
    {
        float t = Clock.Time;
        float rise = float.SinPi(t * speed);
        float across = float.SinPi(t * speed + 0.2f);
        float along = float.SinPi(t * speed - 0.3f);
        float slowJitter = noise * MathF.Max(float.SinPi((t + 0.2f) * speed * 5f), float.SinPi((t - 0.6f) * speed * 13f));
        float fastJitter = noise * MathF.Max(float.SinPi((t - 0.3f) * speed * 27f), float.SinPi((t + 0.5f) * speed * 13f));

        var swing = new Vector3(across + fastJitter, rise + slowJitter - fastJitter, along - slowJitter);
        Owner.LocalPosition = _lPos + swing * DIAGONAL * movement;
        float flare = MathF.Max(rise + 1f, MathF.Max(slowJitter, fastJitter) + noise) / 2f;
        _pointLight?.Intensity = _baseIntensity * Maths.Lerp(flickerMin, 1f, flare);
    }
}
