namespace Varo.Bake.Sounds;

/// <summary>What one player does in a section.</summary>
/// <param name="Instrument">Makes its notes.</param>
/// <param name="Notes">Its notes over the section's chords.</param>
/// <param name="Level">In decibels, for a note at its loudest.</param>
internal sealed record Part(Instrument Instrument, Func<string[], IEnumerable<Note>> Notes, float Level)
{
    /// <summary>From -1 on the left to 1 on the right.</summary>
    public float Pan { get; init; }

    /// <summary>How far the notes fan out to either side of that.</summary>
    public float Spread { get; init; }

    /// <summary>The share that goes to the hall.</summary>
    public float Hall { get; init; }

    /// <summary>The level of an echo that bounces between the sides, three sixteenths apart.</summary>
    public float Echo { get; init; }

    public static Part Tune(Instrument instrument, float level, string tune, int octaves = 0) =>
        new(instrument, _ => Notation.Tune(tune).Select(note => note with { Key = note.Key + 12 * octaves }), level)
        {
            Hall = 0.6f,
            Echo = 0.22f,
        };

    public static Part Figure(Instrument instrument, float level, string pattern, int lowestKey) =>
        new(instrument, chords => Notation.Figure(pattern, chords, lowestKey), level) { Hall = 0.6f, Spread = 0.55f };

    public static Part Bassline(Instrument instrument, float level, string pattern) =>
        new(instrument, chords => Notation.Figure(pattern, chords, lowestKey: 33), level);

    public static Part Beat(Signal drum, float level, string pattern, float pan = 0f) =>
        new((_, _) => drum, chords => Notation.Beat(pattern, chords.Length), level) { Pan = pan, Hall = 0.2f };

    /// <summary>One stroke that opens the section.</summary>
    public static Part Opening(Signal drum, float level) => new((_, _) => drum, _ => [new Note(0, 1, 0)], level) { Hall = 0.5f };

    /// <summary>A pattern for the last bar alone, which leads into the next section.</summary>
    public static Part Fill(Signal drum, float level, string pattern) =>
        Beat(drum, level, pattern) with
        {
            Notes = chords => Notation.Beat(pattern, chords.Length).Where(note => note.Step / Notation.STEPS_PER_BAR == chords.Length - 1),
        };
}
