namespace Varo.UI;

/// <summary>A prototype menu that loads the scene of the aircraft whose button is looked at and clicked.</summary>
public sealed class TempSelectMenu : Component
{
    private const int HANG_GLIDER_SCENE = 1;
    private const int WINGSUIT_SCENE = 2;

    /// <summary>The scenes in the order that the menu numbers them, which need not be the order they were named in.</summary>
    public required string[] scenes;

    private SceneObject? _gazeTF;

    protected override void OnCreate() => _gazeTF = Scenes.Find("GazeDirection");

    protected override void OnFrame()
    {
        if (_gazeTF is null
            || !Mouse.Buttons.WasPressed(MouseButton.Left)
            || !Cast.Ray(_gazeTF.Position, _gazeTF.Forward, MainMenuHandler.REACH_METRES, LayerMask.All, out CastHit hit))
        {
            return;
        }

        switch (hit.Collider.Owner.Name)
        {
            case "Button_HangGlider":
                Scenes.Load(scenes[HANG_GLIDER_SCENE]);
                break;
            case "Button_WingSuit":
                Scenes.Load(scenes[WINGSUIT_SCENE]);
                break;
        }
    }
}
