using System.Collections.Concurrent;
using Concentus.Enums;

namespace Varo.Services.Online;

/// <summary>The rates at which received speech can be delivered.</summary>
public enum VoiceRate
{
    /// <summary>Delivered as it travels, at <see cref="VoiceChat.SAMPLE_RATE"/>.</summary>
    Unknown = 0,
    Hz24000 = 1,
    Hz44100 = 2,
    Hz48000 = 3,
}

/// <summary>Whether the player can be heard.</summary>
public enum MicrophoneState
{
    Muted = 1,
    Unmuted = 2,
}

/// <summary>Speech to and from the members of a room. The microphone is open only while it is unmuted and someone listens.</summary>
public sealed class VoiceChat
{
    public const int SAMPLE_RATE = 48_000;

    internal const int FRAME_SAMPLES = SAMPLE_RATE / 50;

    private const int BITS_PER_SECOND = 24_000;
    private const int COMPLEXITY = 3;

    // The encoder's way of saying that a frame holds only silence.
    private const int SILENT_FRAME_BYTES = 2;

    private readonly PlatformClient _client;
    private readonly ConcurrentDictionary<ulong, Speaker> _speakers = new();
    private readonly float[] _frame = new float[FRAME_SAMPLES];
    private readonly byte[] _encoded = new byte[Limits.VOICE_FRAME_BYTES];
    private IOpusEncoder? _encoder;
    private IMicrophone? _openMicrophone;
    private int _recorded;

    // A native codec found on the machine would parse strangers' bytes outside the runtime's checks.
    static VoiceChat() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    internal VoiceChat(PlatformClient client) => _client = client;

    /// <summary>Set by the program. Without one the player only listens.</summary>
    public IMicrophone? Microphone
    {
        get;
        set
        {
            field = value;
            OpenOrCloseMicrophone();
        }
    }

    public MicrophoneState MicrophoneState
    {
        get;
        set
        {
            field = value;
            OpenOrCloseMicrophone();
        }
    } = MicrophoneState.Muted;

    /// <summary>Holds for speakers who are started afterwards.</summary>
    public VoiceRate OutputRate { get; set; }

    public Action<Reply<ContactChanged>>? ConnectRequested { get; set; }

    /// <summary>Asks for voice with an account, or accepts its request. Speech flows once both sides have.</summary>
    public void Start(ulong peer)
    {
        if (!_speakers.ContainsKey(peer))
        {
            _client.SetContact(peer, ContactKind.Voice, wanted: true);
            _speakers[peer] = new Speaker(OutputRate switch { VoiceRate.Hz24000 => 24_000, VoiceRate.Hz44100 => 44_100, _ => SAMPLE_RATE });
            OpenOrCloseMicrophone();
        }
    }

    public void Stop(ulong peer)
    {
        if (_speakers.TryRemove(peer, out _))
        {
            _client.SetContact(peer, ContactKind.Voice, wanted: false);
            OpenOrCloseMicrophone();
        }
    }

    /// <summary>Safe on any thread.</summary>
    public int BufferedSamples(ulong peer) => _speakers.TryGetValue(peer, out Speaker? speaker) ? speaker.Count : 0;

    /// <summary>Takes decoded samples and returns how many. Safe on any thread.</summary>
    public int Read(ulong peer, Span<float> samples) => _speakers.TryGetValue(peer, out Speaker? speaker) ? speaker.Read(samples) : 0;

    internal void Pump()
    {
        while (_openMicrophone?.Read(_frame.AsSpan(_recorded)) is > 0 and var count)
        {
            _recorded = (_recorded + count) % FRAME_SAMPLES;
            if (_recorded == 0)
            {
                SendFrame();
            }
        }
    }

    internal void Receive(VoiceRelayed voice) => _speakers.GetValueOrDefault(voice.Sender)?.Decode(voice.Frame);

    /// <summary>A new link knows nothing of the consents given over the old one.</summary>
    internal void RenewContacts()
    {
        foreach (ulong peer in _speakers.Keys)
        {
            _client.Send(new SetContact(peer, ContactKind.Voice, Wanted: true));
        }
    }

    private static IOpusEncoder NewEncoder()
    {
        IOpusEncoder encoder = OpusCodecFactory.CreateEncoder(SAMPLE_RATE, 1, OpusApplication.OPUS_APPLICATION_VOIP);
        (encoder.Bitrate, encoder.Complexity, encoder.UseDTX) = (BITS_PER_SECOND, COMPLEXITY, true);
        return encoder;
    }

    private void SendFrame()
    {
        int length = (_encoder ??= NewEncoder()).Encode(_frame, FRAME_SAMPLES, _encoded, _encoded.Length);
        if (length > SILENT_FRAME_BYTES)
        {
            _client.Send(new SendVoice(_encoded[..length]));
        }
    }

    private void OpenOrCloseMicrophone()
    {
        IMicrophone? wanted = MicrophoneState == MicrophoneState.Unmuted && !_speakers.IsEmpty ? Microphone : null;
        if (wanted != _openMicrophone)
        {
            _openMicrophone?.Close();
            _openMicrophone = wanted;
            _recorded = 0;
            wanted?.Open();
        }
    }
}
