namespace Varo.Bake.Sounds;

/// <summary>A note in a section. Its start and length are in sixteenths; its key is in semitones, with middle C at 60.</summary>
internal readonly record struct Note(int Step, int Length, int Key, float Force = 1f);

/// <summary>Reads the few notations in which the music is written.</summary>
internal static class Notation
{
    public const int STEPS_PER_BAR = 16;

    private const int OCTAVE = 12;
    private const string LETTERS = "C D EF G A B";

    private static readonly Dictionary<string, int[]> _chordKinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
    };

    /// <summary>
    /// A tune such as "D5 - F#5 A5 | . E5 - -", in eighths: a note starts, a dash holds it and a dot rests.
    /// Every bar must be full, which catches most slips of the pen.
    /// </summary>
    public static IEnumerable<Note> Tune(string text)
    {
        string[][] bars = [.. text.Split('|').Select(Words)];
        if (Array.Find(bars, bar => bar.Length != STEPS_PER_BAR / 2) is { } faulty)
        {
            throw new FormatException($"This bar does not have eight eighths: {string.Join(' ', faulty)}");
        }

        return from stroke in Strokes([.. bars.SelectMany(bar => bar)])
               let octave = stroke.Sign[^1] - '0'
               select new Note(stroke.Index * 2, stroke.Length * 2, (octave + 1) * OCTAVE + Semitone(stroke.Sign[..^1]));
    }

    /// <summary>
    /// A figure such as "0-.2x---", in sixteenths, repeated over the chords, one to a bar. "x" is the whole chord, kept close
    /// above the lowest key; a digit counts up from the root through third, fifth and octave.
    /// </summary>
    public static IEnumerable<Note> Figure(string pattern, string[] chords, int lowestKey) =>
        from stroke in Strokes(Repeated(pattern, chords.Length))
        let chord = Chord(chords[stroke.Index / STEPS_PER_BAR])
        from key in stroke.Sign == "x" ? chord.Select(tone => Above(lowestKey, tone)) : [Rung(chord, stroke.Sign[0] - '0', lowestKey)]
        select new Note(stroke.Index, stroke.Length, key, (stroke.Index % 4 == 0 ? 1f : 0.8f) * (stroke.Sign == "x" ? 0.55f : 1f));

    /// <summary>A drum pattern such as "x..o", in sixteenths, repeated over the bars: "x" is a full stroke and "o" a light one.</summary>
    public static IEnumerable<Note> Beat(string pattern, int bars) =>
        Strokes(Repeated(pattern, bars)).Select(stroke => new Note(stroke.Index, 1, 0, stroke.Sign == "x" ? 1f : 0.45f));

    public static string[] Words(string text) => text.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private static string[] Repeated(string pattern, int bars)
    {
        string signs = pattern.Replace(" ", "");
        return [.. Enumerable.Range(0, bars * STEPS_PER_BAR).Select(step => signs[step % signs.Length].ToString())];
    }

    private static IEnumerable<(int Index, int Length, string Sign)> Strokes(string[] signs) =>
        from entry in signs.Index()
        where entry.Item is not ("-" or ".")
        select (entry.Index, 1 + signs.Skip(entry.Index + 1).TakeWhile(sign => sign == "-").Count(), entry.Item);

    private static int Semitone(string name) => LETTERS.IndexOf(name[0]) + (name.EndsWith('#') ? 1 : name.EndsWith('b') ? -1 : 0);

    private static int[] Chord(string name)
    {
        int rootLength = name is [_, '#' or 'b', ..] ? 2 : 1;
        return [.. _chordKinds[name[rootLength..]].Select(interval => Semitone(name[..rootLength]) + interval)];
    }

    private static int Above(int lowestKey, int tone) => lowestKey + ((tone - lowestKey) % OCTAVE + OCTAVE) % OCTAVE;

    private static int Rung(int[] chord, int rung, int lowestKey) =>
        Above(lowestKey, chord[0]) + chord[rung % 3] - chord[0] + rung / 3 * OCTAVE;
}
