/*
 * Writes out a song for each of five maps as chords, tunes and patterns, which Part turns into
 * notes when given a section's chords. Figures and drums repeat for one bar to each chord, but a
 * tune ignores the chords, so its length must be matched by hand: the tunes here have eight bars
 * and play only over eight chords. The songs share one plan: a four-bar opening, the verse twice,
 * a chorus, a middle without the kick, the verse again and the chorus twice.
 */
using static Varo.Bake.Sounds.Drums;
using static Varo.Bake.Sounds.Instruments;
using static Varo.Bake.Sounds.Part;

namespace Varo.Bake.Sounds;

// One piece for each map. Each starts with the launch, so its first four bars are the dive, and lasts about one race.
internal static partial class Pieces
{
    private static Part FourOnTheFloor => Beat(Kick, 0f, "x...");

    private static Part Crash => Opening(Cymbal, -14f);

    /// <summary>
    /// Fill keeps only the last bar, so over eight chords the strokes fall on steps 112 to 127.
    /// They are laid over the section's other parts, and each section that follows opens with
    /// Crash.
    /// </summary>
    private static Part Roll => Fill(Snare, -9f, "o.o.o.o.ooxoxxxx");

    /// <summary>A bright morning: picked guitar and a tune to whistle, in D major.</summary>
    private static Song Valley()
    {
        const string VERSE = "D A Bm G D A G A";
        const string CHORUS = "G A D Bm G A D D";
        // Extra spaces only line the bars up, but a bar without exactly eight signs makes Tune
        // throw. The first F#5 and its two dashes become step 0, length 6 and key 6 * 12 + 6 = 78.
        const string THEME = """
            F#5 - -  A5 -  -  F#5 E5 | E5 -  -  C#5 -  -  A4 -  | B4 -  D5 F#5 -  -  E5 D5 | D5 -  -  -  B4 -  .  .  |
            F#5 - -  A5 -  -  B5 A5  | E5 -  -  A5 -   -  E5 -  | D5 -  G5 B5 -   -  A5 G5 | E5 -  -  -  -  -  .  .
            """;
        const string HOOK = """
            B5 -  -  A5 -  -  G5 -  | A5 -  -  E5 -  -  A5 B5 | A5 -  -  F#5 - -  D5 E5 | F#5 - -  -  -  -  D5 F#5 |
            B5 -  -  A5 -  -  B5 -  | C#6 - -  A5 -  -  E5 -  | D6 -  -  A5 -  -  F#5 E5 | D5 - -  -  -  -  .  .
            """;
        // Each root is put in the octave that starts at key 50. The D chord therefore gives 50,
        // 57, 62 and 66 for the digits 0, 2, 3 and 4, while the A chord starts from 57.
        Part guitar = Figure(Guitar, -7f, "0.23.24.0.23.43.", 50);
        Part pad = Figure(Pad, -11f, HELD, 57);
        Part hats = Beat(Hat, -19f, "o.x.", 0.3f);
        // The bass groups the sixteenths 3+3+2 twice a bar against the even kick. Crash and the
        // tune are left out, because each verse below adds its own.
        Part[] verse = [FourOnTheFloor, hats, Beat(Clap, -11f, "....x..."), Bassline(Bass, -4f, "0-.0-.0-0-.0-.2-"), guitar];
        Part[] chorus =
        [
            FourOnTheFloor, Beat(Snare, -7f, "....x..."), Beat(OpenHat, -20f, "..x.", 0.3f), Beat(Shaker, -22f, "xoxo", -0.4f),
            Bassline(Bass, -3f, "0-0-"), guitar, pad, Figure(Stab, -9f, "x..x..x...x..x..", 62), Crash, Tune(Lead, -5f, HOOK),
        ];
        return new Song(tempo: 126f)
            .Section("G A Bm A", guitar, pad, hats, Bassline(Bass, -6f, "0-0-"), Crash, Roll)
            .Section(VERSE, [.. verse, Crash, Tune(Flute, -5f, THEME)])
            .Section(VERSE, [.. verse, pad, Tune(Flute, -5f, THEME), Tune(Bell, -12f, THEME, octaves: 1), Roll])
            .Section(CHORUS, chorus)
            .Section("Bm G D A Bm G Em A", guitar, pad, hats, Figure(Bell, -10f, "3-----4-----2---", 62), Bassline(SoftBass, -4f, "0-------"), Roll)
            .Section(VERSE, [.. verse, pad, Crash, Tune(Lead, -7f, THEME), Roll])
            .Section(CHORUS, chorus)
            .Section(CHORUS, [.. chorus, Tune(Bell, -10f, HOOK, octaves: 1)]);
    }

