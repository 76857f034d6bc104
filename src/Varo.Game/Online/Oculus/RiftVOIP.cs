using System.Collections.Concurrent;
using Varo.Protocol;

namespace Varo.Online;

/// <summary>Voice over the platform service, which delivers samples and leaves the playing to the game.</summary>
public sealed class RiftVOIP : IVOIP
{
    // A set that the audio thread reads while the main thread changes it.
    private readonly ConcurrentDictionary<ulong, bool> _mutedUsers = new();
    private readonly HashSet<ulong> _expected = [];
    private readonly VoiceChat _voice = OnlineServices.Platform.Voice;
    private int _audioSystemPlaybackFrequency;

    public static VoiceRate RateCodeFor(int hertz) => hertz switch
    {
        24_000 => VoiceRate.Hz24000,
        44_100 => VoiceRate.Hz44100,
        48_000 => VoiceRate.Hz48000,
        _ => VoiceRate.Unknown,
    };

    public void Start(bool muted)
    {
        _audioSystemPlaybackFrequency = SoundOutput.SAMPLE_RATE;
        _voice.OutputRate = RateCodeFor(_audioSystemPlaybackFrequency);
        _voice.ConnectRequested = OnConnectRequest;
        MuteSelf(muted);
    }

    /// <summary>The former party must not go on hearing the player.</summary>
    public void End()
    {
        MuteSelf(true);
        _expected.ToList().ForEach(RemovePerson);
    }

    public int GetPcm(ulong id, float[] dest, int length) => _mutedUsers.ContainsKey(id) ? 0 : _voice.Read(id, dest.AsSpan(0, length));

    public int GetBufferAmount(ulong id) => _mutedUsers.ContainsKey(id) ? 0 : _voice.BufferedSamples(id);

    public uint GetFrequency() => (uint)_audioSystemPlaybackFrequency;

    public void SetMute(ulong id, bool muted)
    {
        if (muted)
        {
            _mutedUsers[id] = true;
        }
        else
        {
            _mutedUsers.TryRemove(id, out _);
        }
    }

    public void MuteSelf(bool muted) => _voice.MicrophoneState = muted ? MicrophoneState.Muted : MicrophoneState.Unmuted;

    public void AddPerson(ulong id, bool muted)
    {
        _expected.Add(id);
        _voice.Start(id);
    }

    /// <summary>The mute goes too: someone who comes back is shown as unmuted.</summary>
    public void RemovePerson(ulong id)
    {
        _expected.Remove(id);
        _voice.Stop(id);
        SetMute(id, false);
    }

    public bool NeedsOutput() => true;

    public bool CanMuteSelf() => true;

    private void OnConnectRequest(Reply<ContactChanged> request)
    {
        if (request.IsError)
        {
            Log.Info($"Voip failed with error: {request.Error.Code} {request.Error.Message}");
        }
        else if (_expected.Contains(request.Value.Peer))
        {
            Log.Info($"Accepted voip request from : {request.Value.Peer}");
            _voice.Start(request.Value.Peer);
        }
    }
}
