/*
 * Composes the game's music and offers it as recipes for SoundBake. A song method sets up its
 * parts, then chains Section calls, whose order is the playing order. Song asks a part for notes
 * with the chords of each section it plays in, so one pad or bass serves several progressions.
 * Composing waits until a recipe's Make runs; SoundBake does that on parallel threads, and each
 * run builds its own Song with its own note cache.
 */
using static Varo.Bake.Sounds.Drums;
using static Varo.Bake.Sounds.Instruments;
using static Varo.Bake.Sounds.Part;

namespace Varo.Bake.Sounds;

/// <summary>The music. These two pieces are calm, since they lie under menus and speech.</summary>
internal static partial class Pieces
{
    private const string HELD = "x---------------";

    /// <summary>
    /// The place in the array becomes the number in the name: Valley is Music_Game_0 and Tropics
    /// Music_Game_4. Reordering the array would therefore bake songs under other numbers.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        Piece(SoundPackageType.Global, "Music_Lobby", Lobby),
        Piece(SoundPackageType.Tutorial, "Music_Tutorial", Tutorial),
        .. new[] { Valley, Alpine, Canyon, Mountain, Tropics }.Select((song, map) =>
            Piece(SoundPackageType.Global, $"Music_Game_{map}", song)),
    ];

    /// <summary>
    /// The folder prefix is the one that SoundBake.PathOf exempts from its variant rule, so the
    /// name after the slash stays whole.
    /// </summary>
    private static Recipe Piece(SoundPackageType package, string name, Func<Song> song) =>
        new(package, $"{Content.Sound.SoundFiles.MUSIC_FOLDER}/{name}", () => song().Mix());

    /// <summary>Waiting at the top with time to spare: electric piano over a lazy beat, in F major.</summary>
    private static Song Lobby()
    {
        const string VERSE = "Fmaj7 Am7 Dm7 Bbmaj7 Fmaj7 Am7 Bbmaj7 Csus4";
        const string BRIDGE = "Gm7 Am7 Bbmaj7 C Dm7 Am7 Bbmaj7 Csus4";
        // Eight bars, one for each chord of VERSE; keep the two counts equal when changing either.
        const string THEME = """
            .  .  A4 C5 E5 -  -  C5 | G5 -  E5 -  -  -  .  .  | .  .  F5 E5 D5 -  A4 C5 | D5 -  -  -  -  -  .  .  |
            .  .  A4 C5 E5 -  -  C5 | G5 -  A5 -  E5 -  C5 -  | D5 -  -  F5 A5 -  F5 D5 | G5 -  -  -  -  -  .  .
            """;
        const string ANSWER = """
            Bb5 - -  A5 G5 -  D5 -  | E5 -  -  G5 A5 -  -  -  | .  D5 F5 A5 C6 -  A5 -  | G5 -  -  -  E5 -  .  .  |
            F5 -  -  E5 D5 -  A5 -  | G5 -  -  E5 C5 -  -  -  | .  .  D5 F5 A5 -  G5 F5 | G5 -  -  -  -  -  .  .
            """;
        Part keys = Figure(Keys, -4f, "x-----x---..x-..", 55);
        Part pad = Figure(Pad, -13f, HELD, 60);
        Part bass = Bassline(SoftBass, -3f, "0-----.0..2-0-..");
        Part shaker = Beat(Shaker, -22f, "x.oox.oo", 0.35f);
        // The shaker also has its own variable, because the first section plays it without kick
        // and rim.
        Part[] beat = [Beat(Kick, -3f, "x......o..x....."), Beat(Rim, -14f, "....x...", -0.2f), shaker];
        Part guitar = Figure(Guitar, -11f, "0.2.3.4..3.2.4..", 53);
        return new Song(tempo: 92f, swing: 0.18f)
            .Section(VERSE, keys, pad, guitar, shaker, Bassline(SoftBass, -5f, "0---------------"))
            .Section(VERSE, [keys, pad, bass, .. beat, Tune(Bell, -5f, THEME)])
            .Section(BRIDGE, [keys, pad, bass, guitar, .. beat, Tune(Flute, -7f, ANSWER)])
            .Section(VERSE, [keys, pad, bass, guitar, .. beat, Tune(Flute, -8f, THEME), Tune(Bell, -13f, THEME, octaves: 1)]);
    }

    /// <summary>Above the clouds for the first time: open chords and a slow tune that keeps rising, in C major.</summary>
    private static Song Tutorial()
    {
        const string VERSE = "Csus2 G Am7 Fmaj7 Csus2 G Fmaj7 Fmaj7";
        const string LIFT = "Am7 Fmaj7 C G Am7 Fmaj7 Gsus4 G";
        const string THEME = """
            G4 -  -  -  C5 -  D5 -  | D5 -  -  -  -  -  B4 -  | C5 -  -  -  E5 -  G5 -  | A5 -  -  -  -  -  .  .  |
            G5 -  -  -  D5 -  C5 -  | D5 -  -  -  G5 -  -  -  | E5 -  -  -  -  -  C5 -  | A4 -  -  -  -  -  .  .
            """;
        const string SOARING = """
            E5 -  -  -  A5 -  B5 -  | C6 -  -  -  A5 -  -  -  | G5 -  -  -  E5 -  G5 -  | D5 -  -  -  -  -  .  .  |
            E5 -  -  -  A5 -  B5 -  | C6 -  -  -  E6 -  -  -  | D6 -  -  -  C6 -  -  -  | B5 -  -  -  -  -  .  .
            """;
        Part pad = Figure(Pad, -7f, HELD, 55);
        // Each note returns three times, 3 steps or 0.45 s apart at this tempo, at 0.3, 0.09 and
        // 0.027 of its gain, right, left, right.
        Part ripple = Figure(Keys, -11f, "0-2-3-4-5-4-3-2-", 53) with { Echo = 0.3f };
        Part bass = Bassline(SoftBass, -4f, "0-----------0---");
        Part[] pulse = [Beat(Kick, -7f, "x.....o........."), Beat(Shaker, -24f, "..x.", 0.3f)];
        // Without swing, every step lasts 60 / 100 / 4 = 0.15 s.
        return new Song(tempo: 100f)
            .Section("Csus2 G Am7 Fmaj7", pad, ripple, bass)
            .Section(VERSE, pad, ripple, bass, Tune(Bell, -6f, THEME))
            .Section(LIFT, [pad, ripple, bass, .. pulse, Tune(Flute, -9f, SOARING), Opening(Cymbal, -24f)])
            .Section(VERSE, [pad, bass, .. pulse, Figure(Guitar, -10f, "0.23.2.40.23.2.1", 48), Tune(Keys, -6f, THEME)]);
    }
}
