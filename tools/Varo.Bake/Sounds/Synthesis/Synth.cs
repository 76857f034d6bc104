namespace Varo.Bake.Sounds;

/// <summary>The raw material of every sound: tones, noise, struck bodies and scattered grains.</summary>
internal static class Synth
{
    public static Signal Sine(float seconds, Contour hertz) => Oscillate(seconds, hertz, (phase, _) => float.SinPi(2f * phase));

    public static Signal Sine(float seconds, float hertz) => Sine(seconds, _ => hertz);

    /// <summary>A sawtooth whose jump is rounded over two samples, so that its overtones do not fold back.</summary>
    public static Signal Saw(float seconds, Contour hertz, float startPhase = 0f) =>
        Oscillate(seconds, hertz, (phase, step) =>
        {
            phase = (phase + startPhase) % 1f;
            float rounding = phase < step ? -Square(1f - phase / step) : phase > 1f - step ? Square(1f - (1f - phase) / step) : 0f;
            return 2f * phase - 1f - rounding;
        });

    /// <summary>A tone whose phase is bent by a second one; the deeper the bend, the brighter it is.</summary>
    public static Signal Bent(float seconds, float hertz, float ratio, Contour depth) =>
        new Signal([.. Enumerable.Repeat(1f, Signal.Count(seconds))])
            .Shaped(t => (float)Math.Sin(Math.Tau * hertz * t + depth(t) * Math.Sin(Math.Tau * hertz * ratio * t)));

    public static Signal Noise(float seconds, int seed)
    {
        var random = new RandomSequence(seed);
        return new Signal([.. Enumerable.Range(0, Signal.Count(seconds)).Select(_ => random.Range(-1f, 1f))]);
    }

    /// <summary>Noise through a band that may move, at full scale whatever the band lets through.</summary>
    public static Signal Hiss(float seconds, int seed, Contour hertz, float resonance = 1f) =>
        Noise(seconds, seed).BandPass(hertz, resonance).Normalised();

    public static Signal Hiss(float seconds, int seed, float hertz, float resonance = 1f) => Hiss(seconds, seed, _ => hertz, resonance);

    public static Signal Rumble(float seconds, int seed, float hertz) =>
        Noise(seconds, seed).LowPass(hertz).HighPass(30f).Normalised();

    /// <summary>A struck body that rings at multiples of a frequency; the higher ones are softer and die sooner.</summary>
    public static Signal Ring(float seconds, float hertz, params float[] overtones) =>
        Signal.Sum(overtones.Prepend(1f)
            .Where(ratio => ratio * hertz < Signal.RATE * 0.4f)
            .Select((ratio, i) => Sine(seconds / MathF.Sqrt(ratio), hertz * ratio).Struck() * (1f / (1f + i * 1.2f))));

    /// <summary>The body of an impact: a tone that drops quickly as it dies.</summary>
    public static Signal Thump(float seconds, float from, float to) =>
        Sine(seconds, t => to + (from - to) * MathF.Exp(-12f * t / seconds)).Struck();

    /// <summary>A string: a burst of noise that circles a delay of one period and loses its edge on every round.</summary>
    public static Signal Pluck(float seconds, float hertz, float brightness)
    {
        // The averaging below delays by half a sample more.
        float period = Signal.RATE / hertz - 0.5f;
        int whole = (int)period;
        float[] samples = new float[Signal.Count(seconds)];
        Noise(1f / hertz, (int)hertz).LowPass(hertz * brightness).AddTo(samples, 0, 1f);
        for (int i = whole + 2; i < samples.Length; i++)
        {
            float near = samples[i - whole] + samples[i - whole - 1];
            float far = samples[i - whole - 1] + samples[i - whole - 2];
            samples[i] += 0.498f * float.Lerp(near, far, period - whole);
        }

        return new Signal(samples).HighPass(hertz * 0.7f).Normalised();
    }

    /// <summary>Many small sounds at random moments and levels: drops, sparks, shards, birds.</summary>
    public static Signal Scatter(float seconds, int count, int seed, Func<RandomSequence, Signal> grain)
    {
        var random = new RandomSequence(seed);
        float[] samples = new float[Signal.Count(seconds)];
        for (int i = 0; i < count; i++)
        {
            Signal sound = grain(random);
            sound.AddTo(samples, random.Range(0, samples.Length - sound.Samples.Length), Square(random.Range(0.3f, 1f)));
        }

        return new Signal(samples).Normalised();
    }

    /// <summary>Glides from one frequency to another at a steady rate of pitch.</summary>
    public static Contour Sweep(float from, float to, float seconds) => t => from * MathF.Pow(to / from, Maths.Clamp01(t / seconds));

    /// <summary>Drifts smoothly between two bounds, taking a new heading so many times a second.</summary>
    public static Contour Wander(float low, float high, float perSecond, int seed) => t =>
    {
        int step = (int)(t * perSecond);
        return float.Lerp(low, high, Maths.SmoothStep(Heading(seed, step), Heading(seed, step + 1), t * perSecond - step));
    };

    /// <summary>The frequency of a key, counted in semitones with middle C at 60.</summary>
    public static float Hertz(float key) => 440f * MathF.Pow(2f, (key - 69f) / 12f);

    private static float Heading(int seed, int step) => new RandomSequence(seed * 100_003 + step).Value();

    private static float Square(float value) => value * value;

    private static Signal Oscillate(float seconds, Contour hertz, Func<float, float, float> wave)
    {
        float[] samples = new float[Signal.Count(seconds)];
        double phase = 0.0;
        for (int i = 0; i < samples.Length; i++)
        {
            float step = hertz((float)i / Signal.RATE) / Signal.RATE;
            samples[i] = wave((float)phase, step);
            phase = (phase + step) % 1.0;
        }

        return new Signal(samples);
    }
}
