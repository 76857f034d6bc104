namespace Varo.UI;

/// <summary>The picture and name of the map on its course page.</summary>
public sealed class CourseSelectImage : Component
{
    public Image? _image;
    public Label? _name;
    public Image? _pane;

    public void SetData(GameMapInfo map)
    {
        _image?.Sprite = map.icon;
        _image?.UseSpriteSize();
        _name?.Text = map.name;
        _pane?.Sprite = map.panel;
    }
}
