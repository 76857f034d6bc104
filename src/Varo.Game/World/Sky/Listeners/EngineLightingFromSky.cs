namespace Varo.World;

/// <summary>Makes the ambient light as bright as the sky.</summary>
public sealed class EngineLightingFromSky : Component
{
    public static float SkyBrightness { get; private set; } = 0.5f;

    protected override void OnFrame()
    {
        if (SkyManager.Instance is { skyAverage: var average })
        {
            SkyBrightness = (average.R + average.G + average.B) / 3f;
            Atmosphere.AmbientIntensity = SkyBrightness;
        }
    }
}
