namespace Varo.Server.Storage;

/// <summary>
/// The storage work that waits, taken in turn: one piece for each network that has work, and within a network one for
/// each account, each account's own in the order it came. Pieces of many kilobytes wait in a lane of their own, which gets
/// half of the time whenever the other has work too, so that no sign-in or small request waits behind a crowd's large
/// saves. What waits is bounded; past the bound the newest piece of the network that holds the most is pushed out, and
/// a network's own backlog costs only that network.
/// </summary>
internal sealed class StorageQueue<T>
{
    /// <summary>Pieces that carry more than this go in the lane for large ones.</summary>
    public const int LARGE_BYTES = 64 * 1024;

    /// <summary>What one account may have waiting: more than a lobby start asks for at once.</summary>
    public const int ACCOUNT_REQUESTS = 64;

    public const long ACCOUNT_BYTES = 4L * Limits.MESSAGE_BYTES;

    /// <summary>
    /// What may wait in all: about two seconds of small work for the thread, and 32 large saves. Whatever waits long is
    /// old by the time it is done, and its garbage is the collector's costliest.
    /// </summary>
    public const int MAX_REQUESTS = 8192;

    public const long MAX_BYTES = 32L * Limits.MESSAGE_BYTES;

    // Each piece weighs at least this much when the heaviest network is looked for, so that many small ones count too.
    private const long REQUEST_WEIGHT = MAX_BYTES / MAX_REQUESTS;

    // Neither lane builds up more credit than this, so that one which was idle for long cannot keep the other waiting.
    private const double MOST_CREDIT_SECONDS = 0.02;

    private readonly Dictionary<Asker, Account> _accounts = [];
    private readonly Dictionary<UInt128, Network> _networks = [];
    private readonly Queue<Network>[] _turns = [new(), new()];
    private readonly SortedSet<Holder> _heaviest = new(Holder.ByWeight);
    private long _nextId;

    // Seconds that the large lane has had more than the small one, within the credit either may have.
    private double _largeLead;

    /// <summary>Pieces waiting.</summary>
    public int Count { get; private set; }

    public long Bytes { get; private set; }

    /// <summary>
    /// Adds a piece behind the asker's others, unless the asker already has its share waiting. Pieces pushed out to make
    /// room are added to <paramref name="pushedOut"/>, to be refused.
    /// </summary>
    /// <returns>False, and nothing changed, when the piece itself is refused.</returns>
    public bool TryAdd(Asker asker, int bytes, T item, List<T> pushedOut)
    {
        Account? known = _accounts.GetValueOrDefault(asker);
        if ((known?.Requests ?? 0) >= ACCOUNT_REQUESTS || (known?.Bytes ?? 0) + bytes > ACCOUNT_BYTES)
        {
            return false;
        }

        Network network = known?.Network ?? _networks.GetValueOrDefault(asker.Network) ?? NewNetwork(asker.Network);
        while (Count >= MAX_REQUESTS || Bytes + bytes > MAX_BYTES)
        {
            Network heaviest = (Network)_heaviest.Max!;
            if (heaviest == network || network.Weight + Weight(bytes) > heaviest.Weight)
            {
                Forget(network);
                return false;
            }

            pushedOut.Add(PushOutNewest(heaviest));
        }

        Account account = known ?? NewAccount(asker, network);
        account.Pieces.AddLast(new Piece(item, bytes));
        Count++;
        Bytes += bytes;
        Reweigh(account, 1, bytes);

        if (!account.IsInTurn)
        {
            TakeTurn(account);
        }

        return true;
    }

    /// <summary>The next piece in turn, and which lane it was in.</summary>
    public bool TryTake(out T item, out bool isLarge)
    {
        isLarge = _turns[0].Count == 0 || (_turns[1].Count > 0 && _largeLead < 0);
        if (TryTake(isLarge, out item))
        {
            return true;
        }

        isLarge = !isLarge;
        return TryTake(isLarge, out item);
    }

    /// <summary>Counts the time that a piece of one lane took, towards the share of each.</summary>
    public void Spent(bool isLarge, double seconds)
    {
        _largeLead = Math.Clamp(_largeLead + (isLarge ? seconds : -seconds), -MOST_CREDIT_SECONDS, MOST_CREDIT_SECONDS);
    }

    private static bool IsLarge(Piece piece) => piece.Bytes > LARGE_BYTES;

