namespace Varo.Content.UI;

// Questions that interrupt a panel.
public static partial class Ui
{
    /// <summary>A veil over a whole panel that dims it and keeps the pointer from it. It starts hidden.</summary>
    public static SceneObject Cover(this SceneObject panel, string name, int depth = 1) =>
        panel.Shape(name, Shapes.Box(Theme.PANEL_RADIUS, Theme.Ink.WithAlpha(0.8f))).Fill().Owner
            .Solid(depth: 0.5f).LaidOver(depth).Hidden();

    /// <summary>
    /// Dims everything behind a popup that stands in front of other menus, and keeps the pointer from it, while the popup is
    /// shown: it lies one depth behind the popup and goes with it.
    /// </summary>
    public static SceneObject Veiled(this SceneObject popup)
    {
        const float REACH = 4000f;
        SceneObject veil = Canvas("Veil", REACH, REACH, popup).At(Alignment.Centre)
            .With(new Image { Colour = Theme.Veil }).Solid();
        veil.Require<Canvas>().SortingOrder = popup.Require<Canvas>().SortingOrder - ORDERS_PER_DEPTH;
        veil.LocalPosition = Vector3.Forward * UNITS_PER_DEPTH;
        return popup;
    }

    /// <summary>Puts a question in the middle of a cover and returns its row of buttons, still empty.</summary>
    public static SceneObject Question(this SceneObject cover, Sprite icon, string heading, string text) =>
        cover.Dialogue().Ask(icon, heading, text);

    /// <summary>Writes a question into a column and returns its row of buttons, still empty.</summary>
    public static SceneObject Ask(this SceneObject card, Sprite icon, string heading, string text)
    {
        card.Icon(icon, 56f).Tinted(Theme.AccentLit);
        card.Heading(heading);
        card.Body(text);
        return card.Row("Buttons");
    }

    /// <summary>Fills a row with two answers of equal width: the one that turns the question down, then the primary one.</summary>
    /// <param name="decline">Called, as <paramref name="accept"/> is, on the nearest <typeparamref name="T"/> above the row.</param>
    public static void Answers<T>(this SceneObject row, string no, Action<T> decline, string yes, Action<T> accept)
        where T : Component
    {
        row.Button(no, decline).Wide(0f).Grow();
        row.Button(yes, accept, emphasis: Emphasis.Primary).Wide(0f).Grow();
    }

    /// <summary>Writes a message into a column, its title and text to be filled in when it opens, and the button that closes it.</summary>
    /// <param name="close">Called on the nearest <typeparamref name="T"/> above the card.</param>
    public static (Label Title, Label Text) Message<T>(this SceneObject card, Action<T> close, Sprite? icon = null)
        where T : Component
    {
        if (icon is not null)
        {
            card.Icon(icon, 56f).Tinted(Theme.AccentLit);
        }

        (Label title, Label text) = (card.Heading(""), card.Body(""));
        card.Button("OK", close, emphasis: Emphasis.Primary);
        return (title, text);
    }

    /// <summary>An opaque card in the middle of a cover, whose parts form a column.</summary>
    public static SceneObject Dialogue(this SceneObject cover) =>
        cover.Shape("Dialogue", Shapes.OpaquePanel).Wide(720f).Owner
            .AsColumn(padding: Theme.MARGIN).With(new FitToContent { Height = true });
}
