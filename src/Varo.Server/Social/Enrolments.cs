namespace Varo.Server.Social;

/// <summary>Counts the accounts made from each address or network, so that free accounts cannot be had without end.</summary>
internal sealed class Enrolments(TimeProvider time)
{
    private const int ACCOUNTS_PER_HOUR = 10;
    private const int REMEMBERED_ADDRESSES = 10_000;
    private static readonly TimeSpan HOUR = TimeSpan.FromHours(1);

    private readonly Dictionary<AddressGroup, (int Count, long Since)> _recent = [];

    /// <summary>Counts one more account from this address, unless it has had its share this hour.</summary>
    /// <param name="remote">Null for a game in the server's own process, which has no limit.</param>
    public bool TryEnrol(IPEndPoint? remote)
    {
        if (remote is null)
        {
            return true;
        }

        long now = time.GetTimestamp();
        var group = AddressGroup.Of(remote.Address);
        (int count, long since) = _recent.GetValueOrDefault(group, (0, now));
        if (time.GetElapsedTime(since, now) > HOUR)
        {
            (count, since) = (0, now);
        }

        if (count >= ACCOUNTS_PER_HOUR)
        {
            return false;
        }

        if (_recent.Count >= REMEMBERED_ADDRESSES)
        {
            Forget(now);
        }

        _recent[group] = (count + 1, since);
        return true;
    }

    private void Forget(long now)
    {
        foreach ((AddressGroup group, (_, long since)) in _recent)
        {
            if (time.GetElapsedTime(since, now) > HOUR)
            {
                _recent.Remove(group);
            }
        }
    }
}
