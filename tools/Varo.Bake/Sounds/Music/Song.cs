namespace Varo.Bake.Sounds;

/// <summary>A piece of music as sections that follow one another, and its mix into a seamless loop.</summary>
/// <param name="tempo">Beats a minute.</param>
/// <param name="swing">The share of a sixteenth by which every second one comes late.</param>
internal sealed class Song(float tempo, float swing = 0f)
{
    private const float RING_OUT_SECONDS = 6f;
    private const float HALL_SECONDS = 2.4f;
    private const float LOUDNESS = -18f;
    private const int ECHOES = 3;
    private const int ECHO_STEPS = 3;

    /// <summary>The ear judges a short sound by about this much of it.</summary>
    private const float LISTENING_SECONDS = 0.1f;

    private readonly List<(int FirstStep, string[] Chords, Part Part)> _parts = [];
    private readonly Dictionary<(Instrument, int Key, int Length), Signal> _notes = [];
    private int _steps;

    private float StepSeconds => 60f / tempo / 4f;

    /// <summary>Appends a section with one bar for each chord.</summary>
    public Song Section(string chords, params Part[] parts)
    {
        string[] bars = Notation.Words(chords);
        _parts.AddRange(parts.Select(part => (_steps, bars, part)));
        _steps += bars.Length * Notation.STEPS_PER_BAR;
        return this;
    }

    public Recording Mix()
    {
        float seconds = _steps * StepSeconds;
        int length = Signal.Count(seconds + RING_OUT_SECONDS);
        var desk = new Desk(new float[length], new float[length], new float[length]);
        foreach ((int firstStep, string[] chords, Part part) in _parts)
        {
            foreach ((int index, Note note) in part.Notes(chords).Index())
            {
                Play(desk, part, note with { Step = firstStep + note.Step }, side: index % 2 == 0 ? -1f : 1f);
            }
        }

        var hall = new Signal(desk.Hall);
        return new Recording(new(desk.Left), new(desk.Right))
            .Each(Polished)
            .With(new Recording(Hall.Tail(hall, HALL_SECONDS, 0), Hall.Tail(hall, HALL_SECONDS, 1)))
            .Wrapped(seconds)
            .AtLoudness(LOUDNESS);
    }

    /// <summary>Thins the middle, where the wind and the announcer live, and lifts the sheen above it.</summary>
    private static Signal Polished(Signal side) => side.HighPass(30f) + side.BandPass(750f, 0.6f) * -0.25f + side.HighPass(4000f) * 0.6f;

    /// <summary>Brings a note's loudest stretch to a power of 1, so that a level means the same on every instrument.</summary>
    private static Signal Levelled(Signal note)
    {
        int window = Signal.Count(LISTENING_SECONDS);
        float power = note.Samples.Chunk(window).Max(stretch => stretch.Sum(sample => sample * sample)) / window;
        return note * (1f / MathF.Sqrt(power));
    }

    private void Play(Desk desk, Part part, Note note, float side)
    {
        if (!_notes.TryGetValue((part.Instrument, note.Key, note.Length), out Signal? sound))
        {
            sound = Levelled(part.Instrument(Synth.Hertz(note.Key), note.Length * StepSeconds));
            _notes[(part.Instrument, note.Key, note.Length)] = sound;
        }

        float gain = Decibels.ToGain(part.Level) * note.Force;
        desk.Add(sound, StartOf(note.Step), gain, part.Pan + side * part.Spread, part.Hall);
        for (int echo = 1; part.Echo > 0f && echo <= ECHOES; echo++)
        {
            float pan = echo % 2 == 0 ? -0.8f : 0.8f;
            desk.Add(sound, StartOf(note.Step + echo * ECHO_STEPS), gain * MathF.Pow(part.Echo, echo), pan, part.Hall);
        }
    }

    private int StartOf(int step) => Signal.Count((step + step % 2 * swing) * StepSeconds);

    private sealed record Desk(float[] Left, float[] Right, float[] Hall)
    {
        public void Add(Signal sound, int start, float gain, float pan, float hall)
        {
            (float right, float left) = float.SinCosPi((pan + 1f) / 4f);
            sound.AddTo(Left, start, gain * left);
            sound.AddTo(Right, start, gain * right);
            sound.AddTo(Hall, start, gain * hall);
        }
    }
}
