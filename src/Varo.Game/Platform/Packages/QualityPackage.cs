namespace Quor.Utilities.Platform.Core;

/// <summary>Suggested graphics settings for some models of headset.</summary>
public sealed class QualityPackage
{
    /// <summary>Fragments of the model names that it suits.</summary>
    public List<string> model = [];

    public QualityLevel defaultQualityLevel;
    public float textureResScale = 1f;
    public bool grassEnabled;
    public bool grassShadows;
    public float grassDensity;

    public bool CheckModel(string modelName) => model.Exists(modelName.Contains);
}
