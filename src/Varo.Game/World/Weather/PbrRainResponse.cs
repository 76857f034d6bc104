namespace Varo.World;

/// <summary>Soaks materials over four seconds of rain, and dries them at once when it stops.</summary>
public sealed class PbrRainResponse : Component
{
    private const float SOAKING_PER_SECOND = 0.25f;
    private const float LIGHTEST_RAIN = 0.01f;
    private const float USUAL_WET_DRYNESS = 0.5f;

    private static readonly string[] WettableShaders =
    [
        "Custom/AllNewPBRShader",
        "Custom/AllNewPBRShader_Cutout_Basic",
        "Custom/AllNewPBRShader_Cutout_Sway",
        "Custom/AllNewPBRShader_Cutout",
    ];

    public List<Material> mapMats = [];

    /// <summary>How dry each material still is when soaked.</summary>
    public List<float> rainDrynessLevels = [];

    private float _rainLerp;

    private static bool IsRaining => WeatherManager.Instance.rainLevel > LIGHTEST_RAIN;

    public void ApplyRainy() => Apply(1f);

    public void ApplyStnd() => Apply(0f);

    /// <summary>Collects the scene's materials that can get wet, for authoring.</summary>
    public void CacheMats()
    {
        mapMats = SceneMaterials.Where(material => WettableShaders.Contains(material.Shader));
        rainDrynessLevels = mapMats.ConvertAll(_ => USUAL_WET_DRYNESS);
    }

    protected override void OnFirstFrame() => _rainLerp = IsRaining ? 1f : 0f;

    protected override void OnFrame()
    {
        _rainLerp = IsRaining ? _rainLerp + SOAKING_PER_SECOND * Clock.Delta : 0f;
        Apply(_rainLerp);
    }

    private void Apply(float soaked)
    {
        for (int i = 0; i < mapMats.Count; i++)
        {
            mapMats[i].Set("_Dryness", Maths.Lerp(1f, rainDrynessLevels[i], soaked));
        }
    }
}
