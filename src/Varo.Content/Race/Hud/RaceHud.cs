namespace Varo.Content.Race;

/// <summary>What a race shows over the flight. All of it keeps clear of the middle, where the next ring is.</summary>
public static class RaceHud
{
    private const float DISTANCE_METRES = 2f;
    private const int BOARD_ROWS = 5;

    /// <param name="eye">An object at the eyes that stays active throughout the flight.</param>
    public static GameSplatFactory Attach(SceneObject eye)
    {
        SceneObject hud = Ui.Canvas("RaceHud", 1440f, Ui.SHEET_HEIGHT, Ui.Sheet("RaceHudSheet", eye, DISTANCE_METRES));
        hud.Require<Canvas>().OnTop = true;
        SplitBoard(hud);
        ScoreLine(hud);
        PlatformDeadline(hud);
        return hud.Add(new GameSplatFactory
        {
            _mainSplat = Splats.Number(hud, "Points", 260f).At(Alignment.Centre, 440f, 220f),
            _splatData = Splats.Data,
        });
    }

    private static void SplitBoard(SceneObject hud) => hud.Add(new CheckpointTimepass
    {
        _splats = [.. Enumerable.Range(0, BOARD_ROWS).Select(row =>
            ClearOf(Splats.Strip(hud, $"Place {row + 1}", withSplit: false)).At(Alignment.TopLeft, 0f, -70f - row * 62f))],
        _timeSplat = ClearOf(Splats.Strip(hud, "Split", withSplit: true)).At(Alignment.Top, 0f, -70f),
        _missObject = Splats.Warning(hud, "RING MISSED", 380f).At(Alignment.Centre, 0f, 270f),
        _positive = Colour.Hex(0x4BE38A),
        _negative = Theme.AccentLit,
    });

    /// <summary>Keeps the other racers' names off a strip of the board.</summary>
    private static TextSplatter ClearOf(TextSplatter strip)
    {
        strip.Owner.Add(new ClearOfNames());
        return strip;
    }

    /// <summary>Asks a player who has stepped back from the start to come forward again, where the start circle shows.</summary>
    public static LerpCanvasGroup ApproachPrompt(GameSplatFactory hud)
    {
        SceneObject prompt = hud.Owner.Shape("Approach", Shapes.Pill).Tinted(Theme.Ink.WithAlpha(0.6f)).Sized(620f, 62f)
            .At(Alignment.Centre, 0f, -60f).Owner;
        prompt.Heading("STEP FORWARD TO START").Fill(new Insets(24f, 0f));
        return prompt.Fader(shown: false);
    }

    private static void ScoreLine(SceneObject hud)
    {
        // Nothing scores on the platform, so the line waits for the launch.
        SceneObject flight = hud.Box("InFlight").Fill().With(new EnableOnLaunch());
        Image line =
            flight.Shape("Score", Shapes.Pill).Tinted(Theme.Ink.WithAlpha(0.6f)).Sized(340f, 62f).At(Alignment.Top, 0f, -50f);
        line.Owner.Add(new ClearOfNames());
        hud.Add(new ScoreModeHudDisplay
        {
            _displayObject = line.Owner.Hidden(),
            _displayText = line.Owner.Heading("SCORE: 0").Fill(new Insets(24f, 0f)),
        });
    }

    private static void PlatformDeadline(SceneObject hud)
    {
        Label count = hud.Text("", 84f, bold: true).Shadowed().Sized(200f, 100f).At(Alignment.Top, 0f, -110f).Hidden();
        count.Owner.Text("The race is on. Look at the circle to jump!", bold: true).Shadowed().Sized(800f, 40f)
            .At(Alignment.Top, 0f, 40f);
        hud.Add(new DQCountdownDisplay
        {
            countdownText = count,
            disqualText = Splats.Warning(hud, "DISQUALIFIED", 420f).At(Alignment.Centre, 0f, 270f),
        });
    }
}
