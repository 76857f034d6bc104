/*
 * Checks the platform services from saved identity to voice and packets. The online tests use a
 * Room with a server inside the process, sign in two clients and bring them into one room through
 * ShareARoom. Requests are answered through callbacks while clients are pumped, so a test must
 * call Play or Settle between an action and its check. Whistle stands in for a microphone and
 * produces a tone from the same clock that the server runs on.
 */
namespace Varo.Services.Tests;

public sealed class PlatformClientTests
{
    [Fact]
    public void The_first_start_makes_an_identity_that_lasts_and_a_damaged_file_is_left_alone() => Fresh.Run(() =>
    {
        string path = Path.Combine(App.DataFolder, "services.json");
        ServiceSettings first = ServiceSettings.Load(App.DataFolder);
        // Edits the file as a player would. The replacement needs this exact spelling of the empty
        // regions; if the saved format changes, nothing is replaced and the lookup of AU below
        // fails.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"regions\": {}", "\"regions\": { \"AU\": \"far:1\" }"));
        ServiceSettings second = ServiceSettings.Load(App.DataFolder);
        Assert.Equal((first.AccountKey, first.Name, "", "far:1"), (second.AccountKey, second.Name, second.Server, second.Regions[CloudRegion.AU]));

        // Cut off in the middle, so it can't be parsed. Loading then yields a new identity but
        // must not write it over the player's file.
        File.WriteAllText(path, "{ \"name\": ");
        Assert.NotEqual(first.AccountKey, ServiceSettings.Load(App.DataFolder).AccountKey);
        Assert.Equal("{ \"name\": ", File.ReadAllText(path));
    });

    [Fact]
    public void Without_a_reachable_server_the_account_is_known_at_once_and_requests_fail_with_advice() => Fresh.Run(() =>
    {
        var settings = new ServiceSettings { Name = "Ada", AccountKey = Credentials.NewKey(), Server = "not an address" };
        var client = new PlatformClient(new ServerLinks(settings, () => null));
        // Before Initialise a request is turned down by the return value.
        Assert.False(client.Ask(new ListInvitable()));
        client.Initialise();
        (string? name, Failure? error) = (null, null);

        client.GetLocalAccount(reply => name = reply.Value?.Name);
        client.Ask(new ListInvitable(), reply => error = reply.Error);
        // One pump has to bring both replies, the account and the failure, without any server.
        client.Pump();

        Assert.Equal("Ada", name);
        Assert.Contains("services.json", error?.Message);
    });

    [Theory]
    [InlineData(VoiceRate.Hz48000, 48_000)]
    [InlineData(VoiceRate.Hz44100, 44_100)]
    public void Speech_arrives_at_its_pitch_and_the_microphone_is_open_only_while_it_can_be_heard(VoiceRate rate, int hertz) => Fresh.Run(() =>
    {
        using var room = new Room();
        (PlatformClient speaker, PlatformClient listener) = ShareARoom(room);
        var microphone = new Whistle();
        (speaker.Voice.Microphone, speaker.Voice.MicrophoneState) = (microphone, MicrophoneState.Unmuted);
        // Unmuted alone doesn't open the microphone; there must also be someone to hear it.
        Assert.False(microphone.IsOpen);

        listener.Voice.OutputRate = rate;
        // The listener answers by starting voice towards the caller, which completes the
        // connection.
        listener.Voice.ConnectRequested = request => listener.Voice.Start(request.Value!.Peer);
        speaker.Voice.Start(listener.LocalAccount.Id);
        room.Play(1f);

        // A fifth of a second, 9,600 samples at 48,000 Hz or 8,820 at 44,100.
        var heard = new float[hertz / 5];
        Assert.Equal(heard.Length, listener.Voice.Read(speaker.LocalAccount.Id, heard));
        // Each rise through zero is one period. A 440 Hz tone has 88 in a fifth of a second, and
        // 88 * 5 = 440. One period more or less shifts the result by 5 Hz, so the range allows for
        // two.
        int periods = heard.Zip(heard.Skip(1)).Count(pair => pair.First < 0f && pair.Second >= 0f);
        Assert.InRange(periods * 5, Whistle.HERTZ - 10, Whistle.HERTZ + 10);

        speaker.Voice.MicrophoneState = MicrophoneState.Muted;
        // No pump comes in between: muting closes the microphone at once.
        Assert.False(microphone.IsOpen);
    });

    [Fact]
    public void A_packet_needs_an_accepted_connection_and_an_unanswered_one_times_out() => Fresh.Run(() =>
    {
        using var room = new Room();
        (PlatformClient host, PlatformClient guest) = ShareARoom(room);
        List<ContactState> states = [];
        host.Peers.ConnectionChanged = change => states.Add(change.Value!.State);

        host.Peers.Connect(guest.LocalAccount.Id);
        host.Peers.Send(guest.LocalAccount.Id, [1]);
        // Long enough for the unanswered connection to time out, so the acceptance that follows
        // comes late.
        room.Play(6f);
        guest.Peers.Accept(host.LocalAccount.Id);
        room.Settle();
        host.Peers.Send(guest.LocalAccount.Id, [2]);
        room.Settle();

        Assert.Equal([ContactState.TimedOut, ContactState.Connected], states);
        Assert.True(guest.Peers.TryRead(out PacketRelayed? packet));
        // The first packet to be read is the second one sent; the one sent before the acceptance
        // was not delivered.
        Assert.Equal([2], packet.Body);
    });

    /// <summary>
    /// Signs in two clients, then lets the host create a room and invite the guest, who joins on
    /// receiving the invitation. Each step starts in the reply to the one before. The first
    /// invitable account is taken as the guest, so nobody else should be signed in when this is
    /// called.
    /// </summary>
    private static (PlatformClient Host, PlatformClient Guest) ShareARoom(Room room)
    {
        (PlatformClient host, PlatformClient guest) = (room.SignIn("Host"), room.SignIn("Guest"));
        guest.InvitationReceived = invitation => guest.Ask(new JoinPlatformRoom(invitation.Value!.Room));
        host.Ask(new CreatePrivateRoom(JoinPolicy.Invited, 2), made =>
            host.Ask(new ListInvitable(), friends => host.Ask(new Invite(made.Value!.Id, friends.Value!.Accounts[0].InviteToken))));
        room.Play(0.1f);
        return (host, guest);
    }

    private sealed class Whistle : IMicrophone
    {
        public const int HERTZ = 440;

        /// <summary>
        /// Index of the next sample to produce, counted from clock time zero, which keeps the
        /// tone's phase continuous from one read to the next.
        /// </summary>
        private long _next;

        public bool IsOpen { get; private set; }

        /// <summary>
        /// Starts at the present moment, so no sound from before the opening is delivered.
        /// </summary>
        public void Open() => (IsOpen, _next) = (true, (long)(Clock.RealTime * VoiceChat.SAMPLE_RATE));

        public void Close() => IsOpen = false;

        public int Read(Span<float> samples)
        {
            // Hands out no more than the clock has reached, so a read without a step of the clock
            // in between can return 0.
            int count = (int)Math.Min(samples.Length, (long)(Clock.RealTime * VoiceChat.SAMPLE_RATE) - _next);
            for (int i = 0; i < count; i++)
            {
                samples[i] = 0.4f * (float)Math.Sin(Math.Tau * HERTZ * _next++ / VoiceChat.SAMPLE_RATE);
            }

            return count;
        }
    }
}
