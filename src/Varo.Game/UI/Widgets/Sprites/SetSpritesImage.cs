namespace Varo.UI;

/// <summary>Gives images the pictures of the headset in use.</summary>
public sealed class SetSpritesImage : Component
{
    public required List<Image> images;
    public required DeviceSpriteSet toSet;

    protected override void OnCreate()
    {
        foreach ((Image image, Sprite? sprite) in images.Zip(toSet.GetSprites()))
        {
            image.Sprite = sprite;
        }
    }
}
