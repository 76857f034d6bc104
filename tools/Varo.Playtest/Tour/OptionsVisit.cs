/*
 * Walks through the sections listed on the options panel and turns the pages of each one, noting a
 * screen per page. LookAround goes from tile to tile, TurnPages works out how many pages a section
 * has, and ChangeSomething works the guideline toggle and music slider wherever it meets them. The
 * results are judged only after the whole walk, against the guideline setting read at its start.
 */
using Options;
using Options.Gameplay;
using Options.Music;

namespace Varo.Playtest;

/// <summary>Opens every section of the options, turns every page, and changes a toggle and a slider on the way.</summary>
internal sealed class OptionsVisit(Visitor visitor, Report report)
{
    private const float MUSIC_LEVEL = 0.25f;

    public void LookAround()
    {
        bool guideline = ControlScheme.GuidelineEnabled;
        bool rumbled = false;
        // Rumble passes quickly, so it is sampled before each frame and latched: one frame of it
        // anywhere in the walk is enough.
        void Feel() => rumbled |= Gamepad.Rumble != Vector2.Zero;
        visitor.Game.BeforeFrame += Feel;

        OptionsPanel options = visitor.Game.UntilPresent<OptionsPanel>();
        foreach (LobbyButton tile in options._buttonParent.GetAllInChildren<LobbyButton>())
        {
            // A header reading "Two Words" gives "options-two-words".
            string section = $"options-{tile._header!.Text.ToLowerInvariant().Replace(' ', '-')}";
            visitor.Choose(tile.Owner);
            TurnPages(options.Owner, section);
            visitor.Choose(tile.Owner);
        }

        visitor.Game.BeforeFrame -= Feel;
        // The equality fails both ways: a gamepad that never rumbled, and a rumble while playing
        // with mouse and keys.
        report.Check(rumbled == (visitor.Device == PilotDevice.Gamepad), "The gamepad must rumble in menus, and only when in use.");
        report.Check(ControlScheme.GuidelineEnabled != guideline, "The guideline toggle changed nothing.");
        report.Check(
            Maths.Approximately(AudioManager.Instance.GetNormalisedVolume(AudioState.Music), MUSIC_LEVEL),
            "The music slider did not set the volume.");
    }

    private void TurnPages(SceneObject options, string section)
    {
        SceneObject[]? tabs = options.GetInChildren<ControlsPanel>()?._tabForms;
        // Tabs take precedence over pagination, and a section with neither counts as one page.
        int pages = tabs?.Length ?? options.GetInChildren<Pagination>()?.PageAmount ?? 1;
        for (int page = 0; page < pages; page++)
        {
            if (page > 0)
            {
                // A tab is chosen by its index, whereas "Next page" only steps forward, so pages
                // must be visited in ascending order.
                visitor.Choose(tabs?[page] ?? Visitor.Find("Next page")!);
            }

            ChangeSomething(options);
            visitor.See(pages > 1 ? $"{section}-{page + 1}" : section);
        }
    }

    private void ChangeSomething(SceneObject options)
    {
        if (options.GetInChildren<GuidelineToggle>() is { } toggle)
        {
            // Picks the form for the opposite state: 0 when the toggle is on, 1 when it is off. An
            // even number of flips over the walk would cancel out and fail the check in
            // LookAround.
            visitor.Choose(toggle._optionForms[toggle.GetIsOn() ? 0 : 1]);
        }

        if (options.GetInChildren<MusicSlider>() is { } music)
        {
            // The slider rounds down to its steps.
            visitor.Drag(music._musicLevel, MUSIC_LEVEL + 0.025f);
        }
    }
}
