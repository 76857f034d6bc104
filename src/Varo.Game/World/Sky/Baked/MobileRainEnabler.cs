namespace Varo.World;

/// <summary>Keeps its object only in the rainy look of a scene with baked lighting.</summary>
public sealed class MobileRainEnabler : Component
{
    public void Set() => Owner.Active = MobileWeather.Raining;

    protected override void OnFirstFrame() => Set();
}
