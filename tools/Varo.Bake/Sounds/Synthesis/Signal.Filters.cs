/*
 * Filters a signal to the part below, around or above a corner frequency. The public methods only
 * pick a band and turn a fixed frequency into a constant contour; Filter then does the work for
 * each of them, starting from silence and returning a new signal of the same length.
 */
namespace Varo.Bake.Sounds;

internal sealed partial class Signal
{
    private const float FLAT_RESONANCE = 0.707f;

    /// <summary>A moving corner frequency is read this often, which is far more often than it can be heard to move.</summary>
    private const int SAMPLES_PER_RETUNE = 16;

    private enum Band
    {
        Low,
        Middle,
        High,
    }

    public Signal LowPass(float hertz, float resonance = FLAT_RESONANCE) => LowPass(_ => hertz, resonance);

    public Signal LowPass(Contour hertz, float resonance = FLAT_RESONANCE) => Filter(Band.Low, hertz, resonance);

    public Signal HighPass(float hertz) => Filter(Band.High, _ => hertz, FLAT_RESONANCE);

    public Signal BandPass(float hertz, float resonance = 1f) => BandPass(_ => hertz, resonance);

    public Signal BandPass(Contour hertz, float resonance = 1f) => Filter(Band.Middle, hertz, resonance);

    /// <summary>A two-pole state-variable filter with trapezoidal integrators, which stays stable while it is swept.</summary>
    private Signal Filter(Band band, Contour hertz, float resonance)
    {
        float[] filtered = new float[samples.Length];
        float damping = 1f / resonance;
        (float gain, float first, float second) = (0f, 0f, 0f);
        for (int i = 0; i < filtered.Length; i++)
        {
            if (i % SAMPLES_PER_RETUNE == 0)
            {
                // Held between about 9 Hz and 19,845 Hz, because the tangent runs off to infinity
                // at half the sample rate.
                gain = MathF.Tan(MathF.PI * Math.Clamp(hertz((float)i / RATE) / RATE, 0.0002f, 0.45f));
            }

            // Solved from both integrator states as the last sample left them, so they may change
            // only once all three bands are known.
            float high = (samples[i] - (damping + gain) * first - second) / (1f + gain * (damping + gain));
            float middle = gain * high + first;
            float low = gain * middle + second;
            (first, second) = (gain * high + middle, gain * middle + low);
            // The damping brings the middle band to a gain of 1 at its centre, whatever the
            // resonance.
            filtered[i] = band == Band.Low ? low : band == Band.Middle ? middle * damping : high;
        }

        return new Signal(filtered);
    }
}
