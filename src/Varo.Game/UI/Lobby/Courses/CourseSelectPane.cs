namespace Varo.UI;

/// <summary>The grid of a map's course tiles, with the random tile last.</summary>
public sealed class CourseSelectPane : Component
{
    public required Template _buttonTemplate;
    public required SceneObject _buttonParent;

    private readonly List<CourseSelectButton> _buttons = [];

    /// <summary>Random courses are drawn from below this: the highest open course of the page built last.</summary>
    public static int MaxRandom { get; private set; }

    /// <summary>
    /// Builds the tiles and picks the highest open course, or the random tile when all are open. The callback gets a course,
    /// or for the random tile its drawn course r as -(r + 1).
    /// </summary>
    public void SetData(GameModeInfo mode, GameMapInfo map, CourseSelectPreview preview, Action<int> callback)
    {
        _buttonParent.DiscardChildren();
        _buttons.Clear();
        foreach (int course in Enumerable.Range(0, map.courseAmount))
        {
            AddTile(() => callback(course)).SetData(course, map, preview, mode);
        }

        MaxRandom = Math.Max(0, _buttons.FindLastIndex(tile => !tile.IsLocked()));
        int drawn = Rng.Shared.Range(0, MaxRandom);
        int randomPick = -(drawn + 1);
        AddTile(() => callback(randomPick)).SetData(map, preview, drawn);

        callback(_buttons.Exists(tile => tile.IsLocked()) ? MaxRandom : randomPick);
    }

    /// <summary>A negative index stands for the random tile.</summary>
    public void HighlightButton(int index)
    {
        int picked = index < 0 ? _buttons.Count - 1 : index;
        for (int i = 0; i < _buttons.Count; i++)
        {
            _buttons[i].SetHighlight(i == picked);
        }
    }

    private CourseSelectButton AddTile(Action pick)
    {
        CourseSelectButton tile = _buttonTemplate.Spawn(_buttonParent).Require<CourseSelectButton>();
        tile.SetCallback(pick);
        _buttons.Add(tile);
        return tile;
    }
}
