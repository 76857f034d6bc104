namespace Varo.Services.Online;

/// <summary>A source of the player's speech: one channel at <see cref="VoiceChat.SAMPLE_RATE"/>.</summary>
public interface IMicrophone
{
    void Open();

    void Close();

    /// <summary>Takes what has been recorded since the last read, as far as it fits, and returns how many samples that is.</summary>
    int Read(Span<float> samples);
}
