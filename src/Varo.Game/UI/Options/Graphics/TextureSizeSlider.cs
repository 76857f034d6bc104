/*
 * Casts between slider index and TextureResolution, so the enum's numbers must match the slider's
 * steps.
 */
namespace Options.Graphics;

/// <summary>How detailed textures are.</summary>
public sealed class TextureSizeSlider : IndexSlider
{
    protected override int Setting
    {
        get => (int)QualityManager.Settings.textureResolution;
        set => QualityManager.Instance.SetTextureResolution((TextureResolution)value);
    }
}