    /// <summary>Cold and fast: glassy arpeggios over a racing pulse, in F sharp minor.</summary>
    private static Song Alpine()
    {
        const string VERSE = "F#m F#m D D A A E E";
        const string CHORUS = "D E F#m A D E C#m C#m";
        const string THEME = """
            C#6 - -  -  -  -  A5 -  | F#5 - -  -  G#5 - A5 -  | A5 -  -  -  -  -  F#5 - | D5 -  -  -  E5 -  F#5 - |
            E5 -  -  -  A5 -  B5 -  | C#6 - -  -  E6 -  C#6 - | B5 -  -  -  -  -  G#5 - | E5 -  -  -  -  -  .  .
            """;
        const string HOOK = """
            F#5 - A5 -  D6 -  C#6 - | B5 -  -  G#5 - -  E5 -  | A5 -  C#6 - F#6 - E6 -  | C#6 - -  -  -  -  A5 B5 |
            A5 -  F#5 - A5 -  D6 -  | E6 -  -  B5 -  -  G#5 - | G#5 - -  -  C#6 - B5 -  | G#5 - -  -  -  -  .  .
            """;
        // With no dots or dashes, sixteen separate notes fill each bar; over F#m they run from key
        // 66 to 85. Figure sets no echo, so it is added here, and its hall and spread are kept.
        Part glass = Figure(Stab, -11f, "0232423202325432", 57) with { Echo = 0.3f };
        Part pad = Figure(Pad, -8f, HELD, 56);
        // The bass starts on steps 2, 6, 10 and 14, halfway between the kicks. Being off the beat,
        // its notes all get a force of 0.8.
        Part[] verse = [FourOnTheFloor, Beat(Hat, -20f, "ooxo", 0.3f), Bassline(Bass, -3f, "..0-"), glass, pad];
        Part[] chorus =
        [
            FourOnTheFloor, Beat(Clap, -8f, "....x..."), Beat(OpenHat, -19f, "..x.", -0.3f), Beat(Hat, -22f, "xo.o", 0.3f),
            Bassline(Bass, -3f, ".000"), glass, pad, Crash, Tune(Lead, -5f, HOOK, octaves: -1), Tune(Bell, -8f, HOOK),
        ];
        // The fifth section keeps the chords and hook of the chorus but drops all the drums, so
        // the next verse brings the beat back.
        return new Song(tempo: 136f)
            .Section("F#m F#m D E", glass, pad, Bassline(Bass, -7f, "..0-"), Crash, Roll)
            .Section(VERSE, [.. verse, Crash, Tune(Bell, -5f, THEME)])
            .Section(VERSE, [.. verse, Beat(Clap, -10f, "....x..."), Tune(Bell, -5f, THEME), Tune(Flute, -10f, THEME, octaves: -1), Roll])
            .Section(CHORUS, chorus)
            .Section(CHORUS, pad, Tune(Keys, -4f, HOOK, octaves: -1), Figure(Bell, -15f, "3-.4-.5-", 62), Bassline(SoftBass, -5f, "0---------------"))
            .Section(VERSE, [.. verse, Crash, Tune(Lead, -8f, THEME, octaves: -1), Roll])
            .Section(CHORUS, chorus)
            .Section(CHORUS, [.. chorus, Figure(Stab, -10f, "x..x..x.", 64)]);
    }

