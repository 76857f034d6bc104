namespace Options;

/// <summary>One line of an options page: a name on the left, a widget on the right and a rule beneath.</summary>
public sealed class OptionRow : Component
{
    private const int SECTION_GAP = 3;

    public required LayoutItem _layoutElement;
    public required LayoutItem _leftSection;
    public required LayoutItem _rightSection;
    public required SceneObject _bottomBar;
    public required Label _nameText;
    public required SceneObject _contentParent;

    public void SetLeftWidth(int width) => _leftSection.PreferredWidth = width - SECTION_GAP;

    public void SetHeight(int height) => _layoutElement.PreferredHeight = height;

    public void ShowBottom(bool isShown) => _bottomBar.Active = isShown;
}
