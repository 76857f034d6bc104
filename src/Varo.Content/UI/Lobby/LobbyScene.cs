/*
 * Builds the lobby scene in a fixed order: sound, shadows, sky and view, then the terrace with one
 * place for each member, then the menus and finally the coordinator. The list of places is shared:
 * the coordinator receives it, and StaysAtOwnPlace moves the menus to the entry that matches the
 * player's party order. The menus themselves are not built directly; spawners on one sheet hold
 * templates, with conditions such as host or guest, offline or online.
 */
using static Varo.UI.LobbyPanelSpawner;

namespace Varo.Content.UI;

/// <summary>The lobby: a terrace above the Valley, with the menus standing before the player's own place on it.</summary>
internal static class LobbyScene
{
    public const float MENU_METRES = 2f;

    private const float DECK_HEIGHT_METRES = 0.4f;
    private const float HOUR = 16.6f;

    public static void Build()
    {
        SoundContent.LobbyAudio();

        // Everything the player stands near is within a few metres, so the lobby draws short, sharp shadows whatever
        // the player has chosen for the maps; the choice comes back with the next map.
        new SceneObject("Shadows").Add(new ShadowSceneOverride { _shadowQualityLevel = ShadowQualityLevel.Lobby });
        Skies.Fixed(HOUR, height: Valley.Lookout.Position.Y);
        // The deck's top lies at height 0, so the view is lowered by the deck's height and the
        // player stands 0.4 above the lookout. The terrace's base ends at -0.4 to match.
        Vistas.Lookout().Position -= Vector3.Up * DECK_HEIGHT_METRES;

        SceneObject terrace = Terrace.Build();
        // The spread runs the query once and keeps the results. Left as a lazy query, each pass
        // over it would add another set of children to the terrace.
        List<SceneObject> places = [.. Terrace.Places.Select((place, order) => terrace.AddChild($"Place{order}", place))];

        // The spawners must be listening before the coordinator places the player.
        Menus(new SceneObject("Menus").With(new StaysAtOwnPlace { places = places }));
        NetworkParts.LobbyCoordinator(places, places, Avatars.LobbyBot, Avatars.Placeholder);
    }

    private static void Menus(SceneObject place)
    {
        // The sheet hangs from a child at standing eye height, so the menus follow when
        // StaysAtOwnPlace moves the parent.
        SceneObject sheet = Ui.Sheet("Sheet", place.AddChild("Eye", Vector3.Up * VRMapping.STANDING_HEIGHT), MENU_METRES).Backstop();
        sheet.AddChild("Host").Add(ForRole(HostCondition.SpawnWhenHost, new Template("LobbyMenu", LobbyMenu.Build)));
        sheet.AddChild("Guest").Add(ForRole(HostCondition.SpawnWhenClient, new Template("LobbyMirror", LobbyMenu.BuildMirror)));
        // One spawner for each place on the terrace, eight in all, each with the party order it
        // serves.
        for (int order = 0; order < Terrace.Places.Count; order++)
        {
            sheet.AddChild($"Options{order}").Add(new SpawnPanelOptions { _order = order, _panel = Load("OptionsPanel") });
        }

        SideColumn(sheet);
        Popups(sheet);
    }

    private static void SideColumn(SceneObject sheet)
    {
        // The point is the middle of the right column, level with the page's top edge: (765, 310,
        // 0). QuickMatch and Ready can share it because one needs an offline party and the other
        // an online one. The party panel starts 300 units lower, at 10.
        var top = new Vector3(LobbyLayout.SIDE_OFFSET, LobbyLayout.PAGE_HEIGHT / 2f, 0f);
        sheet.AddChild("QuickMatch", top).Add(ForParty(PartyState.Offline, new Template("QuickMatch", SidePanels.QuickMatch)));
        sheet.AddChild("Ready", top).Add(ForParty(PartyState.Online, new Template("Ready", SidePanels.Ready), friendsOnly: true));
        sheet.AddChild("Party", top with { Y = 10f }).Add(ForParty(PartyState.Online, Load("PartyPanel")));
    }

    private static void Popups(SceneObject sheet)
    {
        sheet.AddChild("Calibration").Add(new SpawnPanelCalibration { _calibrationPanel = Load("CalibrationPanel") });
        sheet.AddChild("BoostLesson").Add(new SpawnBoostTutorial { panel = Load("BoostTutorial"), isLobby = true });
        sheet.AddChild("Matchmaking").Add(new SpawnPanelInviteMatchMaking { _panel = Load("MatchmakingPanel") });
        sheet.AddChild("Invitation").Add(new SpawnPanel { _panel = Load("OnlineInvitePanel") });
        sheet.AddChild("Exit").Add(new SpawnPanelExit { _panel = new Template("ExitPanel", LobbyPopups.Exit) });
        sheet.AddChild("Warning")
            .Add(new SpawnPanelWarning { _panel = new Template("HeadsetWarning", LobbyPopups.HeadsetWarning) });
        sheet.AddChild("Reminder")
            .Add(new SpawnPanelNubReminder { _panel = new Template("ControlReminder", LobbyPopups.ControlReminder) });
        sheet.AddChild("News").Add(new SpawnPanelSkinUnlock
        {
            _panel = Load("SkinUnlockPanel"),
            _patchNotesPanel = new Template("PatchNotes", LobbyPopups.PatchNotes),
        });
    }

    private static SpawnPanelHostOnlineCondition ForRole(HostCondition role, Template panel) =>
        new() { _condition = role, _panel = panel, _waitForLobby = true };

    private static SpawnPanelOnlineCondition ForParty(PartyState party, Template panel, bool friendsOnly = false) =>
        new() { _partyCondition = party, _panel = panel, _waitForLobby = true, _requireFriendlyIfRoom = friendsOnly };

    /// <summary>
    /// Fails while the scene is being built if a template is missing, and names it, so that no
    /// spawner is left with a null panel.
    /// </summary>
    private static Template Load(string name) =>
        Library.Load<Template>(name) ?? throw new InvalidOperationException($"The lobby needs the template \"{name}\".");

    /// <summary>Keeps the menus at the player's place, which changes when a member ahead in the order leaves.</summary>
    private sealed class StaysAtOwnPlace : Component
    {
        public required List<SceneObject> places;

        /// <summary>
        /// Starts at 0, so a player with order 0 causes no move and the menus stay where they were
        /// created, which is the host's place at the origin.
        /// </summary>
        private int _order;

        protected override void OnFrame()
        {
            // Acts only when the order changes. If a member leaves and order 2 becomes 1, the
            // menus go from (5, 0, 4.2) to (-5, 0, 4.2) on the next frame.
            if (_order != PartyMediator.Me.order)
            {
                _order = PartyMediator.Me.order;
                // Orders outside the list use the nearest end: -1 gives place 0, and 9 gives place
                // 7 of eight. The list must not be empty, because Math.Clamp throws when its upper
                // bound is below its lower one.
                Owner.Pose = places[Math.Clamp(_order, 0, places.Count - 1)].Pose;
            }
        }
    }
}
