namespace Varo.Online;

/// <summary>A platform's voice chat. Ids are those of <see cref="PlatformUser"/>.</summary>
public interface IVOIP
{
    void Start(bool muted);

    void End();

    /// <summary>Copies up to <paramref name="length"/> samples of one channel and returns how many. Called on the audio thread.</summary>
    int GetPcm(ulong id, float[] dest, int length);

    /// <summary>How many samples wait. Called on the main and the audio thread.</summary>
    int GetBufferAmount(ulong id);

    /// <summary>The rate of the delivered samples, in Hz.</summary>
    uint GetFrequency();

    void SetMute(ulong id, bool muted);

    void MuteSelf(bool muted);

    void AddPerson(ulong id, bool muted);

    void RemovePerson(ulong id);

    /// <summary>Whether the game has to play the voices itself.</summary>
    bool NeedsOutput();

    bool CanMuteSelf();
}
