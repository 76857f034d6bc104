namespace Varo.Playtest;

/// <summary>Everyone switches voice on. The host whistles, and must be heard from where they stand until they are muted.</summary>
internal sealed class PartyVoice(PartySeat seat) : IMicrophone
{
    private const double HERTZ = 3100;

    // Far above what the lobby's music leaves at that pitch, and far below the whistle.
    private const double AUDIBLE = 0.01;

    private readonly PlayedGame _game = seat.Game;
    private long _nextSample;

    /// <summary>In the lobby, where the switch and the mute buttons are.</summary>
    public void SwitchOnAndMute()
    {
        SoundOutput.Connect();
        Whistle(true);
        seat.Visitor.Choose("Voice");
        seat.Meet(Stage.Talking);
        seat.Report.Check(Listen().Length() > AUDIBLE || PartyMediator.IsHost(), "The host cannot be heard.");
        seat.Meet(Stage.Heard);
        ToggleHostsMicrophone();
        seat.Meet(Stage.Muted);
        seat.Report.Check(Listen().Length() < AUDIBLE, "A muted player can be heard.");
        seat.Meet(Stage.Silent);
        Whistle(false);
        ToggleHostsMicrophone();
    }

    /// <summary>In the base camp, where the host's neighbour stands near enough to hear a direction.</summary>
    public void CheckDirection()
    {
        Whistle(true);
        Vector2 ears = Listen();
        if (PartyMediator.Me.order == 1)
        {
            SceneObject head = PartySeat.Others.Single(other => other.User!.order == 0).Owner.Require<VoipSourcePoint>().head;
            Vector3 place = Camera.Main!.Owner.ToLocalPoint(head.Position);
            (float near, float far) = place.X > 0f ? (ears.Y, ears.X) : (ears.X, ears.Y);
            seat.Report.Check(near > AUDIBLE && near > 1.5f * far, $"The host stands at {place} and is heard with {ears}.");
        }

        Whistle(false);
    }

    void IMicrophone.Open() => _nextSample = (long)(Clock.RealTime * VoiceChat.SAMPLE_RATE);

    void IMicrophone.Close() { }

    int IMicrophone.Read(Span<float> samples)
    {
        int count = (int)Math.Min(samples.Length, (long)(Clock.RealTime * VoiceChat.SAMPLE_RATE) - _nextSample);
        for (int i = 0; i < count; i++)
        {
            samples[i] = 0.3f * (float)Math.Sin(Math.Tau * HERTZ * _nextSample++ / VoiceChat.SAMPLE_RATE);
        }

        return count;
    }

    private static float Strength(float[] block, int channel)
    {
        Complex sum = 0;
        for (int i = channel; i < block.Length; i += SoundOutput.CHANNELS)
        {
            sum += block[i] * Complex.FromPolarCoordinates(1, Math.Tau * HERTZ * (i / SoundOutput.CHANNELS) / SoundOutput.SAMPLE_RATE);
        }

        return (float)(2 * SoundOutput.CHANNELS * sum.Magnitude / block.Length);
    }

    private void Whistle(bool on) => OnlineServices.Platform.Voice.Microphone = on && PartyMediator.IsHost() ? this : null;

    private void ToggleHostsMicrophone()
    {
        if (PartyMediator.IsHost())
        {
            PeepSlide own = Scenes.FindAll<PeepSlide>().Single(row => row._userName.Text == PartyMediator.Me.name);
            seat.Visitor.Choose(own.Owner.FindDeep("Action")!);
        }
    }

    /// <summary>The whistle's mean strength in the left and the right ear, once what was under way has been played.</summary>
    private Vector2 Listen()
    {
        const int FRAMES = 90;
        var block = new float[(int)(SoundOutput.SAMPLE_RATE * PlayedGame.FRAME) * SoundOutput.CHANNELS];
        Vector2 total = Vector2.Zero;
        for (int frame = -FRAMES; frame < FRAMES; frame++)
        {
            _game.Step();
            SoundOutput.Mix(block);
            total += frame < 0 ? Vector2.Zero : new Vector2(Strength(block, 0), Strength(block, 1));
        }

        return total / FRAMES;
    }
}
