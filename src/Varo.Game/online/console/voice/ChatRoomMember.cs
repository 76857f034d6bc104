/*
 * Gathers a room member's account and connection details from partial notifications through
 * MergeAdd, where a zero or missing value does not erase a known one.
 */
namespace Varo.Online;

/// <summary>What is known so far of a member of the console room. Notifications bring it piece by piece.</summary>
public sealed class ChatRoomMember
{
    public ushort roomId;
    public ulong accountId;
    public string accountName = "";
    public uint ipAddress;
    public SignallingStatus status;
    public ushort port;

    /// <summary>
    /// The two may arrive in separate notifications. Merging cannot undo readiness, because zeros
    /// are skipped.
    /// </summary>
    public bool IsReady => port != 0 && accountId != 0;

    public Signalling Link => new(ipAddress, port, status);

    public void MergeAdd(ConsoleRoomMember info)
    {
        roomId = info.MemberId;
        if (info.User is { } user)
        {
            // The first known account id and name stay, whereas the address, port and status below
            // follow the latest usable value.
            accountId = accountId == 0 ? user.AccountId : accountId;
            accountName = accountName.Length == 0 ? user.OnlineId : accountName;
        }

        if (info.Signalling is { } link)
        {
            ipAddress = link.Address == 0 ? ipAddress : link.Address;
            port = link.Port == 0 ? port : link.Port;
            status = link.Status == SignallingStatus.NotApplicable ? status : link.Status;
        }
    }
}
