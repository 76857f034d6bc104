/*
 * Reads the two looks off the scene as it is arranged and stores them in data, from which Apply
 * sets them again. Setup has to run first, because it fills mapMats and data.cloudMat, which
 * CacheRainChanges reads. It also overwrites the rainy light rotation and the cloud rotation, so a
 * later Setup calls for a new CacheRainChanges.
 */
namespace Varo.World;

public sealed partial class MobileWeather
{
    public const string ENVIRONMENT_SHADER = "Custom/VaroLightmap";

    private const float LEAST_BLUR = 0.001f;

    public static List<Material> GetEnviroMats() =>
        SceneMaterials.Where(material => material.Shader.Contains(ENVIRONMENT_SHADER, StringComparison.Ordinal));

    /// <summary>Takes the scene as it stands for the standard look.</summary>
    public void Setup()
    {
        skybox = Atmosphere.Sky ?? skybox;
        data.stndSkyTint = skybox.GetColour(TINT);
        mapMats = GetEnviroMats();
        // With no environment material, only the sky and its tint have been taken; the fog, light
        // and cloud values stay as they were.
        if (mapMats.Count == 0)
        {
            return;
        }

        // The rainy haze starts out equal to the standard one, and CacheRainChanges does not read
        // it from the scene.
        data.stndFogColor = data.rainyFogColor = mapMats[0].GetColour(HAZE_COLOUR);
        data.stndLightBoost = mapMats.ConvertAll(material => material.GetFloat(LIGHT_BOOST));
        dirLight = Scenes.Find<Light>() ?? dirLight;
        data.stndLightRot = data.rainyLightRot = dirLight.Owner.Rotation;
        data.cloudMat = cloudSphere.Require<Renderer>().Material ?? data.cloudMat;
        data.cloudRotation = cloudSphere.Rotation;
    }

    /// <summary>Takes the scene as it stands for the rainy look.</summary>
    public void CacheRainChanges()
    {
        data.rainySkyTint = skybox.GetColour(TINT);
        data.rainySaturation = skybox.GetFloat(SATURATION);
        data.cloudRotation = cloudSphere.Rotation;
        data.cloudColor = data.cloudMat.GetColour(TINT);
        data.rainyLightRot = dirLight.Owner.Rotation;
        data.matsToBlur = mapMats.FindAll(material => material.GetFloat(LIGHT_MAP_BLUR) > LEAST_BLUR);
        data.blurMatAmounts = data.matsToBlur.ConvertAll(material => material.GetFloat(LIGHT_MAP_BLUR));
    }

    /// <summary>Makes materials that dither out in the distance fade into the haze instead.</summary>
    public void SwitchShaders() => mapMats.ForEach(material => material.Shader = material.Shader switch
    {
        ENVIRONMENT_SHADER + "AlphaDither" => ENVIRONMENT_SHADER + "AlphaFog",
        ENVIRONMENT_SHADER + "Dither" => ENVIRONMENT_SHADER + "Fog",
        var other => other,
    });
}
