namespace Varo.UI;

/// <summary>Shows the start prompt that suits what the player holds.</summary>
public sealed class TitleUiControlSwap : Component
{
    public required SceneObject _lookUi;
    public required SceneObject _pointUi;

    protected override void OnFrame()
    {
        bool hasPointer = VRMapping.HandsConnected(true) || VRMapping.NubConnected(true);
        _lookUi.Active = !hasPointer;
        _pointUi.Active = hasPointer;
    }
}
