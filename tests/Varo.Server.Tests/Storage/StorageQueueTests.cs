/*
 * Tests StorageQueue alone, without a disk or a thread, using names as the work so that the order
 * taken out can be read. Add puts work in for an asker, and Take removes one piece and reports the
 * time it is said to have cost, which decides whether large or small work goes next. Work thrown
 * out to make room lands in _pushedOut.
 */
using Varo.Server.Storage;

namespace Varo.Server.Tests.Storage;

/// <summary>Storage work waits its turn: networks and accounts in turn, small work beside large, and within bounds.</summary>
public sealed class StorageQueueTests
{
    private const int SMALL = 100;
    private const int LARGE = Limits.BLOB_BYTES;

    /// <summary>
    /// The first number is the account and the second its network: Crowd and Neighbour share
    /// network 10, and Honest is alone on 20.
    /// </summary>
    private static readonly Asker Crowd = new(1, 10);
    private static readonly Asker Neighbour = new(2, 10);
    private static readonly Asker Honest = new(3, 20);

    private readonly StorageQueue<string> _queue = new();
    private readonly List<string> _pushedOut = [];

    [Fact]
    public void Networks_take_turns_then_accounts_within_each_and_each_account_keeps_its_own_order()
    {
        Add(Crowd, "crowd 1", "crowd 2", "crowd 3");
        Add(Neighbour, "neighbour 1", "neighbour 2");
        Add(Honest, "honest 1");

        // Network 10 gives crowd 1, network 20 gives honest 1, then 10 again gives its other
        // account's neighbour 1. With 20 empty, the two accounts of 10 alternate until the
        // neighbour runs out.
        Assert.Equal(["crowd 1", "honest 1", "neighbour 1", "crowd 2", "neighbour 2", "crowd 3"], TakeAll());
    }

    [Fact]
    public void Small_work_waits_behind_at_most_a_share_of_large_work_but_never_overtakes_its_own_accounts()
    {
        for (int i = 0; i < 5; i++)
        {
            // Five accounts, each on a network of its own, so taking turns does not hold any of
            // them back.
            Add(new Asker((ulong)(100 + i), (UInt128)(100 + i)), LARGE, $"save {i}");
        }

        Add(Honest, LARGE, "honest save");
        Add(Honest, SMALL, "honest load");
        // Takes "save 0" and charges 4 ms to the large work. The two small pieces below cost 1 ms
        // each, 2 ms together, and so both go before the next save.
        Take(spentSeconds: 0.004);
        Add(Neighbour, SMALL, "sign-in");
        Add(Neighbour, SMALL, "score");

        // The large lane spent its time, so the small one has its turn while it catches up.
        Assert.Equal(["sign-in", "score"], [Take(spentSeconds: 0.001), Take(spentSeconds: 0.001)]);
        // "honest load" is small but was added after the same account's large save, so it waits
        // for that save.
        Assert.Equal(["save 1", "save 2", "save 3", "save 4", "honest save", "honest load"], TakeAll());
    }

    [Fact]
    public void An_account_past_its_share_is_refused_and_the_others_still_get_in()
    {
        for (int i = 0; i < StorageQueue<string>.ACCOUNT_REQUESTS; i++)
        {
            Assert.True(Add(Crowd, SMALL, $"{i}"));
        }

        Assert.False(Add(Crowd, SMALL, "one more"));
        Assert.True(Add(Neighbour, SMALL, "neighbour"));
        // A single piece over the account's byte share is refused although this account has
        // nothing waiting.
        Assert.False(Add(Honest, (int)StorageQueue<string>.ACCOUNT_BYTES + 1, "too large"));
    }

    [Theory]
    [InlineData(SMALL, StorageQueue<string>.MAX_REQUESTS)]
    [InlineData(LARGE, StorageQueue<string>.MAX_BYTES / LARGE)]
    public void When_all_that_may_wait_waits_the_heaviest_network_makes_room_and_is_itself_refused(int bytes, long fill)
    {
        // Fills the queue to its bound, by count with small work and by bytes with large. Every
        // third piece is on network 20 and the rest on 10, so 10 holds about twice as much.
        for (int i = 0; i < fill; i++)
        {
            // Many accounts, each within its own share, on two networks of which the first holds more.
            ulong account = (ulong)(1000 + (i % 500));
            Assert.True(Add(new Asker(account, (UInt128)(i % 3 == 0 ? 20 : 10)), bytes, $"crowd {i}"));
        }

        Assert.True(Add(new Asker(7, 30), bytes, "honest"));
        // Account 9999 is new, but its network is the heaviest, so it is refused instead of
        // pushing others out. That leaves a single piece in _pushedOut.
        Assert.False(Add(new Asker(9999, 10), bytes, "crowd again"));

        string pushed = Assert.Single(_pushedOut);
        Assert.Equal(10, Owner(pushed));
        Assert.True(_queue.Count <= StorageQueue<string>.MAX_REQUESTS && _queue.Bytes <= StorageQueue<string>.MAX_BYTES);
        Assert.Contains("honest", TakeAll());

        // Works the network out again from the number in the name, by the rule that filled the
        // queue: "crowd 4" was on network 10 and "crowd 6" on 20.
        int Owner(string name) => int.Parse(name.Split(' ')[1]) % 3 == 0 ? 20 : 10;
    }

    private bool Add(Asker asker, int bytes, string name) => _queue.TryAdd(asker, bytes, name, _pushedOut);

    private void Add(Asker asker, params string[] names) => Array.ForEach(names, name => Assert.True(Add(asker, SMALL, name)));

    /// <summary>
    /// Reports the time to the same lane the work came from. Without a time, nothing is charged and
    /// the turn between lanes is not shifted.
    /// </summary>
    private string Take(double spentSeconds = 0)
    {
        Assert.True(_queue.TryTake(out string taken, out bool isLarge));
        _queue.Spent(isLarge, spentSeconds);
        return taken;
    }

    /// <summary>
    /// Empties the queue without reporting any time.
    /// </summary>
    private List<string> TakeAll()
    {
        List<string> taken = [];
        while (_queue.TryTake(out string next, out _))
        {
            taken.Add(next);
        }

        return taken;
    }
}
