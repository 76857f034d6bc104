/*
 * Opens the popups that greet an arriving player one at a time and brings the menu back when none
 * is left. CheckForSkinUnlock runs the checks by priority, and a popup that has been handed this
 * panel reports its closing through ReturnFromSkinUnlock, which runs them again. Each check must
 * therefore use up its own condition, or the same popup would come back on every close.
 */
namespace Varo.UI;

// The menu hides only once a popup exists: one that failed to spawn could never bring it back.
public sealed partial class LobbyPanel
{
    private const string CONTROL_REMINDER_PREF = "ShownControlReminder";

    /// <summary>No arrival popup is pending, so tiles may play their unlock animations.</summary>
    public bool ReadyToUnlock { get; set; }

    /// <summary>An arrival popup has closed: the next one that is due opens, or else the menu returns.</summary>
    public void ReturnFromSkinUnlock()
    {
        if (!CheckForSkinUnlock())
        {
            ReturnToMainPanel();
        }
    }

    public void ReturnToMainPanel()
    {
        ShowCanvas();
        ReadyToUnlock = true;
    }

    public bool OpenCalibration(bool allowExit)
    {
        if (SpawnPanelCalibration.Instance?.SpawnCalibration() is not { } popup)
        {
            return false;
        }

        HideCanvas();
        popup.Setup(this, allowExit);
        return true;
    }

    public bool UnlockSkin(int suit, int swatch)
    {
        if (SpawnPanelSkinUnlock.Instance?.SpawnPanel() is not { } popup)
        {
            return false;
        }

        // Recorded only after the spawn has succeeded, so a missing popup does not mark the suit
        // as announced.
        GameStateAssistant.SetSkinUnlock(suit, swatch, true);
        HideCanvas();
        popup.ShowSkin(suit, swatch, this);
        return true;
    }

    public void TestUnlock() => UnlockSkin(1, 0);

    public void RiftWarningDialogue() => SpawnPanelWarning.Instance?.SpawnPanel();

    /// <summary>
    /// The first check to return true ends the chain, so one call opens at most one popup. A popup
    /// that fails to spawn returns false and lets the next check have its turn.
    /// </summary>
    private bool CheckForSkinUnlock() => OpenDueCalibration() || OpenDuePatchNotes() || OpenDueSuit() || OpenDueReminder();

    private bool OpenDueCalibration()
    {
        if (!VRMapping.NeedsCalibration)
        {
            return false;
        }

        // Cleared before the attempt, so a failed spawn is not tried again on the next check.
        VRMapping.NeedsCalibration = false;
        return OpenCalibration(allowExit: false);
    }

    private bool OpenDuePatchNotes()
    {
        // Check also records the running version as seen, so every early return below gives up
        // these notes for good.
        if (!PatchNotesHandler.Check())
        {
            return false;
        }

        PatchNotesInfo notes = PatchNotesHandler.Fetch();
        if (notes.compactVersion == "")
        {
            Log.Info("No Patch Notes on file for current version, cancel display.");
            return false;
        }

        if (!PatchNotesHandler.Validate(notes.compactVersion))
        {
            Log.Info("Patch Notes on file do not match current version, cancel display.");
            return false;
        }

        if (SpawnPanelSkinUnlock.Instance?.SpawnPatchNotes() is not { } popup)
        {
            return false;
        }

        HideCanvas();
        popup.DisplayNotes(notes, this);
        return true;
    }

    private bool OpenDueSuit() => _swatchInfo.FindUnannounced() is { } due && UnlockSkin(due.skin, due.colour);

    private bool OpenDueReminder()
    {
        if (!VRMapping.Is3Dof()
            || GameStateAssistant.RetrieveTotalUserPoints() <= 0
            || UserAssistant.Prefs.GetInt(CONTROL_REMINDER_PREF, 0) == 1)
        {
            return false;
        }

        // Written before the spawn, so the reminder is tried only once even if no popup appears.
        UserAssistant.Prefs.SetInt(CONTROL_REMINDER_PREF, 1);
        if (SpawnPanelNubReminder.Instance?.Spawn() is null)
        {
            return false;
        }

        HideCanvas();
        return true;
    }
}
