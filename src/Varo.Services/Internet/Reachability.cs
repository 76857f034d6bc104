using System.Net.NetworkInformation;

namespace Varo.Services.Internet;

/// <summary>What is known about the connection to the internet.</summary>
public enum ReachabilityStatus
{
    Offline,
    PendingVerification,
    Error,

    /// <summary>Something answers, but it is not the internet: a hotel's sign-in page, for instance.</summary>
    Mismatch,

    Verified,
}

/// <summary>Watches whether the machine has a network. It asks the operating system and sends nothing.</summary>
public sealed class Reachability : Component
{
    private const float POLL_SECONDS = 5f;

    private static Reachability? _watcher;

    private ReachabilityStatus _status = ReachabilityStatus.PendingVerification;

    public static event Action<ReachabilityStatus>? Changed;

    /// <summary>Starts watching, unless that has been done. The first status follows as a change.</summary>
    public static void Watch() => _watcher = _watcher.IfAlive() ?? new SceneObject("Reachability").Add<Reachability>();

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        Run(Poll());
    }

    private static ReachabilityStatus AskSystem()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? ReachabilityStatus.Verified : ReachabilityStatus.Offline;
        }
        catch (NetworkInformationException)
        {
            return ReachabilityStatus.Error;
        }
    }

    private IEnumerator<Wait> Poll()
    {
        while (true)
        {
            // Listing the interfaces can take longer than a frame.
            Task<ReachabilityStatus> answer = Task.Run(AskSystem);
            yield return Wait.Until(() => answer.IsCompleted);
            if (_status != answer.Result)
            {
                _status = answer.Result;
                Changed?.Invoke(_status);
            }

            yield return Wait.Seconds(POLL_SECONDS);
        }
    }
}
