/*
 * Registers builders under the string names by which the rest of the program asks for scenes,
 * panels and patch notes. Register passes on methods rather than finished objects, and PatchNotes
 * supplies the same text for every platform, with only the platform field differing.
 */
namespace Varo.Content.UI;

/// <summary>Names the lobby scene, the panels that scenes spawn, and the patch notes.</summary>
public static class UIContent
{
    public static void Register()
    {
        Scenes.Register("Lobby", LobbyScene.Build, Vistas.PrepareLookout);
        Library.RegisterTemplate("OptionsPanel", SettingsMenu.Build);
        Library.RegisterTemplate("SkinUnlockPanel", SuitUnlock.Build);
        Library.RegisterTemplate("PartyPanel", PartyPanels.Party);
        Library.RegisterTemplate("MatchmakingPanel", PartyPanels.Matchmaking);
        Library.RegisterTemplate("OnlineInvitePanel", PartyPanels.Invitation);
        Library.RegisterTemplate("ResultsPanel", ResultsBoard.Build);
        foreach (PlatformTarget target in Enum.GetValues<PlatformTarget>())
        {
            // The lambda captures this pass's own target, so each key makes notes for its own
            // platform. The key ends in the enum member's name, so renaming a member changes the
            // key too.
            Library.Register($"PatchNotesInfo_{target}", () => PatchNotes(target));
        }
    }

    private static PatchNotesInfo PatchNotes(PlatformTarget target) => new()
    {
        platform = target,
        compactVersion = "1.0.0",
        title = "Varo 1.0",
        blurb = "The first release. Thank you for flying with us.",
        points =
        [
            "Five maps with twenty courses each, in every weather.",
            "Race, time attack, score challenge and free flight.",
            "Up to eight racers online, with bots on the free places.",
            "Medals open new courses, maps and suits.",
        ],
    };
}
