namespace Varo.UI;

/// <summary>Lists the buttons on one page of the prototype menu.</summary>
public sealed class MainMenuPanel : Component
{
    public SceneObject[] buttons = [];
}
