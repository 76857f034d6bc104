namespace Varo.Content.UI;

/// <summary>The results board in the base camp.</summary>
internal static class ResultsBoard
{
    private const float WIDTH = 1100f;
    private const float HEIGHT = 700f;
    /// <summary>Short enough that a medal raised over the rows of a full field hangs clear of the banner on the top edge.</summary>
    private const float HEADER_HEIGHT = 100f;
    private const float FOOTER_HEIGHT = 142f;
    private const float CHECKS_WIDTH = 170f;
    private const float SCORE_WIDTH = 250f;
    private const float BUTTON_WIDTH = 290f;
    private const float BUTTON_MARGIN = 24f;
    private const float COUNTDOWN_SIZE = 60f;

    /// <summary>The column names sit just on top of the rows, as far as may be from the heading above them.</summary>
    private const float CAPTIONS_HEIGHT = 30f;

    /// <summary>Lifts the buttons clear of the toys on the tables.</summary>
    private const float LIFT_METRES = 0.27f;

    public static SceneObject Build()
    {
        var root = new SceneObject("ResultsPanel") { Layer = Layers.Menus };
        SceneObject board = Ui.Canvas("Board", WIDTH, HEIGHT, root).AsCard();
        board.LocalScale = new Vector3(BaseCamp.BoardWidth / WIDTH);
        board.LocalPosition = Vector3.Up * LIFT_METRES;

        SceneObject body = board.Box("Body").Fill(new Insets(Theme.MARGIN, HEADER_HEIGHT, Theme.MARGIN, FOOTER_HEIGHT));
        SceneObject pane = body.Box("Pane").Fill();
        SceneObject rows = pane.Column("Rows").Fill();
        SceneObject emblem = body.Box("Emblem").At(Alignment.Top).InFront();

        SceneObject footer = board.Box("Footer").Band(Alignment.Bottom, FOOTER_HEIGHT, inset: Theme.MARGIN);

        // Beside the vote it counts down, since the column names take the top corner.
        SceneObject countdown = footer.Box("Countdown").Sized(COUNTDOWN_SIZE, COUNTDOWN_SIZE)
            .At(Alignment.BottomRight, -2f * (BUTTON_WIDTH + Theme.GAP), BUTTON_MARGIN + (Theme.CONTROL_HEIGHT - COUNTDOWN_SIZE) / 2f);
        SceneObject seconds = countdown.Shape("Seconds", Shapes.Ring).Tinted(Theme.Accent).Fill().Owner;
        SceneObject retry = Choice(footer, "Retry", Icons.Retry, Emphasis.Plain, -BUTTON_WIDTH - Theme.GAP, panel => panel.ClickRestart());
        SceneObject proceed = Choice(footer, "Continue", Icons.Next, Emphasis.Primary, 0f, panel => panel.ClickContinue());
        SceneObject undecided = footer.Row("Undecided", align: Alignment.Left).Sized(420f, 40f).At(Alignment.TopLeft, y: -6f).Hidden();
        undecided.Caption("DECIDING");

        board.Add(new FitRows { pane = pane.Require<UiRect>(), rows = rows.Require<StackLayout>() });
        return root.With(new ResultsPanel
        {
            _mainHeader = board.Heading("", Alignment.Left).Sized(460f, 56f).At(Alignment.TopLeft, Theme.MARGIN, -20f),
            _scoreHeader = Captions(pane),
            _slideTemplate = new Template("Result", Row),
            _slideParent = rows,
            _resultSlideGroup = rows.Require<StackLayout>(),
            _paneTransform = pane.Require<UiRect>(),
            _emblemTransform = emblem.Require<UiRect>(),
            _medalObjects = [.. Medals.Large.Select(medal => Emblem(emblem, medal))],
            _crashedObject = Emblem(emblem, Medals.LargeCrash),
            _resultsReadyDisplay = Votes(undecided, retry, proceed, voters: 4, size: 38f),
            _resultsReadyGroupDisplay = Votes(undecided, retry, proceed, voters: 8, size: 30f),
            _countdownPane = countdown,
            _countdownTextObject = seconds,
            _countdownText = seconds.Text("", bold: true).Fill(),
            _countdownSpinner = countdown.Spinner(COUNTDOWN_SIZE - 8f),
            _waitingForPlayersObject = Notice(board, "Waiting for the others", y: -12f),
            _findingGame = Notice(board, "Looking for a public race", y: -38f),
            _leaveButton = footer.Button<ResultsPanel>("Leave party", panel => panel.ClickLeave(), Icons.Exit)
                .Wide(240f).At(Alignment.BottomLeft, y: BUTTON_MARGIN),
            _leaveConfirm = LeaveQuestion(board),
        });
    }

    private static SceneObject Row()
    {
        SceneObject row = Ui.Part("Result").With(new Image { Sprite = Shapes.Rounded, Colour = Theme.Faint }).AsRow().Padded(Theme.GAP, 0f);
        SceneObject place = row.Box("Place").Wide(48f);
        Image flair = place.Icon(null);
        Label name = row.Text("", 30f, Alignment.Left, bold: true).Wide(0f).Grow();
        Label checks = row.Text("", align: Alignment.Right).Tinted(Theme.Muted).Wide(CHECKS_WIDTH);
        Label score = row.Text("", 30f, Alignment.Right, bold: true).Wide(SCORE_WIDTH);
        checks.Markup = score.Markup = true;
        row.Add(new Standing { number = place.Text("", bold: true).Tinted(Theme.Muted).Sized(48f, 36f) });
        return row.With(new ResultsSlide
        {
            _nameText = name,
            _checkpointText = checks,
            _scoreText = score,
            _timeObject = score.Owner,
            _genericTxt = row.Text("", align: Alignment.Right, bold: true).Tinted(Theme.AccentLit).Wide(SCORE_WIDTH),
            _medalSprites = Medals.Small,
            _crashedSprite = Medals.SmallCrash,
            _flairImage = flair,
            _flairObject = flair.Owner,
            _flairTransform = flair.Owner,
            _layoutElement = row.GetOrAdd<LayoutItem>(),
            _standardHeight = 54f,
            _midHeight = 51f,
            _slimHeight = 40f,
        });
    }

