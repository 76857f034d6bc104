/*
 * Runs the server with its disk work on a thread of its own, so answers can come some time after
 * the messages that asked for them. Several tests make the disk slow for as long as they need:
 * they finish one sign-in, take SQLite's write lock through a second connection, act, and then
 * roll back to let the server's writes go on. What is read before the rollback shows what the
 * server does while it waits, and what is read after it shows what becomes of the waiting work.
 */
using Microsoft.Data.Sqlite;
using Varo.Server.Storage;

namespace Varo.Server.Tests.Storage;

/// <summary>A server that writes its disk on a thread of its own, as one on the network does, answers as one that does not.</summary>
public sealed class StorageAsideTests : IDisposable
{
    private readonly Rig _rig = new(storesAside: true);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Requests_sent_behind_the_greeting_are_answered_after_the_welcome_in_the_order_asked()
    {
        Visitor player = _rig.Link();
        player.Say(new PlatformHello(Rig.NewAccount()));
        // Requests that store or load are mixed with ones about rooms and accounts, so an answer
        // that is ready sooner has a chance to overtake, which it must not.
        Query[] asked =
        [
            new SaveBlob("saves", "record", [1, 2, 3], 1, ""),
            new FetchCurrentRoom(),
            new LoadBlob("saves", "record"),
            new ListInvitable(),
            new UnlockAchievement("HOOP"),
        ];
        for (int i = 0; i < asked.Length; i++)
        {
            // Sent without waiting for the welcome, so the requests reach the server while the key
            // may still be being checked.
            player.Say(new Request(i, asked[i]));
        }

        ServerMessage[] heard = player.TakeOnce<Response>(asked.Length);

        Assert.IsType<Welcome>(heard[0]);
        Response[] answers = [.. heard.OfType<Response>()];
        Assert.Equal([0, 1, 2, 3, 4], answers.Select(answer => answer.Id));
        Assert.IsType<Done>(answers[0].Answer);
        Assert.Equal([1, 2, 3], Assert.IsType<Blob>(answers[2].Answer).Data);
        Assert.True(Assert.IsType<Unlocked>(answers[4].Answer).IsNew);
    }

    [Fact]
    public void An_account_whose_key_is_being_checked_cannot_sign_in_twice_and_one_that_left_meanwhile_is_not_left_signed_in()
    {
        Credentials account = Rig.NewAccount();
        // Both links present the same key before either has been welcomed. The first must hold the
        // account already, or both would get in.
        Visitor first = _rig.Link().Say(new PlatformHello(account));
        Visitor second = _rig.Link().Say(new PlatformHello(account));
        Credentials leaver = Rig.NewAccount();
        Visitor gone = _rig.Link().Say(new PlatformHello(leaver));
        // This link leaves before its welcome. If its sign-in were still completed, the account
        // would count as signed in and the return below would be refused.
        gone.Quit();

        Assert.IsType<Welcome>(first.TakeOnce<Welcome>(1).Single());
        Assert.Empty(second.TakeOnce<Welcome>(1));
        Assert.Equal(DisconnectCause.AccountAlreadySignedIn, second.Cause);
        Visitor back = _rig.Link().Say(new PlatformHello(leaver));
        Assert.IsType<Welcome>(back.TakeOnce<Welcome>(1).Single());
    }

