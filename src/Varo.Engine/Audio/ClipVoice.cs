/*
 * Steps a fractional position through a SampleBuffer, writing one interpolated frame per output
 * frame. Render first checks that decoding is far enough ahead for the whole block. If not, it
 * leaves the zeroed block silent and the position unmoved, so late samples delay the sound rather
 * than cut it.
 */
namespace Varo.Engine.Audio;

/// <summary>Plays decoded samples, resampled to the output rate and the pitch.</summary>
internal sealed class ClipVoice(SampleBuffer samples, int startFrame) : Voice
{
    private const int LOOK_AHEAD_FRAMES = 2;

    private readonly int _length = samples.Format.Frames;
    private double _position = startFrame;

    protected override bool Render(Span<Vector2> frames)
    {
        // At pitch 1, a 24,000 Hz clip advances 0.5 frames per output frame.
        double step = (double)Pitch * samples.Format.SampleRate / SoundOutput.SAMPLE_RATE;
        bool decoded = samples.ReadyFrames > Math.Min(_position + step * frames.Length + LOOK_AHEAD_FRAMES, _length - 1);
        if (!decoded)
        {
            return true;
        }

        // An empty clip must not loop: the modulo by zero would make the position NaN.
        bool loop = Loop && _length > 0;
        for (int i = 0; i < frames.Length; i++)
        {
            if (_position >= _length)
            {
                if (!loop)
                {
                    return false;
                }

                _position %= _length;
            }

            frames[i] = Interpolate(loop);
            _position += step;
        }

        return true;
    }

    // A cubic through four frames: straight lines between two would add a metallic edge to low-rate clips such as speech.
    private Vector2 Interpolate(bool loop)
    {
        int index = (int)_position;
        float t = (float)(_position - index);
        Vector2 a = FrameAt(index - 1, loop);
        Vector2 b = samples.Frame(index);
        Vector2 c = FrameAt(index + 1, loop);
        Vector2 d = FrameAt(index + 2, loop);
        return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
    }

    /// <summary>
    /// The cast turns -1 into a huge number, so one comparison catches both ends.
    /// </summary>
    private Vector2 FrameAt(int index, bool loop) =>
        (uint)index < (uint)_length ? samples.Frame(index)
        : loop ? samples.Frame((index + _length) % _length)
        : Vector2.Zero;
}