    /// <summary>The names of the columns, which ride on top of the pane. Returns that of the last.</summary>
    private static Label Captions(SceneObject pane)
    {
        SceneObject captions = pane.Row("Captions").Band(Alignment.Top, CAPTIONS_HEIGHT, y: CAPTIONS_HEIGHT).Padded(Theme.GAP, 0f);
        captions.Box("Place").Wide(48f);
        captions.Caption("RACER", Alignment.Left).Grow();
        captions.Caption("RINGS", Alignment.Right).Wide(CHECKS_WIDTH).Owner.Active = ResultsPanel.IsTimed();
        return captions.Caption("", Alignment.Right).Wide(SCORE_WIDTH);
    }

    private static SceneObject Emblem(SceneObject parent, Sprite sprite) => parent.Icon(sprite, sprite.Size.X).Hidden().Owner;

    /// <summary>Adds a button and returns the place over it where its votes gather.</summary>
    private static SceneObject Choice(SceneObject footer, string text, Sprite icon, Emphasis emphasis, float x, Action<ResultsPanel> vote)
    {
        footer.Button(text, vote, icon, emphasis).Wide(BUTTON_WIDTH).At(Alignment.BottomRight, x, BUTTON_MARGIN);
        return footer.Row($"{text}Votes", spacing: 6f).Sized(BUTTON_WIDTH, 40f).At(Alignment.TopRight, x, -6f);
    }

    private static ResultsReadyDisplay Votes(SceneObject undecided, SceneObject retry, SceneObject proceed, int voters, float size)
    {
        SceneObject waiting = undecided.Row("Voters", spacing: 6f, Alignment.Left);
        return waiting.Add(new ResultsReadyDisplay
        {
            _undecidedPane = undecided,
            _undecidedConatiner = waiting,
            _retryContainer = retry,
            _continueContainer = proceed,
            _readyIcons = [.. Enumerable.Range(0, voters).Select(_ => ReadyIcons.Add(waiting, size))],
            _narrowWidth = 240f,
        });
    }

    private static SceneObject Notice(SceneObject board, string text, float y) =>
        board.Text(text, Theme.CAPTION_SIZE, Alignment.Right).Tinted(Theme.Muted).Sized(340f, 26f).At(Alignment.TopRight, -Theme.MARGIN, y).Owner;

    private static SceneObject LeaveQuestion(SceneObject board)
    {
        SceneObject cover = board.Cover("LeaveQuestion", depth: 2);
        SceneObject buttons = cover.Question(Icons.Exit, "Leave the party?", "The others go on without you.");
        buttons.Answers<ResultsPanel>("Stay", panel => panel.ClickLeaveNo(), "Leave", panel => panel.ClickLeaveYes());
        return cover;
    }

    /// <summary>
    /// Shortens the board to the rows it holds, so that a few results do not stand in a large dark field. Its foot stays where
    /// the full board's stands, just clear of the toys, so the buttons never move under the pointer, and it grows upward as
    /// results arrive; a short board then hangs between the posts at eye height, not up in the sky.
    /// </summary>
    internal sealed class FitRows : Component
    {
        private const float LEAST_HEIGHT = 330f;

        public required UiRect pane;
        public required StackLayout rows;

        private float _foot = float.NaN;

        /// <summary>How far the top edge stands below that of the full board, in metres, for what rides on it.</summary>
        public float LoweredMetres { get; private set; }

        protected override void OnLateFrame()
        {
            UiRect board = Owner.Require<UiRect>();
            if (float.IsNaN(_foot))
            {
                _foot = Owner.LocalPosition.Y - HEIGHT / 2f * Owner.LocalScale.Y;
            }

            float wanted = Math.Clamp(board.Size.Y - pane.Size.Y + Stacked(), LEAST_HEIGHT, HEIGHT);
            if (wanted != board.Size.Y)
            {
                board.Resize(LayoutAxis.Down, wanted);
                Owner.LocalPosition = Owner.LocalPosition with { Y = _foot + wanted / 2f * Owner.LocalScale.Y };
                LoweredMetres = (HEIGHT - wanted) * Owner.LocalScale.Y;
            }
        }

        private float Stacked()
        {
            float height = rows.Padding.Top + rows.Padding.Bottom + Theme.GAP;
            int count = 0;
            foreach (SceneObject row in rows.Owner.Children)
            {
                if (row.Active && row.Get<LayoutItem>() is { Ignore: false } item)
                {
                    height += item.PreferredHeight ?? 0f;
                    count++;
                }
            }

            return height + rows.Spacing * Math.Max(0, count - 1);
        }
    }

    /// <summary>Numbers the places that earn no medal, and makes the player's own row stand out.</summary>
    private sealed class Standing : Component
    {
        public required Label number;

        private int _place = -1;

        protected override void OnLateFrame()
        {
            if (_place == Owner.SiblingIndex)
            {
                return;
            }

            _place = Owner.SiblingIndex;
            ResultsSlideData racer = Owner.Require<ResultsSlide>().Data;
            number.Text = racer.Finished && _place >= Medals.Small.Length ? $"{_place + 1}" : "";
            if (racer.isMe)
            {
                Owner.Require<Image>().Tinted(Colour.White).Sprite = Shapes.ControlLit;
            }
        }
    }
}
