/*
 * Listens to reachability changes and turns them into an offline flag and a popup, which is placed
 * at the host's or the client's spawn point.
 */
namespace Varo.Core;

/// <summary>Shows a notice in the world while the device has no internet connection.</summary>
public sealed class InternetCheck : Component
{
    public required SceneObject errorPopup;

    /// <summary>Where the party's host sees the notice.</summary>
    public required SceneObject leadSpawn;

    /// <summary>Where the other players see it.</summary>
    public required SceneObject clientSpawn;

    public bool IsOffline { get; private set; }

    public void TogglePopup(bool isOffline)
    {
        // A repeated status is skipped only while the party is online; in other party states it
        // passes, so the popup is placed again for the current role.
        if (isOffline == IsOffline && PartyMediator.State == PartyState.Online)
        {
            return;
        }

        Log.Info($"InternetCheck - User is {(isOffline ? "Offline" : "Online")}");
        IsOffline = isOffline;
        errorPopup.SetParent(PartyMediator.IsHost() ? leadSpawn : clientSpawn);
        // Zeroing the local pose after the parent changes puts the popup exactly on the chosen
        // spawn point.
        errorPopup.LocalPosition = Vector3.Zero;
        errorPopup.LocalRotation = Quaternion.Identity;
        errorPopup.Active = isOffline;
    }

    protected override void OnFirstFrame()
    {
        // Subscribing comes first, so a change raised as watching starts is heard.
        Listen(() => Reachability.Changed += OnStatusChanged, () => Reachability.Changed -= OnStatusChanged);
        Reachability.Watch();
    }

    private void OnStatusChanged(ReachabilityStatus status)
    {
        Log.Info($"InternetCheck - Status Change: {status}");
        // A pending check leaves the popup as it is; anything else but Verified counts as offline.
        if (status != ReachabilityStatus.PendingVerification)
        {
            TogglePopup(status != ReachabilityStatus.Verified);
        }
    }
}
