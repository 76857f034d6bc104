namespace Adventure.Menu;

/// <summary>A map's page in the lobby in free flight: what has been found there, and a choice of time and weather.</summary>
public sealed class AdventureInfoPane : Component
{
    public required Image[] _timeIcons;

    /// <summary>The frame round the chosen button.</summary>
    public required SceneObject _timeSelection;

    public required SceneObject[] _timeParents;
    public required Label _singleRunLabel;
    public required AdventureItemGrid _itemGrid;

    /// <summary>By <see cref="AdventureItemType"/>.</summary>
    public required Label[] _amountLabels;

    public required UiRect _percentBar;
    public required Label _percentLabel;

    private Action<int>? _callback;

    public void SetData(GameMapInfo map, Action<int> callback)
    {
        foreach ((Image icon, Sprite sprite) in _timeIcons.Zip(map.variantWeatherIcons))
        {
            icon.Sprite = sprite;
        }

        List<bool> found = GameStateAssistant.RetrieveCollectables(map.index);
        var tally = new FindsTally(found);
        _singleRunLabel.Text = GameStateAssistant.RetrieveCollectablesBestRun(map.index).ToString();
        _itemGrid.SetData(found, AdventureConstants.TYPE_LIST);
        tally.ShowAmounts(_amountLabels);
        tally.ShowPercentage(_percentBar, _percentLabel);

        _callback = callback;
        SelectTime(0);
    }

    public void SelectTime(int index) => _callback?.Invoke(index);

    public void HighlightButton(int index)
    {
        if (_timeParents.ElementAtOrDefault(index) is { } button)
        {
            _timeSelection.SetParent(button, keepWorldPose: false);
        }
    }
}
