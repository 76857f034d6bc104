namespace Varo.Content.Race;

/// <summary>What appears on the base camp's board when the local racer's run is over.</summary>
internal static class CourseEnd
{
    private const float UNITS_ACROSS_BOARD = 1100f;

    /// <param name="board">Follows the origin, which the manager cannot: it sleeps through the flight.</param>
    public static void Build(SceneObject board)
    {
        board.Pose = BaseCamp.Board;
        SceneObject manager = board.AddChild("CourseCompleted");
        SceneObject results = board.AddChild("Results").With(new SceneChangeDisable());
        VerdictBanner(manager.AddChild("Group").Hidden(), results);
        manager.Add(new CourseCompletedManager
        {
            // Gone the moment the vote is carried out, so that nobody votes again while the camp fades.
            _panelSpawner = results.Add(new SpawnPanelTriggered
            {
                _panel = Library.Load<Template>("ResultsPanel"),
                _variantPanel = FreeFlightPanels.Results,
            }),
        });
    }

    /// <summary>Sits astride the top edge of the board, which comes down when it holds a few rows.</summary>
    private static void VerdictBanner(SceneObject group, SceneObject results)
    {
        group.LocalScale = new Vector3(BaseCamp.BoardWidth / UNITS_ACROSS_BOARD);
        group.LocalPosition = Vector3.Up * (BaseCamp.BoardWidth * 0.36f);
        group.Add(new OnBoardTop { results = results, fullHeight = group.LocalPosition.Y });
        SceneObject banner = Ui.Canvas("ResultsPanel", 500f, 62f, group).With(new Image { Sprite = Shapes.Accent });
        banner.Require<Canvas>().SortingOrder = 2;
        banner.AddChild("Text_CourseCompleted").Add(new WorldText { Size = Theme.HEADING_SIZE, Bold = true, SortingOrder = 3 });
    }

    /// <summary>Keeps the banner on the top edge of the results board as that edge comes down or goes up.</summary>
    private sealed class OnBoardTop : Component
    {
        public required SceneObject results;

        /// <summary>Metres above the camp's board at which the banner stands over a full board.</summary>
        public required float fullHeight;

        private ResultsBoard.FitRows? _board;

        protected override void OnLateFrame()
        {
            if (!_board.IsAlive())
            {
                _board = results.GetInChildren<ResultsBoard.FitRows>();
            }

            float height = fullHeight - (_board?.LoweredMetres ?? 0f);
            if (Owner.LocalPosition.Y != height)
            {
                Owner.LocalPosition = Owner.LocalPosition with { Y = height };
            }
        }
    }
}
