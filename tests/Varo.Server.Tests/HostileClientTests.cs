/*
 * Checks that a client that breaks the rules, floods the server or sends damaged bytes loses only
 * its own link, while the other players carry on. The tests act through Visitors of a Rig that is
 * new for each case, then read the cause of the drop and make sure a bystander is still served.
 * The last two start from the Honest messages: one damages them at random and sends them at
 * several stages of a connection, the other writes false lengths into them and measures what
 * decoding allocates.
 */
using MemoryPack;

namespace Varo.Server.Tests;

public sealed class HostileClientTests : IDisposable
{
    private static readonly Property[] Properties = [new("ID", [1, 2, 3])];

    /// <summary>
    /// Damage and false lengths both start from these messages, so a new kind of message gets that
    /// coverage only once it has an entry here. Each must decode as it stands.
    /// </summary>
    private static readonly ClientMessage[] Honest =
    [
        new RelayHello(Rig.NewAccount(), "1", 0), new PlatformHello(Rig.NewAccount()), new AskTime(1), new EnterLobby(),
        new EnterRoom("room", RoomEntry.JoinOrCreate, "Name", Properties), new LeaveRoom(), new KickPlayer(1),
        new SetPlayerProperty(Properties[0]), new SetRoomProperty(Properties[0]), new SendState(1, [1, 2]), new SendOwner(1, 1),
        new SendCall(1, "Wave", CallTarget.AllBuffered, [4]), new SetContact(1, ContactKind.Voice, true), new SendVoice([1]),
        new SendPacket(1, [1]), new Request(1, new FetchAccount(ulong.MaxValue)), new Request(1, new CreatePrivateRoom(JoinPolicy.Invited, 2)),
        new Request(1, new Invite(1, "token")), new Request(1, new WriteScore("lb_2_0_0", long.MaxValue)), new Request(1, new EnterPool("p")),
        new Request(1, new ReadBoard("lb_0_0_0", 10, true, BoardStart.AroundViewer)), new Request(1, new SaveBlob("b", "k", [1], 1, "e")),
        new Request(1, new UnlockAchievement("A")), new Request(1, new LoadBlob("b", "k")), new Request(1, new JoinPlatformRoom(1)),
    ];

    private readonly Rig _rig = new();

    public static TheoryData<string, DisconnectCause> Abuses => new()
    {
        { "flood", DisconnectCause.TooMuchTraffic },
        { "chatter", DisconnectCause.TooMuchTraffic },
        { "hoard", DisconnectCause.TooMuchTraffic },
        { "hop", DisconnectCause.TooMuchTraffic },
        { "oversize", DisconnectCause.InvalidMessage },
        { "properties", DisconnectCause.InvalidMessage },
        { "null", DisconnectCause.InvalidMessage },
        { "target", DisconnectCause.InvalidMessage },
        { "second hello", DisconnectCause.InvalidMessage },
    };

    public void Dispose() => _rig.Dispose();

    [Theory]
    [MemberData(nameof(Abuses))]
    public void A_client_past_a_bound_is_dropped_and_its_room_goes_on(string abuse, DisconnectCause cause)
    {
        Visitor[] players = _rig.Room(3);
        // The names come from Abuses. "second hello" has no arm of its own and takes the last one,
        // so a new or misspelt name would also send a second hello unless it gets an arm here.
        IEnumerable<ClientMessage> messages = abuse switch
        {
            "flood" => Enumerable.Repeat(new SendState(1, []), 5000),
            "chatter" => Enumerable.Repeat(new SendOwner(1, 0), 700),
            "hoard" => Enumerable.Repeat(new SendCall(1, "Keep", CallTarget.OthersBuffered, new byte[4000]), 40),
            "hop" => Enumerable.Repeat<ClientMessage[]>([new LeaveRoom(), new EnterRoom("room", RoomEntry.Join, "", [])], 40).SelectMany(pair => pair),
            "oversize" => [new SendState(1, new byte[Limits.STATE_BYTES + 1])],
            "properties" => Enumerable.Range(0, 20).Select(key => new SetPlayerProperty(new Property($"{key}", []))),
            "null" => [new SendCall(1, null!, CallTarget.All, [])],
            "target" => [new SendCall(1, "Wave", (CallTarget)9, [])],
            _ => [new RelayHello(Rig.NewAccount(), "1", 0)],
        };

        // The clock is not moved between messages, so the rate limits see them as one burst.
        messages.ToList().ForEach(message => players[2].Say(message));

        Assert.Equal(cause, players[2].Cause);
        // Others may have come before it, but the last message must be the departure. Take also
        // empties the list, so the single message checked below can only be the new call.
        Assert.IsType<PlayerLeft>(players[1].Take()[^1]);
        players[0].Call("Wave", CallTarget.Others);
        Assert.Single(players[1].Take());
    }

