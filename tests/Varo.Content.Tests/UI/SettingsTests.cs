/*
 * Drives the options menu, the wardrobe and the party list through their real templates and
 * compares what they show with what is stored. Most tests boot the game, call Open to spawn the
 * menu and press one section's button, then work the controls found inside it. State lives in
 * shared places such as QualityManager, ControlScheme and UserAssistant.Record, so a test that
 * needs a certain starting value sets it after booting and, where the page reads it on opening,
 * before Open.
 */
using Options;
using Options.Gameplay;
using Options.Graphics;

namespace Varo.Tests.UI;

public sealed class SettingsTests
{
    /// <summary>
    /// These three are positions that OptionsPanel.HandleButton takes, so they must follow the
    /// order of the menu's buttons.
    /// </summary>
    private const int SUITS = 0;
    private const int CONTROLS = 1;
    private const int GRAPHICS = 3;

    [Fact]
    public void The_graphics_page_shows_the_players_choice_during_the_lobbys_override() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        QualityManager.Instance.SetQualityLevel(QualityLevel.Medium);
        // The override is put in force before the page opens, so a page that read the settings in
        // use would show the lobby's values instead of Medium and 2x.
        QualityOverrides.Initiate("Lobby");
        SceneObject menu = Open(GRAPHICS);
        IndexSlider preset = menu.GetInChildren<QualityPresetSlider>()!;
        IndexSlider edges = menu.GetInChildren<AntiAliasingSlider>()!;
        Assert.Equal(("Medium", "2x"), (Shown(preset), Shown(edges)));

        // 0.4 lies between two steps and must settle on 0, which is Off; changing one option also
        // turns the preset's name to Custom.
        edges._slider.SetValue(0.4f, applyValue: true);
        Assert.Equal(("Custom", "Off", 0f), (Shown(preset), Shown(edges), edges._slider.Value));