    private bool TryTake(bool isLarge, out T item)
    {
        int lane = isLarge ? 1 : 0;
        while (_turns[lane].TryDequeue(out Network? network))
        {
            Queue<Account> accounts = network.Turns[lane];
            Account account = accounts.Dequeue();
            account.IsInTurn = false;
            network.IsInTurn[lane] = accounts.Count > 0;
            if (accounts.Count > 0)
            {
                _turns[lane].Enqueue(network);
            }

            // A piece pushed out may have left the account empty, or with its first piece in the other lane.
            if (account.Pieces.First is not { } first || IsLarge(first.Value) != isLarge)
            {
                TakeTurnIfWaiting(account);
                continue;
            }

            account.Pieces.RemoveFirst();
            Piece piece = first.Value;
            Count--;
            Bytes -= piece.Bytes;
            Reweigh(account, -1, -piece.Bytes);

            TakeTurnIfWaiting(account);
            item = piece.Item;
            return true;
        }

        item = default!;
        return false;
    }

    private static long Weight(long bytes) => REQUEST_WEIGHT + bytes;

    private Network NewNetwork(UInt128 prefix)
    {
        var network = new Network(_nextId++, prefix);
        _networks.Add(prefix, network);
        return network;
    }

    private Account NewAccount(Asker asker, Network network)
    {
        var account = new Account(_nextId++, asker, network);
        _accounts.Add(asker, account);
        network.Accounts++;
        return account;
    }

    private void TakeTurnIfWaiting(Account account)
    {
        if (account.Pieces.Count > 0)
        {
            TakeTurn(account);
        }
        else if (!account.IsInTurn)
        {
            _accounts.Remove(account.Asker);
            if (--account.Network.Accounts == 0)
            {
                Forget(account.Network);
            }
        }
    }

    private void TakeTurn(Account account)
    {
        int lane = IsLarge(account.Pieces.First!.Value) ? 1 : 0;
        Network network = account.Network;
        account.IsInTurn = true;
        network.Turns[lane].Enqueue(account);
        if (!network.IsInTurn[lane])
        {
            network.IsInTurn[lane] = true;
            _turns[lane].Enqueue(network);
        }
    }

    private void Forget(Network network)
    {
        if (network.Accounts == 0)
        {
            _networks.Remove(network.Prefix);
        }
    }

    private T PushOutNewest(Network network)
    {
        Account account = (Account)network.Heaviest.Max!;
        LinkedListNode<Piece> newest = account.Pieces.Last!;
        account.Pieces.Remove(newest);
        Count--;
        Bytes -= newest.Value.Bytes;
        Reweigh(account, -1, -newest.Value.Bytes);
        return newest.Value.Item;
    }

    /// <summary>Changes what an account and its network hold, keeping both in their order of weight.</summary>
    private void Reweigh(Account account, int requests, long bytes)
    {
        Network network = account.Network;
        _heaviest.Remove(network);
        network.Heaviest.Remove(account);
        account.Requests += requests;
        account.Bytes += bytes;
        account.Weight += (requests * REQUEST_WEIGHT) + bytes;
        network.Weight += (requests * REQUEST_WEIGHT) + bytes;
        if (account.Weight > 0)
        {
            network.Heaviest.Add(account);
        }

        if (network.Weight > 0)
        {
            _heaviest.Add(network);
        }
    }

    private sealed record Piece(T Item, int Bytes);

    private abstract class Holder(long id)
    {
        public static readonly IComparer<Holder> ByWeight = Comparer<Holder>.Create(
            (one, other) => one.Weight != other.Weight ? one.Weight.CompareTo(other.Weight) : one.Id.CompareTo(other.Id));

        public long Id => id;

        public long Weight { get; set; }
    }

    private sealed class Network(long id, UInt128 prefix) : Holder(id)
    {
        public UInt128 Prefix => prefix;

        public Queue<Account>[] Turns { get; } = [new(), new()];

        public bool[] IsInTurn { get; } = new bool[2];

        public SortedSet<Holder> Heaviest { get; } = new(ByWeight);

        public int Accounts { get; set; }
    }

    private sealed class Account(long id, Asker asker, Network network) : Holder(id)
    {
        public Asker Asker => asker;

        public Network Network => network;

        public LinkedList<Piece> Pieces { get; } = [];

        public bool IsInTurn { get; set; }

        public int Requests { get; set; }

        public long Bytes { get; set; }
    }
}
