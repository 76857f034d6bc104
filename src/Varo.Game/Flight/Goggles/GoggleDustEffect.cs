namespace Varo.Flight;

/// <summary>Dust on the goggles, which shows as much as there is daylight to catch it.</summary>
public sealed class GoggleDustEffect : GoggleEffect
{
    public required Material mat;

    /// <summary>Over one day from midnight.</summary>
    public required Curve alphaTimeCurve;

    protected override void OnFirstFrame() => mat.Set(FADE_IN, ShaderFloor);

    protected override void OnLateFrame()
    {
        if (_player.IsAlive())
        {
            mat.Set(FADE_IN, FadeAt(_player));
        }

        if (SkyManager.Instance.IsAlive())
        {
            mat.Set("_Alpha", alphaTimeCurve.Evaluate(SkyManager.Instance.timeOfDay / SkyManager.HOURS_PER_DAY));
        }
    }
}