    [Fact]
    public void A_room_name_that_could_not_be_passed_on_does_not_spoil_the_list()
    {
        var entry = new EnterRoom("half a pair \ud83d", RoomEntry.Create, "", []);

        // UTF-8 has no form for half a surrogate pair, so the message is serialized as UTF-16 to
        // carry the name unchanged. The room with the whole pair is valid and must be the only one
        // listed.
        Visitor attacker = _rig.Relay().Say(MemoryPackSerializer.Serialize<ClientMessage>(entry, MemoryPackSerializerOptions.Utf16));
        _rig.Room(1, "whole \ud83d\ude00");

        Assert.Equal(DisconnectCause.InvalidMessage, attacker.Cause);
        Assert.Single(_rig.Relay().Say(new EnterLobby()).TakeOnly<RoomList>().Single().Rooms);
    }

    [Fact]
    public void Many_strangers_together_cannot_swamp_one_player_with_invitations_or_arrivals()
    {
        (Visitor signedIn, Visitor seated) = (_rig.Platform("Ada"), _rig.Room(1)[0]);

        for (int i = 0; i < 200; i++)
        {
            Visitor stranger = _rig.Platform("Eve");
            // Single holds only while Ada is the one account that can be invited, which is why
            // each stranger quits before the next arrives.
            string token = stranger.Get(new ListInvitable()).Accounts.Single().InviteToken;
            stranger.Ask(new Invite(stranger.Get(new CreatePrivateRoom(JoinPolicy.Invited, 2)).Id, token));
            stranger.Quit();
            _rig.Relay().Enter("room").Quit();
        }

        // Neither player reads during the 200 rounds. Each must get some of the messages but at
        // most 100, and a second later the room must take newcomers again.
        Assert.InRange(signedIn.TakeOnly<InvitationSent>().Length, 1, 100);
        Assert.InRange(seated.TakeOnly<PlayerEntered>().Length, 1, 100);
        _rig.Advance(1);
        Assert.Single(_rig.Relay().Enter("room").TakeOnly<RoomEntered>());
    }

    [Fact]
    public void Small_requests_cannot_draw_a_stored_file_without_end()
    {
        Visitor hog = _rig.Platform("Eve");
        hog.Get(new SaveBlob("b", "k", new byte[Limits.BLOB_BYTES], 1, ""));

        for (int i = 0; i < 20; i++)
        {
            // Each request is tiny but draws a file of the largest size, so the limit has to count
            // what is sent back as well as what comes in.
            hog.Say(new Request(i, new LoadBlob("b", "k")));
        }

        Assert.Equal(DisconnectCause.TooMuchTraffic, hog.Cause);
    }

