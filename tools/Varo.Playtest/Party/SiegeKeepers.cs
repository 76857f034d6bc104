namespace Varo.Playtest;

/// <summary>
/// The kept-calls crowd: players each alone in a room of their own, each keeping 43 kB of calls for later joiners, well
/// within what a player or a room may, who together pass what the server keeps in all; beside them an honest host keeps a
/// race's calls, a little more than any of them, for its guest.
/// </summary>
internal static partial class SiegeAttack
{
    private const int KEEPERS_BLOCK = 20;
    private const int KEPT_RACE_BLOCK = 21;
    private const int KEEPERS = 3200;
    private const int CALLS_PER_KEEPER = 11;
    private const int HOST_CALLS = 12;
    private const int KEPT_CALL_BYTES = 3900;

    private static IEnumerable<bool> Keepers(int port, List<Intruder> links, List<Intruder> honest)
    {
        var host = new Intruder(port, Loopback.Host(KEPT_RACE_BLOCK, 0));
        var guest = new Intruder(port, Loopback.Host(KEPT_RACE_BLOCK, 1));
        honest.AddRange([host, guest]);
        links.AddRange(honest);
        List<Intruder> keepers = Open(port, links, KEEPERS, KEEPERS_BLOCK, 0);
        host.Say(new EnterRoom("kept race", RoomEntry.Create, "Host", []));
        foreach (bool _ in Until(() => host.IsSeated))
        {
            yield return false;
        }

        guest.Say(new EnterRoom("kept race", RoomEntry.Join, "Guest", []));
        foreach (bool _ in Until(() => guest.IsSeated))
        {
            yield return false;
        }

        // As a race's spawns are kept: for every player, the host too.
        var spawn = new SendCall(1, "Spawn", CallTarget.AllBuffered, new byte[KEPT_CALL_BYTES]);
        for (int call = 0; call < HOST_CALLS; call++)
        {
            host.Say(spawn);
        }

        for (int i = 0; i < keepers.Count; i++)
        {
            keepers[i].Say(new EnterRoom($"alone {i}", RoomEntry.Create, "Keeper", []));
        }

        foreach (bool _ in Until(
            () => guest.CallsHeard == HOST_CALLS && keepers.All(keeper => keeper.IsSeated || keeper.Cause is not null),
            () => $"Calls heard: {guest.CallsHeard}; seated: {keepers.Count(keeper => keeper.IsSeated)}"))
        {
            yield return false;
        }

        // Each keeper's calls go at once, within its own allowances, and the answer to a question asked after them tells
        // that the server has kept them all.
        var keep = new SendCall(1, "Keep", CallTarget.OthersBuffered, new byte[KEPT_CALL_BYTES]);
        foreach (Intruder keeper in keepers)
        {
            for (int call = 0; call < CALLS_PER_KEEPER; call++)
            {
                keeper.Say(keep);
            }

            keeper.Say(new AskTime(0));
        }

        foreach (bool _ in Until(
            () => keepers.All(keeper => keeper.TimesTold > 0 || keeper.Cause is not null),
            () => $"Kept: {keepers.Count(keeper => keeper.TimesTold > 0)}; causes: {string.Join(',', keepers.Select(keeper => keeper.Cause).Distinct())}"))
        {
            yield return false;
        }

        while (true)
        {
            yield return true;
        }
    }
}
