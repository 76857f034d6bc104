namespace Varo.Content.Racing;

/// <summary>What appears on the base camp's board when the local racer's run is over.</summary>
internal static class CourseEnd
{
    private const float UNITS_ACROSS_BOARD = 1100f;

    /// <param name="board">Follows the origin, which the manager cannot: it sleeps through the flight.</param>
    public static void Build(SceneObject board)
    {
        board.Pose = BaseCamp.Board;
        SceneObject manager = board.AddChild("CourseCompleted");
        VerdictBanner(manager.AddChild("Group").Hidden());
        manager.Add(new CourseCompletedManager
        {
            // Gone the moment the vote is carried out, so that nobody votes again while the camp fades.
            _panelSpawner = board.AddChild("Results").With(new SceneChangeDisable()).Add(new SpawnPanelTriggered
            {
                _panel = Library.Load<Template>("ResultsPanel"),
                _variantPanel = FreeFlightPanels.Results,
            }),
        });
    }

    /// <summary>Sits astride the top edge of the board.</summary>
    private static void VerdictBanner(SceneObject group)
    {
        group.LocalScale = new Vector3(BaseCamp.BoardWidth / UNITS_ACROSS_BOARD);
        group.LocalPosition = Vector3.Up * (BaseCamp.BoardWidth * 0.36f);
        SceneObject banner = Ui.Canvas("ResultsPanel", 500f, 62f, group).With(new Image { Sprite = Shapes.Accent });
        banner.Require<Canvas>().SortingOrder = 2;
        banner.AddChild("Text_CourseCompleted").Add(new WorldText { Size = Theme.HEADING_SIZE, Bold = true, SortingOrder = 3 });
    }
}