    /// <summary>Dust and heat: a twanging guitar at a gallop, in E minor.</summary>
    private static Song Canyon()
    {
        // The closing B is major although the key is minor. Its D sharp is the note on which the
        // theme ends, so Bm would clash with the tune.
        const string VERSE = "Em Em G A Em Em C B";
        const string CHORUS = "Am Em D Em Am Em C B7";
        const string THEME = """
            E4 -  -  B4 -  -  A4 G4 | E4 -  -  -  -  -  D4 E4 | G4 -  -  D5 -  -  B4 G4 | A4 -  -  -  -  -  G4 A4 |
            B4 -  -  E5 -  -  D5 B4 | G4 -  A4 G4 E4 -  -  -  | E4 -  G4 -  C5 -  B4 A4 | F#4 - -  -  D#4 - -  -
            """;
        const string HOOK = """
            A4 C5 E5 -  -  -  A5 -  | G5 -  -  E5 B4 -  -  -  | A4 D5 F#5 - -  -  A5 F#5 | E5 -  -  -  -  -  .  .  |
            A4 C5 E5 -  -  -  A5 -  | B5 -  -  G5 E5 -  -  -  | G5 -  -  E5 C5 -  E5 -   | D#5 - -  -  F#5 - -  -
            """;
        // Strokes on the first, third and fourth sixteenth of each beat make the gallop. An x
        // folds the chord into the octave from key 52, so Em gives 52, 55 and 59. It also sounds
        // the seventh of B7, which digits cannot reach.
        Part gallop = Figure(Guitar, -8f, "x.xx", 52);
        Part toms = Beat(Tom, -9f, "x.oox.oox.oox.xx", -0.2f);
        Part pad = Figure(Pad, -12f, HELD, 55);
        Part[] band =
        [
            Beat(Kick, 0f, "x.....x.x......."), Beat(Snare, -7f, "....x..o"), Beat(Shaker, -20f, "x.oo", 0.35f),
            Bassline(Bass, -3f, "0-000-000-002-3-"), gallop,
        ];
        Part[] chorus = [.. band, Beat(OpenHat, -21f, "x...", -0.3f), pad, Crash, Tune(Brass, -4f, HOOK)];
        return new Song(tempo: 132f)
            .Section("Em Em C B", gallop, toms, Figure(Twang, -4f, "0---------2-3---", 40), Crash, Roll)
            .Section(VERSE, [.. band, Crash, Tune(Twang, -3f, THEME, octaves: -1)])
            .Section(VERSE, [.. band, pad, Tune(Twang, -4f, THEME), Roll])
            .Section(CHORUS, chorus)
            .Section(VERSE, toms, pad, Bassline(SoftBass, -4f, "0-------"), Figure(Guitar, -10f, "0.2.3.2.", 52), Tune(Flute, -5f, THEME, octaves: 1))
            .Section(VERSE, [.. band, toms, Crash, Tune(Twang, -4f, THEME), Tune(Flute, -9f, THEME, octaves: 1), Roll])
            .Section(CHORUS, chorus)
            .Section(CHORUS, [.. chorus, Tune(Twang, -7f, HOOK, octaves: -1)]);
    }

    /// <summary>Pillars in mist: zither, flute and great drums on a five-note scale, in A minor.</summary>
    private static Song Mountain()
    {
        // The sus chords have no third, which keeps B and F sharp out of the harmony; both tunes
        // use only A, C, D, E and G. In a figure, 4 then picks the second or fourth above the
        // octave.
        const string VERSE = "Am Am Gsus2 Gsus2 F C Dsus2 Am";
        const string CHORUS = "F Gsus2 Am C F Gsus2 Asus4 Am";
        const string THEME = """
            E5 -  -  G5 A5 -  -  -  | G5 A5 E5 -  D5 -  C5 -  | D5 -  -  E5 G5 -  -  -  | E5 G5 D5 -  -  -  .  .  |
            C5 -  -  D5 C5 -  A4 -  | G4 -  C5 -  E5 -  G5 -  | E5 -  D5 -  -  -  C5 D5 | A4 -  -  -  -  -  .  .
            """;
        const string HOOK = """
            A5 -  -  -  C6 -  A5 G5 | G5 -  -  -  D5 -  G5 -  | A5 -  C6 D6 E6 -  D6 C6 | G5 -  -  -  -  -  E5 G5 |
            A5 -  -  -  C6 -  D6 C6 | D6 -  -  -  G5 -  A5 G5 | E5 -  -  -  D5 -  E5 G5 | A5 -  -  -  -  -  .  .
            """;
        Part zither = Figure(Zither, -10f, "0.2.3.23.2.35.3.", 50);
        Part pad = Figure(Pad, -10f, HELD, 55);
        Part drums = Beat(BigDrum, -2f, "x..o..x...x.o.o.") with { Hall = 0.5f };
        Part sticks = Beat(Rim, -17f, "..x..o.x..x..oxo", 0.35f);
        Part gong = Opening(Gong, -8f);
        // The bass notes start on steps 0, 6 and 10, together with the full strokes of the big
        // drum, so the two patterns need to change together.
        Part[] verse = [drums, sticks, Beat(Shaker, -23f, "xoxo", -0.35f), Bassline(Bass, -5f, "0-----0---0-----"), zither];
        // The kick now carries the beat, so the big drum drops from -2 to -6 decibels, in a copy
        // that leaves the verses as they were.
        Part[] chorus =
        [
            FourOnTheFloor, drums with { Level = -6f }, sticks, Beat(Snare, -9f, "....x..."), Beat(Hat, -20f, "o.xo", -0.3f),
            Bassline(Bass, -4f, "0-.0"), zither, pad, Crash, Tune(Flute, -4f, HOOK), Tune(Zither, -7f, HOOK, octaves: -1),
        ];
        Part thunder = Fill(Tom, -5f, "x.o.x.o.xoxoxxxx");
        return new Song(tempo: 118f)
            .Section("Am Am F Gsus2", gong, pad, drums, Figure(Zither, -9f, "5432", 50), thunder)
            .Section(VERSE, [.. verse, Tune(Zither, -3f, THEME)])
            .Section(VERSE, [.. verse, pad, Tune(Flute, -4f, THEME), thunder])
            .Section(CHORUS, chorus)
            .Section("F C Dsus2 Am", gong, pad, Figure(Bell, -9f, "3--2--0-----2---", 69), Bassline(SoftBass, -5f, "0---------------"), thunder)
            .Section(VERSE, [.. verse, pad, FourOnTheFloor with { Level = -4f }, Tune(Flute, -5f, THEME), Tune(Bell, -11f, THEME, octaves: 1)])
            .Section(CHORUS, chorus)
            .Section(CHORUS, [.. chorus, gong, Figure(Stab, -11f, "x..x..x.", 60)]);
    }