    [Fact]
    public void A_sign_in_after_one_that_closed_while_its_key_was_slow_to_check_is_let_in()
    {
        _rig.Link().Say(new PlatformHello(Rig.NewAccount())).TakeOnce<Welcome>(1);
        // Without pooling, disposing the connection really closes the file, so the rig can delete
        // its folder afterwards.
        using var disk = new SqliteConnection($"Data Source={Path.Combine(_rig.Folder, "server.db")};Pooling=False");
        disk.Open();
        // BEGIN IMMEDIATE takes the write lock at once instead of at the first write. SQLite
        // allows one writer at a time, so enrolling a new account has to wait until the rollback.
        using var hold = new SqliteCommand("BEGIN IMMEDIATE", disk);
        hold.ExecuteNonQuery();

        Credentials account = Rig.NewAccount();
        _rig.Link().Say(new PlatformHello(account)).Quit();
        Visitor again = _rig.Link().Say(new PlatformHello(account));
        again.Take();
        // No cause yet means that the second sign-in is waiting and was not refused on account of
        // the one that closed.
        Assert.Null(again.Cause);

        using var release = new SqliteCommand("ROLLBACK", disk);
        release.ExecuteNonQuery();
        Assert.IsType<Welcome>(again.TakeOnce<Welcome>(1).Single());
    }

