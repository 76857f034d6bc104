namespace Varo.Interaction;

/// <summary>A pair of droplet emitters, one clinging and one running, whose rates follow a single amount.</summary>
public sealed class RainLerper : Component
{
    public required ParticleEmitter simple;
    public required ParticleEmitter dynamic;

    private int _simpleMaxEmisison;
    private int _dynamicMaxEmisison;

    public bool IsPlaying { get; private set; }

    /// <summary>Takes the drops per second at an amount of 1.</summary>
    public void Setup(int simpleMax, int dynamicMax, bool stop)
    {
        (_simpleMaxEmisison, _dynamicMaxEmisison) = (simpleMax, dynamicMax);
        if (stop)
        {
            Stop();
        }
        else
        {
            Play();
        }
    }

    public void Play()
    {
        simple.Owner.Active = dynamic.Owner.Active = true;
        simple.Play();
        dynamic.Play();
        IsPlaying = true;
    }

    public void Stop()
    {
        simple.Stop(withChildren: false);
        dynamic.Stop(withChildren: false);
        IsPlaying = false;
    }

    public void SetAmount(float lerp)
    {
        simple.Rate = Maths.Lerp(0f, _simpleMaxEmisison, lerp);
        dynamic.Rate = Maths.Lerp(0f, _dynamicMaxEmisison, lerp);
    }
}
