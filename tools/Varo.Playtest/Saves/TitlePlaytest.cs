namespace Varo.Playtest;

/// <summary>Starts the game, reads whatever the title tells about the start, and goes on to the first scene.</summary>
internal static class TitlePlaytest
{
    /// <summary>More messages than the start can have would mean that closing one brings it back.</summary>
    private const int MAX_MESSAGES = 6;

    private const float READING_SECONDS = 1f;

    public static Command Create() => Playtests.Command(
        "title",
        "Starts the game, on --data-from for damaged saves, and reads what the title tells before the first scene.",
        Play);

    private static void Play(ParseResult arguments, Report report)
    {
        // What a damaged folder makes the game report is the point of this playtest.
        string[] reported =
        [
            UserAssistant.DAMAGED_TITLE, UserAssistant.MISSING_TITLE, UserAssistant.HELD_LESS_TITLE,
            UserAssistant.AFRESH_TITLE, UserAssistant.UNSAVED_TITLE, InitMultiplayer.SETTINGS_UNREAD_TITLE,
        ];
        Array.ForEach(reported, title => report.ExpectError($"Reporting Error: {title} - "));
        report.ExpectError("UserAssistant() - LoadFromDisk : ");

        using PlayedGame game = new PlayedGame(arguments).Boot();
        game.Until("the login", () => PartyMediator.Initialised, 60f);
        game.Wait(READING_SECONDS);
        game.Shot("title");

        List<string> told = [];
        for (; TitleMessageBox.Holding && told.Count < MAX_MESSAGES; game.Wait(READING_SECONDS))
        {
            told.Add(Scenes.FindAll<TitleMessageBox>().Single()._msgTitleText.Text);
            game.Shot($"title-told-{told.Count}");
            game.Click(Visitor.Find("OK") ?? throw new MissedAimException("The title's message has no OK button."));
        }

        report.Check(!TitleMessageBox.Holding, $"The title kept showing messages after {MAX_MESSAGES}.");
        game.Until("the first scene after the title", () => Scenes.Active.Name != PlatformSetup.TITLE_SCENE, 60f);
        report["told"] = told;
        report["scene"] = Scenes.Active.Name;
    }
}
