/*
 * Builds the question as one tree: a canvas with a veil over the view, and on it a card with two
 * answers. StartupContent registers Build as the template for QuitPrompt, which gets both answers'
 * rects and a callback that lights one of them.
 */
namespace Varo.Content.Startup;

/// <summary>The system's question whether to quit, laid over the whole view.</summary>
public static class QuitScreen
{
    /// <summary>Over the menus and their reticle, but under the fade.</summary>
    private const int SORTING_ORDER = 90;

    public static SceneObject Build()
    {
        SceneObject sheet = Ui.Sheet("QuitPrompt", null, metres: 0.5f).With(new Canvas { OnTop = true, SortingOrder = SORTING_ORDER });
        // Far larger than the 720 by 290 card, so the view around the card is dimmed as well.
        sheet.Shape("Veil", Sprite.Solid).Tinted(Theme.Ink.WithAlpha(0.72f)).Sized(6000f, 3000f);

        SceneObject card = sheet.Shape("Card", Shapes.OpaquePanel).Owner;
        card.Sized(720f, 290f).AsColumn(padding: Theme.MARGIN);
        card.Title("Quit Varo?");
        card.Body("Your progress is saved.");
        card.Spacer();
        SceneObject row = card.Row("Answers");
        Image stay = Answer(row, "Keep playing");
        Image quit = Answer(row, "Quit");
        // Both faces start as plain controls, and the callback sets the two sprites together, so
        // after a call exactly one is lit: true lights Quit, false lights Keep playing.
        return sheet.With(new QuitPrompt
        {
            stayButton = stay.Owner.Require<UiRect>(),
            quitButton = quit.Owner.Require<UiRect>(),
            highlight = quitting => (quit.Sprite, stay.Sprite) = quitting ? (Shapes.AccentLit, Shapes.Control) : (Shapes.Control, Shapes.AccentLit),
        });
    }

    private static Image Answer(SceneObject row, string text)
    {
        Image face = row.Shape(text, Shapes.Control).Sized(320f, Theme.CONTROL_HEIGHT);
        face.Owner.Text(text, bold: true).Fill();
        return face;
    }
}
