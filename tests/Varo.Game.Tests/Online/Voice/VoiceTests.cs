/*
 * Tests voice chat at three depths. VoipSource is fed by a scripted back end to check its gains
 * and its buffering, then a booted game with a Lamp as microphone shows when recording and
 * playback are switched, and finally a second platform client that hums is listened to through the
 * real voice wrapper. The party cases share static state such as VOIP and OnlineServices.Platform,
 * so they run inside Fresh.Run and call Boot before touching it.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Online;

public sealed class VoiceTests
{
    [Theory]
    [InlineData(0f, 5f, 0.77f, 0.77f)]
    [InlineData(3f, 0f, 0.14f, 1.4f)]
    [InlineData(-6f, 0f, 1f, 1f)]
    public void A_near_speaker_is_heard_from_their_side_and_a_far_one_evenly(float x, float z, float left, float right) => Fresh.Run(() =>
    {
        new SceneObject("Ears").Add<VoipListenerPoint>();
        VoipSource source = new SceneObject("Voice").Add<VoipSource>();
        // One sample short of 1920, so playback must not start yet; the single extra sample set
        // below starts it.
        var backEnd = new ScriptedVoice { Buffered = 1919 };
        source.Setup(1, 1f, backEnd);
        source.SetSourcePoint(new SceneObject("Head") { Position = new Vector3(x, 0f, z) });
        Frames.Step();
        Assert.False(source.Owner.Require<SoundSource>().IsPlaying);

        backEnd.Buffered = 1920;
        Frames.Step();
        var block = new float[2 * 1920];
        // One frame more than is buffered. The fill must leave this block silent, although the
        // back end would hand out as many samples as it is asked for.
        var tooLong = new float[2 * 1921];
        source.Owner.Require<VoipSource.FilterReadDel>().Fill(block, 2);
        source.Owner.Require<VoipSource.FilterReadDel>().Fill(tooLong, 2);

        // The back end delivers samples of 1, so the last left and right values are the gains
        // themselves: a speaker 3 to the right gives 0.14 and 1.4. The third component is the peak
        // of the overlong block and must be 0.
        Near.Equal(new Vector3(left, right, 0f), new Vector3(block[^2], block[^1], tooLong.Max()));
    });

    [Fact]
    public void The_microphone_follows_the_switch_the_permission_and_the_party() => Fresh.Run(() =>
    {
        Boot();
        var microphone = new Lamp();
        OnlineServices.Platform.Voice.Microphone = microphone;
        (Rival friend, Rival _) = (new Rival(), new Rival(platform: PlatformTarget.Steam));
        JoinFriends();
        // There are two rivals but a single source, and muting the friend below silences it, so
        // the rival on the other platform has none.
        SoundSource playback = Assert.Single(Scenes.FindAll<VoipSource>()).Owner.Require<SoundSource>();
        Assert.Equal((false, 0f), (microphone.IsOpen, playback.Volume));

        DevicePermissions.Refused.Add(DevicePermissions.RECORD_AUDIO);
        VOIP.SetUseVoice(true);
        // A refused permission keeps the microphone closed and mutes the player, yet others are
        // still heard at full volume.
        Assert.Equal((false, true, 1f), (microphone.IsOpen, PartyMediator.Me.platformUser.muted, playback.Volume));
        DevicePermissions.Refused.Clear();
        // The player was muted by the refusal, so the test lifts that mute and switches voice on
        // again once permission is back.
        VOIP.SetMute(PartyMediator.Me.platformUser, false);
        VOIP.SetMute(PartyMediator.GetUser(friend.Id)!.platformUser, true);
        VOIP.SetUseVoice(true);
        Assert.Equal((true, 0f, 1), (microphone.IsOpen, playback.Volume, UserAssistant.Prefs.GetInt("UseVoice", 0)));

        LobbyEventMediator.LeaveParty();
        UntilSettled();
        Assert.Equal((false, false), (microphone.IsOpen, playback.IsAlive()));
    });

    [Fact]
    public void A_speaker_is_heard_until_muted_and_the_mute_is_forgotten_once_they_leave() => Fresh.Run(() =>
    {
        Boot();
        ServerLinks links = LinksFor("Speaker");
        var speaker = new PlatformClient(links);
        // The game does not run this second client, so the test pumps it once a frame.
        FrameLoop.Add(FrameStage.Pump, speaker.Pump);
        speaker.Initialise();
        (speaker.Voice.Microphone, speaker.Voice.MicrophoneState) = (new Hum(), MicrophoneState.Unmuted);
        // The seat uses the speaker's own account and links, so the party member and the voice
        // carry the same id.
        var seat = new Rival(account: (links, speaker.LocalAccount.Id));
        JoinFriends();
        VOIP.SetUseVoice(true);
        IVOIP voice = PlatformManager.instance.activePlatform.voipWrapper!;
        ulong id = speaker.LocalAccount.Id;

        Assert.True(Hears());
        VOIP.SetMute(PartyMediator.GetUser(seat.Id)!.platformUser, true);
        Assert.False(Hears());
        seat.Leave();
        seat = new Rival(account: (links, id));
        Frames.Seconds(1f);

        Assert.False(PartyMediator.GetUser(seat.Id)!.platformUser.muted);
        Assert.True(Hears());

        // Each call starts the speaker's voice towards this player again and allows half a second
        // for sound to arrive. It needs both a filled buffer and samples actually read.
        bool Hears()
        {
            speaker.Voice.Start(OnlineServices.Platform.LocalAccount.Id);
            Frames.Seconds(0.5f);
            var samples = new float[VoiceChat.SAMPLE_RATE];
            return voice.GetBufferAmount(id) > 0 && voice.GetPcm(id, samples, samples.Length) > 0;
        }
    });

    /// <summary>
    /// Hums a 220 Hz sine at 0.4 amplitude, handing out no more samples than real time has produced
    /// since Open.
    /// </summary>
    private sealed class Hum : IMicrophone
    {
        /// <summary>
        /// Index of the next sample, counted from the clock's zero and not from Open, which keeps
        /// it comparable with the clock in Read.
        /// </summary>
        private long _next;

        public void Open() => _next = (long)(Clock.RealTime * VoiceChat.SAMPLE_RATE);

        public void Close() { }

        public int Read(Span<float> samples)
        {
            // With 100 samples due and room for 60, this gives 60 and leaves 40 for the next call.
            int count = (int)Math.Min(samples.Length, (long)(Clock.RealTime * VoiceChat.SAMPLE_RATE) - _next);
            for (int i = 0; i < count; i++)
            {
                samples[i] = 0.4f * (float)Math.Sin(Math.Tau * 220 * _next++ / VoiceChat.SAMPLE_RATE);
            }

            return count;
        }
    }

    private sealed class Lamp : IMicrophone
    {
        public bool IsOpen { get; private set; }

        public void Open() => IsOpen = true;

        public void Close() => IsOpen = false;

        public int Read(Span<float> samples) => 0;
    }

    /// <summary>
    /// Reports whatever amount the test sets in Buffered. GetPcm neither checks nor lowers that
    /// amount, so the limits seen in the test are VoipSource's own.
    /// </summary>
    private sealed class ScriptedVoice : IVOIP
    {
        public int Buffered { get; set; }

        public int GetPcm(ulong id, float[] dest, int length)
        {
            Array.Fill(dest, 1f, 0, length);
            return length;
        }

        public int GetBufferAmount(ulong id) => Buffered;

        public uint GetFrequency() => SoundOutput.SAMPLE_RATE;

        public bool NeedsOutput() => true;

        public bool CanMuteSelf() => true;

        public void Start(bool muted) { }

        public void End() { }

        public void SetMute(ulong id, bool muted) { }

        public void MuteSelf(bool muted) { }

        public void AddPerson(ulong id, bool muted) { }

        public void RemovePerson(ulong id) { }
    }
}
