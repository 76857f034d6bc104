/*
 * Pulls blocks of frames from the filler and blends between neighbouring ones as the pitch
 * dictates. Render never reports an end, so the voice lasts until it is stopped or the filler
 * throws.
 */
namespace Varo.Engine.Audio;

/// <summary>Plays the blocks that a filler supplies, asking for them as fast as the pitch uses them up.</summary>
internal sealed class FilledVoice(ISoundFiller filler) : Voice
{
    private const int BLOCK_FRAMES = 480;

    private readonly Vector2[] _block = new Vector2[BLOCK_FRAMES];
    /// <summary>
    /// Starts as used up, so the first frame requested fills the block.
    /// </summary>
    private int _next = BLOCK_FRAMES;
    private Vector2 _from;
    private Vector2 _to;
    private float _between = 1f;

    protected override bool Render(Span<Vector2> frames)
    {
        float step = Pitch;
        for (int i = 0; i < frames.Length; i++)
        {
            // At pitch 2 this takes two frames per output frame; at pitch 0 none, which holds the
            // sound.
            for (; _between >= 1f; _between--)
            {
                _from = _to;
                _to = NextFrame();
            }

            frames[i] = Vector2.Lerp(_from, _to, _between);
            _between += step;
        }

        return true;
    }

    private Vector2 NextFrame()
    {
        if (_next == BLOCK_FRAMES)
        {
            Array.Clear(_block);
            filler.Fill(MemoryMarshal.Cast<Vector2, float>(_block.AsSpan()), SoundOutput.CHANNELS);
            _next = 0;
        }

        return _block[_next++];
    }
}