    [Fact]
    public void A_greeting_must_come_soon_and_be_of_this_version_with_a_key_that_is_not_in_use()
    {
        Credentials account = Rig.NewAccount();
        (Visitor first, Visitor silent) = (_rig.Platform(account), _rig.Link());
        // Eleven seconds exceed the time allowed for a greeting. The silent link is dropped, while
        // the one that has signed in stays.
        _rig.Advance(11);
        silent.Take();
        first.Take();

        Assert.Equal(DisconnectCause.InvalidMessage, silent.Cause);
        Assert.Equal(DisconnectCause.InvalidMessage, _rig.Link().Say(new EnterLobby()).Cause);
        Assert.Equal(DisconnectCause.ServerHasAnotherVersion, _rig.Relay(account with { Protocol = 0 }).Cause);
        // The account is in use at this point, yet the wrong key gets its own cause. The key is
        // therefore judged before the question of whether the account is signed in.
        Assert.Equal(DisconnectCause.AccountNotAccepted, _rig.Platform(account with { Key = "guess" }).Cause);
        Assert.Equal(DisconnectCause.AccountAlreadySignedIn, _rig.Platform(account).Cause);
        // The first session still works after others have tried to sign in to its account.
        Assert.Equal("Ada", first.Get(new FetchAccount(first.Id)).Name);
    }

    [Fact]
    public void No_bytes_harm_the_server_or_the_other_players()
    {
        Visitor[] bystanders = _rig.Room(2);
        // Picks an honest message, up to three bytes to overwrite and a length to cut it to. With
        // no changes and a late cut it stays intact, so valid messages at the wrong moment are
        // tried too.
        Gen<byte[]> damaged = Gen.Select(Gen.Int[0, Honest.Length - 1].Select(index => Honest[index]), Gen.Select(Gen.Int[0, 200], Gen.Byte).Array[0, 3], Gen.Int[0, 400], Damage);

        // Nine packets in ten are damaged messages and one is pure noise, sent in groups of one to
        // four. One thread only, because all samples share the same rig and bystanders.
        Gen.Frequency((9, damaged), (1, Gen.Byte.Array[0, 64])).Array[1, 4].Sample(Attack, iter: 3000, threads: 1);

        bystanders[0].Call("Wave", CallTarget.Others);
        Assert.Equal(1, bystanders[1].TakeOnly<CallRelayed>()[^1].Sender);

        void Attack(byte[][] packets)
        {
            _rig.Advance(1);
            // The same packets meet the server at four stages: before a greeting, after the
            // relay's, inside the bystanders' room, and signed in to the platform.
            foreach (Visitor attacker in new[] { _rig.Link(), _rig.Relay(), _rig.Relay().Enter("room"), _rig.Platform("Eve") })
            {
                Array.ForEach(packets, packet => attacker.Say(packet));
                attacker.Quit();
            }

            // The client's decoder gets the same bytes and must return, not throw.
            Array.ForEach(packets, packet => Wire.TryDecode(packet, out ServerMessage? _));
            Array.ForEach(bystanders, bystander => bystander.Take());
        }
    }

    [Fact]
    public void A_length_on_the_wire_cannot_make_the_decoder_allocate()
    {
        // This also runs the decoder on each kind before anything is measured, so first-use
        // allocations do not count against the lies.
        Assert.All(Honest.Select(Wire.Encode), honest => Assert.True(Wire.TryDecode(honest, out ClientMessage? _)));
        byte[][] lies =
        [
            .. from bytes in Honest.Select(Wire.Encode)
               from offset in Enumerable.Range(0, Math.Max(0, bytes.Length - 3))
               from length in new[] { 500_000_000, -500_000_000, int.MaxValue, int.MinValue }
               select (byte[])[.. bytes[..offset], .. BitConverter.GetBytes(length), .. bytes[(offset + 4)..]],
        ];

        Assert.All(lies, lie =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Wire.TryDecode(lie, out ClientMessage? _);
            // Whether a lie decodes does not matter, only that trying never allocates more than
            // the largest message may hold.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Limits.MESSAGE_BYTES);
        });
    }

    private static byte[] Damage(ClientMessage message, (int At, byte Value)[] changes, int cutAt)
    {
        byte[] bytes = Wire.Encode(message);
        // The remainder folds a position into the message: 200 in a message of 30 bytes changes
        // byte 20.
        Array.ForEach(changes, change => bytes[change.At % bytes.Length] = change.Value);
        // A cut at 0 leaves an empty packet, and one past the end leaves the message whole.
        return bytes[..Math.Min(bytes.Length, cutAt)];
    }
}