    /// <summary>Sun and sea: steel pans, marimba and congas, in G major.</summary>
    private static Song Tropics()
    {
        const string VERSE = "G C D C G C D D";
        const string CHORUS = "C D G Em C D G G";
        const string THEME = """
            B4 D5 .  G5 -  D5 B4 -  | C5 E5 .  G5 -  E5 C5 -  | D5 -  F#5 A5 - F#5 E5 D5 | E5 -  -  G5 -  -  .  .  |
            B4 D5 .  G5 -  A5 B5 -  | C6 -  B5 A5 -  G5 E5 -  | F#5 - A5 F#5 - D5 E5 F#5 | D5 -  -  -  .  .  .  .
            """;
        const string HOOK = """
            G5 G5 -  E5 G5 -  A5 -  | A5 A5 -  F#5 A5 - B5 -  | B5 -  D6 B5 -  A5 G5 -  | E5 -  -  G5 -  -  E5 D5 |
            G5 G5 -  E5 G5 -  C6 -  | A5 A5 -  F#5 D5 - F#5 - | G5 -  B5 D6 -  B5 A5 -  | G5 -  -  -  .  .  .  .
            """;
        Part marimba = Figure(Marimba, -8f, "0..2..3.0..2.43.", 55);
        Part pad = Figure(Pad, -13f, HELD, 59);
        // The two congas sit on opposite sides and never share a step: the high one plays 2, 6, 7,
        // 10, 13 and 15, the low one 0, 3, 12 and 14.
        Part[] hands = [Beat(HighConga, -13f, "..o...xx..o..x.o", 0.45f), Beat(LowConga, -12f, "x..o........x.x.", -0.45f), Beat(Shaker, -20f, "xoxo")];
        // Rim and bass meet on steps 3, 6, 11 and 14. The digit 1 is the chord's third, so this
        // line would change with a minor chord.
        Part[] verse = [.. hands, FourOnTheFloor, Beat(Rim, -12f, "...x..x."), Bassline(SoftBass, -1f, "0--1--2-0--2--0-"), marimba];
        Part[] chorus =
        [
            .. hands, FourOnTheFloor, Beat(Snare, -10f, "...x..x."), Beat(OpenHat, -21f, "..x.", -0.3f), Bassline(Bass, -3f, "0--0--2-"),
            marimba, pad, Figure(Stab, -10f, "..x.", 62), Crash, Tune(Pan, -3f, HOOK),
        ];
        // Swing is given to the song because the patterns can only place notes on even sixteenths.
        return new Song(tempo: 122f, swing: 0.08f)
            .Section("G C D D", [.. hands, marimba, pad, Crash, Roll])
            .Section(VERSE, [.. verse, Crash, Tune(Pan, -4f, THEME)])
            .Section(VERSE, [.. verse, Figure(Guitar, -9f, "..x.", 59), Tune(Pan, -4f, THEME), Roll])
            .Section(CHORUS, chorus)
            .Section("Em C G D", [.. hands, pad, Figure(Marimba, -6f, "3.43.23.5.43.2.2", 55), Bassline(SoftBass, -4f, "0-------"), Roll])
            .Section(VERSE, [.. verse, pad, Crash, Figure(Guitar, -9f, "..x.", 59), Tune(Flute, -5f, THEME), Roll])
            .Section(CHORUS, chorus)
            .Section(CHORUS, [.. chorus, Tune(Brass, -8f, HOOK, octaves: -1)]);
    }
}
