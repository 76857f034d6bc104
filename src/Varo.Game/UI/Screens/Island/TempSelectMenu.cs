namespace Varo.UI;

/// <summary>
/// A prototype menu that loads the scene of the aircraft whose button is looked at and clicked. It takes the pointer's click, so
/// that it answers the same presses as the buttons beside it.
/// </summary>
public sealed class TempSelectMenu : Component
{
    private const int HANG_GLIDER_SCENE = 1;
    private const int WINGSUIT_SCENE = 2;

    /// <summary>The scenes in the order that the menu numbers them, which need not be the order they were named in.</summary>
    public required string[] scenes;

    private SceneObject? _gazeTF;

    // Its own rig's gaze first: the scene holds one for each rig, and the first of them need not be the one in use.
    protected override void OnCreate() => _gazeTF = Owner.FindDeep("GazeDirection") ?? Scenes.Find("GazeDirection");

    protected override void OnEnable() => ListenWhileEnabled(() => VRInput.OnClick += Press, () => VRInput.OnClick -= Press);

    private void Press()
    {
        if (_gazeTF is null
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
