namespace Varo.Content.UI;

/// <summary>The lobby menu's page with a course's leaderboard, and its two notes for when there is none to show.</summary>
internal sealed record LeaderboardPane(LeaderboardContainer Container, SceneObject NoConnection, SceneObject NotAvailable)
{
    // Eleven rows fit: the best ten and the player's own.
    private const float ROW_HEIGHT = 46f;
    private const float ROW_SPACING = 5f;
    private const float LIST_HEIGHT = LobbyLayout.PAGE_HEIGHT - 2f * Theme.MARGIN;

    private const float TROPHY_SIZE = 230f;

    private const string NO_MORE = "No more times yet";

    /// <summary>Up to this many times leave most of the list bare, so the trophy stands in what is left of it.</summary>
    private const int FEW_TIMES = 3;

    public static LeaderboardPane Build(SceneObject menu)
    {
        SceneObject card = menu.Card("Leaderboard").Fill().Hidden().With(new PageHeading { text = "Leaderboard" });

        // A board of a few times is mostly bare, and glass that large would show the railing and the poles through it.
        card.Require<Image>().Sprite = Shapes.OpaquePanel;
        card.AsRow(Theme.MARGIN, Alignment.Top).Padded(Theme.MARGIN, Theme.MARGIN);

        SceneObject side = card.Column("Subject", spacing: 8f).Sized(340f, LIST_HEIGHT);
        Label map = side.Title("", Alignment.Left);
        Label course = side.Body("", Alignment.Left);
        Image aside = side.Icon(Icons.Trophy, TROPHY_SIZE).Tinted(Theme.Control).Tall(0f).Grow();
        ChoiceRow tabs = side.Choices("Tabs", ["Everyone", "Friends"], tab => ShowTab(card.Require<LeaderboardContainer>(), tab));

        SceneObject list = card.Column("Rows", spacing: ROW_SPACING).Sized(0f, LIST_HEIGHT).Grow();
        LeaderboardContainer container = card.Add(new LeaderboardContainer
        {
            _levelInfo = Catalogue.Info,
            _headerText = map,
            _courseText = course,
            _globalParent = tabs.Forms[0],
            _localParent = tabs.Forms[1],
            _selectionOutline = tabs.Highlight,
            _slideParent = list,
            _baseSlide = Row(list),
        });
        LeaderboardPane pane = new(
            container, Note(list, "The leaderboard could not be reached."), Note(list, "There is no leaderboard here."));
        SceneObject rest = list.Box("Rest").Fill();
        rest.Add(new Rest
        {
            trophy = rest.Icon(Icons.Trophy, TROPHY_SIZE).Tinted(Theme.Control).Owner.Hidden(),
            aside = aside,
            end = rest.Text("", Theme.BODY_SIZE, Alignment.Left).Tinted(Theme.Muted),
        });
        return pane;
    }

    private static void ShowTab(LeaderboardContainer board, int tab)
    {
        Action<bool> view = tab == 0 ? board.ViewGlobal : board.ViewLocal;
        view(false);
    }

    private static LeaderboardSlide Row(SceneObject list)
    {
        SceneObject row = list.ListRow("Row", ROW_HEIGHT);
        LeaderboardSlide slide = row.Add(new LeaderboardSlide
        {
            _highlight = row.Shape("Mine", Shapes.Accent).Fill().Owner,
            _positionText = row.Text("", 24f, Alignment.Right, bold: true).Wide(36f),
            _nameText = row.Text("", 25f, Alignment.Left).Grow(),
            _scoreText = row.Text("", 25f, Alignment.Right, bold: true).Wide(180f),
        });
        Label end = row.Text("", Theme.BODY_SIZE, Alignment.Left).Tinted(Theme.Muted).Fill(new Insets(Theme.GAP, 0f));
        row.Add(new VacantPlace { end = end });
        return slide;
    }

    private static SceneObject Note(SceneObject list, string text)
    {
        SceneObject note = list.Box("Note").Fill().AsColumn(align: Alignment.Centre).Hidden();
        note.Icon(Icons.Globe, 72f).Tinted(Theme.Muted);
        note.Body(text);
        return note;
    }

    /// <summary>
    /// The board is padded with nameless rows. They are not drawn, so that a board of one time does not read as a list of
    /// blanks; the first of them says in a plain line that there is nothing more, and the board reads as finished.
    /// </summary>
    private sealed class VacantPlace : Component
    {
        public required Label end;

        private LeaderboardSlide? _row;
        private Image? _ground;

        protected override void OnLateFrame()
        {
            _row ??= Owner.Require<LeaderboardSlide>();
            _ground ??= Owner.Require<Image>();

            bool named = Named(_row);
            _row._scoreText.Enabled = _row._positionText.Enabled = _row._nameText.Enabled = _ground.Enabled = named;
            string line = named ? "" : RowAbove() is not { } above ? "No times yet" : Named(above) ? NO_MORE : "";
            if (end.Text != line)
            {
                end.Text = line;
            }
        }

        private static bool Named(LeaderboardSlide row) => row._nameText.Text != "";

        /// <summary>The shown row just above this one; the pane's notes share the list, so they are passed over.</summary>
        private LeaderboardSlide? RowAbove()
        {
            IReadOnlyList<SceneObject> siblings = Owner.Parent!.Children;
            for (int i = Owner.SiblingIndex - 1; i >= 0; i--)
            {
                if (siblings[i].Active && siblings[i].Get<LeaderboardSlide>() is { } row)
                {
                    return row;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// The list under its last time. A board of a few times would leave it a bare dark field, so the trophy stands in the
    /// middle of what is left, below the line that says there is nothing more. Otherwise it stands beside the list. A board
    /// that comes without nameless places to say that in has the line here, under its last time.
    /// </summary>
    private sealed class Rest : Component
    {
        public required SceneObject trophy;

        /// <summary>Only its picture goes, so that the tabs under it keep their place.</summary>
        public required Image aside;

        public required Label end;

        private int _times = -1;

        protected override void OnLateFrame()
        {
            IReadOnlyList<SceneObject> rows = Owner.Parent!.Children;
            int times = 0;
            bool noted = false;
            bool vacant = false;
            for (int i = 0; i < rows.Count; i++)
            {
                if (rows[i].Active && rows[i] != Owner)
                {
                    LeaderboardSlide? row = rows[i].Get<LeaderboardSlide>();
                    times += row is not null && row._nameText.Text != "" ? 1 : 0;
                    vacant |= row is not null && row._nameText.Text == "";
                    noted |= row is null;
                }
            }

            bool shown = !noted && times <= FEW_TIMES;
            if (trophy.Active != shown)
            {
                trophy.Active = shown;
                aside.Enabled = !shown;
            }

            string line = shown && times > 0 && !vacant ? NO_MORE : "";
            if (end.Text != line)
            {
                end.Text = line;
            }

            if (shown && times != _times)
            {
                _times = times;
                float pitch = ROW_HEIGHT + ROW_SPACING;
                float free = (times + 1) * pitch;
                trophy.At(Alignment.Top, y: -(free + (LIST_HEIGHT - free - TROPHY_SIZE) / 2f));
                end.Band(Alignment.Top, ROW_HEIGHT, y: -times * pitch, inset: Theme.GAP);
            }
        }
    }
}
