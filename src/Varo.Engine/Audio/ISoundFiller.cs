namespace Varo.Engine.Audio;

/// <summary>Supplies the samples of a source that has no clip.</summary>
public interface ISoundFiller
{
    /// <summary>Called on the audio thread with a zeroed block of interleaved samples.</summary>
    void Fill(Span<float> block, int channels);
}
