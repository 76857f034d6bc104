namespace Varo.UI;

/// <summary>Gives a flip-book the pictures of the headset in use.</summary>
public sealed class SetSpritesSequence : Component
{
    public required SpriteSequence sequence;
    public required DeviceSpriteSet toSet;

    protected override void OnCreate() => sequence.SetSprites(toSet.GetSprites());
}
