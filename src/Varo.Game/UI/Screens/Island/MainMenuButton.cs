namespace Varo.UI;

/// <summary>A button of the prototype menu, highlighted while it is looked at.</summary>
public sealed class MainMenuButton : Component
{
    public int buttonID;

    private SceneObject? _highlight;
    private SceneObject? _gauge;

    public void SetOn(bool on)
    {
        _gauge?.LocalScale = new Vector3(0f, 1f, 1f);
        _highlight?.Active = on;
    }

    protected override void OnCreate()
    {
        _gauge = Owner.Find("GazeGauge");
        _highlight = Owner.Find("SelectionHighlight");
        SetOn(false);
    }

    protected override void OnFirstFrame() => SetOn(false);
}