        menu.GetInChildren<EyeBufferSlider>()!._qualityLevel.SetValue(31.7f, applyValue: true);
        // Lifting the override brings the player's settings back into use, which shows that both
        // edits reached them and not the lobby's temporary ones.
        QualityOverrides.Reset();
        Assert.Equal((AntiAliasingLevel.Disabled, 1.55f), (QualityManager.Settings.antiAliasing, QualityManager.Settings.eyeBufferRes));
    });

    [Fact]
    public void Only_another_scheme_resets_pitch_and_comfort() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        ControlSchemeOption option = Open(CONTROLS).GetInChildren<ControlSchemeOption>()!;
        (ControlScheme.InvertFlight, ControlScheme.Comfort) = (false, 1.1f);

        // Choice 1 must leave both values set above untouched, and the highlight moves under the
        // chosen form.
        option.SelectControl(1);
        Assert.Equal((false, false, 1.1f), (ControlScheme.TouchWanted, ControlScheme.InvertFlight, ControlScheme.Comfort));
        Assert.Same(option._optionForms[1], option._selectHighlight!.Parent);

        // Choice 3 changes the scheme, so pitch turns to inverted and comfort goes from 1.1 to
        // 0.8.
        option.SelectControl(3);
        Assert.Equal((ControlScheme.SCHEME_AXIS, true, 0.8f), (ControlScheme.Scheme, ControlScheme.InvertFlight, ControlScheme.Comfort));
    });

    [Theory]
    [InlineData(PlatformTarget.Oculus_PC, ActiveDevice.Rift, "Hands")]
    [InlineData(PlatformTarget.Steam, ActiveDevice.Vive, "Hands, Grip")]
    [InlineData(PlatformTarget.Oculus_Standalone, ActiveDevice.Quest, "Hands, Refresh rate")]
    [InlineData(PlatformTarget.Oculus_Mobile, ActiveDevice.Go, "Hand aim, Less detail at the edges, Refresh rate")]
    public void A_headset_is_offered_the_options_that_it_has(PlatformTarget target, ActiveDevice device, string expected) => Fresh.Run(() =>
    {
        OpenAirRace.Boot(target, device);
        SceneObject menu = Open(CONTROLS);
        var controls = menu.GetInChildren<ControlsPanel>()!;
        // The order matters at the end: the graphics section has to be open before its next page
        // can be turned to.
        Action[] pages =
        [
            .. Enumerable.Range(0, controls._tabForms.Length).Select(tab => (Action)(() => controls.SelectPane(tab))),
            () => menu.Require<OptionsPanel>().HandleButton(GRAPHICS),
            () => menu.GetInChildren<Pagination>()!.NextPage(),
        ];

        // Texts are pooled over the pages, so an option counts as offered wherever it appears.
        HashSet<string> texts = [];
        foreach (Action turnTo in pages)
        {
            turnTo();
            Frames.Step(2);
            texts.UnionWith(menu.GetAllInChildren<Label>().Select(label => label.Text));
        }

        // The expected strings list their options in the order of this array, and a label has to
        // match a name exactly.
        string[] particular = ["Hands", "Hand aim", "Grip", "Less detail at the edges", "Refresh rate"];
        Assert.Equal(expected, string.Join(", ", particular.Where(texts.Contains)));
    });

    [Fact]
    public void One_pane_is_open_at_a_time_and_reopening_cancels_its_closing() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        OptionsPanel menu = Open(CONTROLS).Require<OptionsPanel>();

        // Open has already opened Controls. Pressing Graphics starts to close it, and pressing
        // Controls again with no frame between must call that closing off.
        Array.ForEach([GRAPHICS, CONTROLS], menu.HandleButton);
        Frames.Seconds(1f);
        Assert.Equal(["Controls"], OpenPanes());

        // Pressing the button of the open pane closes it and leaves none open.
        menu.HandleButton(CONTROLS);
        Frames.Seconds(1f);
        Assert.Empty(OpenPanes());

        IEnumerable<string> OpenPanes() => menu._optionPanes.Where(pane => pane is { IsRunning: true }).Select(pane => pane!.Owner.Name);
    });

    [Fact]
    public void The_wardrobe_clamps_a_stored_suit_and_offers_only_what_is_earned() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        // Both values must be in the record before Open, because opening the wardrobe is what
        // turns the stored 99, 99 into 21, 0.
        UserAssistant.Record.TotalPoints = 1;
        UserAssistant.Record.SelectedSkin = new SkinPair(99, 99);
        List<SkinButton> designs = Open(SUITS).GetAllInChildren<SkinButton>();
        Assert.Equal(new SkinPair(21, 0), UserAssistant.Record.SelectedSkin);
        Assert.True(designs[1]._unlocked.Active && CustomizationPanel.Instance!.IsAnyNew());

        designs[1].InteractiveItem!.Click();
        // One point does not pay for design 2, so this later click must not replace design 1 as
        // the selection.
        designs[2].InteractiveItem!.Click();

        Assert.Equal(new SkinPair(1, 0), UserAssistant.Record.SelectedSkin);
        Assert.False(designs[1]._unlocked.Active || CustomizationPanel.Instance!.IsAnyNew());
    });

    [Fact]
    public void Milestones_follow_the_lowest_medal_and_the_furthest_course() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        Assert.Equal([SwatchSpecialLock.None, SwatchSpecialLock.ModeProgress], Passed());
        Assert.Null(Suits.Catalogue.FindUnannounced());

        for (int course = 0; course < DataConstants.MAP_COUNT * DataConstants.COURSES_PER_MAP; course++)
        {
            // The first argument runs fastest: course 7 becomes map 2, course 1, with 3 points.
            // Map 0 gets a 1 on its first course, maps 1, 2 and 4 get a 2 there, and the rest is
            // 3.
            GameStateAssistant.UpdateUserPoints(course % 5, course / 5, course switch { 0 => 1, 1 or 2 or 4 => 2, _ => 3 });
        }

        GameStateAssistant.UpdateScore(4, GameMode.ScoreChallenge, 19, 100f);
        Assert.Equal(
            "None AllBronze AlpineSilver CanyonSilver ValleyRa AlpineRa CanyonRa ClockRa ModeProgress ChinaSilver ChinaGold ChinaRa "
            + "HawaiiSilver HawaiiRa HawaiiSA",
            string.Join(' ', Passed()));
        Assert.Equal((true, false), (SwatchInfo.CheckProgressLock(new(2.9f, 4.9f, 20.9f)), SwatchInfo.CheckProgressLock(new(1f, 4f, 1f))));
        Assert.Equal(new SkinPair(0, 4), Suits.Catalogue.FindUnannounced());

        // Enum.GetValues returns values in numeric order, which fixes the order of the names
        // expected above.
        static IEnumerable<SwatchSpecialLock> Passed() => Enum.GetValues<SwatchSpecialLock>().Where(SwatchInfo.CheckSpecialLock);
    });

    [Fact]
    public void A_long_list_of_people_is_split_into_pages_of_seven() => Fresh.Run(() =>
    {
        OpenAirRace.Boot();
        PeepPane list = Library.Load<Template>("PartyPanel")!.Spawn().GetInChildren<PeepPane>()!;
        Frames.Step();

        // Eight people still fit on one page without a page selector, although longer lists are
        // cut into sevens.
        list.SetData(People(8));
        Assert.Equal((8, false), (Names().Length, list._pageSelect.Active));

        list.SetData(People(15));
        // Fifteen people make pages of 7, 7 and 1. Two turns reach the last page, and the third
        // must stay there instead of going round.
        Array.ForEach([list.NextPage, list.NextPage, (Action)list.NextPage], turn => turn());
        Assert.Equal(["14", "Page 3/3"], [.. Names(), list._pageText.Text]);

        static List<PlatformUser> People(int count) => [.. Enumerable.Range(0, count).Select(i => new PlatformUser { name = $"{i}" })];

        // Steps a frame before reading, so that the rows show the data just set or the page just
        // turned.
        string[] Names()
        {
            Frames.Step();
            return [.. list.Owner.GetAllInChildren<PeepSlide>().Select(row => row._userName.Text)];
        }
    });

    private static string Shown(IndexSlider slider) => slider.GetPoint((int)slider._slider.Value).name;

    private static SceneObject Open(int section)
    {
        SceneObject menu = Library.Load<Template>("OptionsPanel")!.Spawn();
        Frames.Step();
        menu.Require<OptionsPanel>().HandleButton(section);
        Frames.Step(2);
        return menu;
    }
}