    [Fact]
    public void Sign_ins_given_up_while_the_disk_is_slow_count_towards_what_may_wait_until_the_disk_takes_them()
    {
        _rig.Link().Say(new PlatformHello(Rig.NewAccount())).TakeOnce<Welcome>(1);
        using var disk = new SqliteConnection($"Data Source={Path.Combine(_rig.Folder, "server.db")};Pooling=False");
        disk.Open();
        using var hold = new SqliteCommand("BEGIN IMMEDIATE", disk);
        hold.ExecuteNonQuery();

        // A new account waits for the disk to enrol it, and holds up what comes after. Each link after it is gone, but what
        // it asked for still waits; the accounts take turns, so at most one goes before the new account's.
        Visitor enrolling = _rig.Link().Say(new PlatformHello(Rig.NewAccount()));
        Credentials account = Rig.NewAccount();
        // Runs one time more than an account may have waiting. Even if one of these sign-ins is
        // taken before the new account's holds up the rest, a full share is still waiting.
        for (int tried = 0; tried <= StorageQueue<Answer>.ACCOUNT_REQUESTS; tried++)
        {
            _rig.Link().Say(new PlatformHello(account)).Quit();
        }

        Visitor past = _rig.Link().Say(new PlatformHello(account));
        past.Take();
        // The links behind the waiting sign-ins are all closed, yet their work still counts, so
        // the next one is turned away.
        Assert.Equal(DisconnectCause.ServerIsBusy, past.Cause);

        using var release = new SqliteCommand("ROLLBACK", disk);
        release.ExecuteNonQuery();
        Assert.Single(enrolling.TakeOnce<Welcome>(1).OfType<Welcome>());
        // The backlog drains in its own time after the rollback. Each try is a new link, since one
        // that was refused is closed.
        Assert.True(SpinWait.SpinUntil(
            () => _rig.Link().Say(new PlatformHello(account)).TakeOnce<Welcome>(1).OfType<Welcome>().Any(),
            TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void What_a_crowd_sends_behind_its_greetings_while_the_disk_is_slow_is_bounded_and_refused_past_it()
    {
        _rig.Link().Say(new PlatformHello(Rig.NewAccount())).TakeOnce<Welcome>(1);
        using var disk = new SqliteConnection($"Data Source={Path.Combine(_rig.Folder, "server.db")};Pooling=False");
        disk.Open();
        using var hold = new SqliteCommand("BEGIN IMMEDIATE", disk);
        hold.ExecuteNonQuery();

        // Each save waits with its sign-in, and all of them together would be more than may wait for the disk.
        var save = new Request(1, new SaveBlob("saves", "record", new byte[Limits.BLOB_BYTES], 1, ""));
        // Two saves more than fit by size, so the last one must find no room even if one has
        // already left the queue.
        int crowd = (int)(StorageQueue<Answer>.MAX_BYTES / Limits.BLOB_BYTES) + 2;
        Visitor[] savers = [.. Enumerable.Range(0, crowd).Select(_ => _rig.Link().Say(new PlatformHello(Rig.NewAccount())).Say(save))];
        // Both are read while the lock is held and checked after its release: the first saver must
        // have heard nothing yet, and the last only its refusal.
        ServerMessage[] first = savers[0].Take();
        ServerMessage[] last = savers[^1].Take();

        // What is left is filled up with requests of a kilobyte, until one is refused.
        Visitor filler = _rig.Link().Say(new PlatformHello(Rig.NewAccount()));
        // Goes on until the filler hears anything or is closed. The number also serves as the key,
        // so each save is a blob of its own.
        for (int id = 1; filler.Take().Length == 0 && filler.Cause is null; id++)
        {
            filler.Say(new Request(id, new SaveBlob("saves", $"{id}", new byte[1024], 1, "")));
        }

        // Running out of room is told as an answer to the request, and the link stays open.
        Assert.Null(filler.Cause);

        // A game's own first few kilobytes are held whatever the crowd holds.
        Visitor honest = _rig.Link().Say(new PlatformHello(Rig.NewAccount()));
        honest.Say(new Request(2, new SaveBlob("saves", "small", new byte[10 * 1024], 1, "")));
        ServerMessage[] small = honest.Take();

        using var release = new SqliteCommand("ROLLBACK", disk);
        release.ExecuteNonQuery();
        Assert.Empty(first);
        Assert.Empty(small);
        Assert.IsType<Done>(honest.TakeOnce<Response>(1).OfType<Response>().Single().Answer);
        // The refusal comes ahead of the welcome, as the sign-in itself is still waiting for the
        // disk. The link then gets its welcome below.
        Failure refused = Assert.IsType<Failure>(Assert.IsType<Response>(Assert.Single(last)).Answer);
        Assert.Equal((Failure.UNAVAILABLE, "The server is busy with others' requests. Try again shortly"), (refused.Code, refused.Message));
        Assert.Null(savers[^1].Cause);
        Assert.Single(savers[^1].TakeOnce<Welcome>(1).OfType<Welcome>());
    }

    [Fact]
    public void New_accounts_from_one_address_are_still_counted_before_they_are_let_in()
    {
        // All eleven sign-ins are sent before any welcome is read, and the stepped clock stands
        // still, so they must be counted on arrival and not once they are stored.
        Visitor[] made = [.. Enumerable.Range(0, 11).Select(_ => _rig.Link("10.0.0.1:5000").Say(new PlatformHello(Rig.NewAccount())))];

        int welcomed = made.Count(visitor => visitor.TakeOnce<Welcome>(1).Length == 1);

        Assert.Equal(10, welcomed);
        Assert.Equal(DisconnectCause.TooManyNewAccounts, made[^1].Cause);
    }

    [Fact]
    public void Shutting_down_stores_every_save_that_came_before_it()
    {
        Credentials account = Rig.NewAccount();
        Visitor player = _rig.Link().Say(new PlatformHello(account));
        player.TakeOnce<Welcome>(1);
        // Twenty saves go to four keys with none awaited. Key "0" is written by 0, 4, 8, 12 and
        // 16, so the last value for the four keys is 16 to 19. The rising number keeps a later
        // save from being refused.
        for (int i = 0; i < 20; i++)
        {
            player.Say(new Request(i, new SaveBlob("saves", $"{i % 4}", [(byte)i], i, "")));
        }

        // Disposes the server straight after the last save, while saves may still be queued. They
        // must be on disk before the new server opens the folder.
        _rig.Restart();

        Visitor again = _rig.Link().Say(new PlatformHello(account));
        for (int i = 0; i < 4; i++)
        {
            again.Say(new Request(i, new LoadBlob("saves", $"{i}")));
        }

        // The welcome may be among what is heard, so the responses are picked out. Their order is
        // the order of the keys asked for.
        byte[][] loaded = [.. again.TakeOnce<Response>(4).OfType<Response>().Select(response => Assert.IsType<Blob>(response.Answer).Data)];
        Assert.Equal([[16], [17], [18], [19]], loaded);
    }
}
