namespace Varo.Content.UI;

/// <summary>The game's name and the prompts that lead from the title to the lobby.</summary>
public static class TitlePrompts
{
    private const float CIRCLE_SIZE = 150f;
    private const float PROMPT_HEIGHT = -230f;

    /// <summary>Makes the title as a canvas under a sheet.</summary>
    public static SceneObject Build(SceneObject sheet)
    {
        SceneObject title = Ui.Canvas("Title", 1400f, 900f, sheet);
        Wordmark(title, 230f).At(Alignment.Centre, y: 190f);
        Label strapline = title.Caption("WINGSUIT RACING").Tinted(Theme.Text).Shadowed()
            .Sized(900f, 60f).At(Alignment.Centre, y: 30f);
        (strapline.FontSize, strapline.Tracking) = (36f, 0.45f);

        return title.With(new TitleUiControlSwap { _lookUi = LookPrompt(title), _pointUi = PointPrompt(title) });
    }

    /// <summary>The game's name with a stroke of the accent colour beneath it.</summary>
    public static SceneObject Wordmark(SceneObject parent, float size)
    {
        SceneObject mark = parent.Box("Wordmark").Sized(3.6f * size, 1.3f * size);
        Label name = mark.Text("VARO", size, bold: true).Fill();
        (name.Tracking, name.Shadow) = (0.14f, Theme.Ink.WithAlpha(0.3f));
        mark.Shape("Stroke", Shapes.Pill).Tinted(Theme.Accent).Sized(3.25f * size, 0.05f * size)
            .At(Alignment.Bottom, y: 0.12f * size);
        return mark;
    }

    private static SceneObject PointPrompt(SceneObject title)
    {
        SceneObject prompt = title.Box("PointPrompt").With(new TitleTouchStart()).At(Alignment.Centre, y: PROMPT_HEIGHT);
        prompt.Button<TitleTouchStart>("Start", start => start.LoadToLobby(), Icons.Play, Emphasis.Primary).Sized(380f, 88f);
        return prompt;
    }

    private static SceneObject LookPrompt(SceneObject title)
    {
        // Away from the middle of the view, so that nobody starts the game by looking straight ahead.
        SceneObject prompt = title.Box("LookPrompt").At(Alignment.Centre, y: PROMPT_HEIGHT);
        SceneObject circle = prompt.Box("Circle").Sized(CIRCLE_SIZE, CIRCLE_SIZE).Pointable();
        circle.Shape("Disc", Shapes.Disc).Tinted(Theme.Panel).Fill();
        circle.Icon(Icons.Eye, 64f);
        var item = circle.Require<VRInteractiveItem>();
        return prompt.With(new TitleLookCircle
        {
            m_InteractiveItem = item,
            m_SelectionRadial = circle.Add(new SelectionHoverRadial
            {
                m_Selection = circle.RingFill("Ring", CIRCLE_SIZE),
                m_InteractiveItem = item,
            }),
            m_InfoText = prompt.Heading("").Shadowed().Sized(600f, 60f).At(Alignment.Centre, y: -CIRCLE_SIZE),
        });
    }
}
