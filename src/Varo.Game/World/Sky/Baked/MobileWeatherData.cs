namespace Varo.World;

/// <summary>The standard and the rainy look of a scene with baked lighting.</summary>
public sealed class MobileWeatherData
{
    public Colour stndSkyTint;
    public Colour stndFogColor;

    /// <summary>One for each of the scene's materials.</summary>
    public List<float> stndLightBoost = [];
    public Quaternion stndLightRot = Quaternion.Identity;
    public LensFlare? stndFlare;

    public float rainyLightBoost = 1f;
    public Colour rainySkyTint = Colour.Grey;
    public Colour rainyFogColor = Colour.Black;
    public float rainySaturation = 1f;
    public float rainyLMSoften;
    public Quaternion cloudRotation = Quaternion.Identity;
    public Colour cloudColor = Colour.White;
    public Quaternion rainyLightRot = Quaternion.Identity;
    public LensFlare? rainyFlare;

    public List<Material> matsToBlur = [];

    /// <summary>One for each material to blur.</summary>
    public List<float> blurMatAmounts = [];
    public required Material cloudMat;
}
