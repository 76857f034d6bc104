/*
 * Builds the fixed table of suit designs and offers it in two forms: Catalogue describes names,
 * icons, colours and locks, while Register hands Library a material factory for each swatch. Both
 * number designs and swatches by their position in the table, so a pair of indices means the same
 * suit in either. ByPoints, ByProgress, Medals and Feat fill the table while the class
 * initialises, each joining colours to one kind of lock. Materials are painted on first use and
 * then kept in their swatch.
 */
using static Varo.UI.SwatchSpecialLock;

namespace Varo.Content.Bodies;

/// <summary>The suits that can be worn and what unlocks each. Saves and peers know them by their order, so it must not change.</summary>
public static class Suits
{
    /// <summary>
    /// The position is the map number that ByProgress puts into its locks, and it must agree with
    /// the order of the pairs in Medals. There the China milestones fall on "Mountain" and the
    /// Hawaii ones on "Tropics".
    /// </summary>
    private static readonly string[] MapNames = ["Valley", "Alpine", "Canyon", "Mountain", "Tropics"];

    // Colours that several designs come in.
    private static readonly Colourway[] Bright =
    [
        new("Ember", 0xF0542D, 0xF6F1E7, 0x2A2F3A), new("Glacier", 0x1F7FE0, 0xF2F7FB, 0xFFC93C),
        new("Meadow", 0x3DB34A, 0xF5F5E6, 0x1E4633), new("Dusk", 0x7A4BD6, 0xF3ECFF, 0xFF7AB8),
        new("Hornet", 0xFFC61A, 0x262A33, 0xFFFFFF), new("Lagoon", 0x12B8B0, 0x0D4756, 0xFFE9B0),
        new("Flamingo", 0xF5479B, 0xFFF0F5, 0x3B2A5C), new("Midnight", 0x232838, 0xDD2C3C, 0xE9ECF2),
    ];

    /// <summary>
    /// For ByProgress the position decides the map as well as the swatch number. In Camouflage,
    /// Forest at 0 needs 10 collectables on Valley, and Autumn at 5 comes round to Valley again and
    /// needs 40.
    /// </summary>
    private static readonly Colourway[] Earthy =
    [
        new("Forest", 0x667F43, 0x35492C, 0xB7A672), new("Snowfield", 0xF0F4F7, 0xA9BACB, 0x5C6F87),
        new("Desert", 0xDDB57C, 0xAA7444, 0x6B4530), new("Granite", 0x8C9299, 0x4D535C, 0xD3D7DB),
        new("Jungle", 0x239A5B, 0x0F4D3A, 0xB5DB4B), new("Autumn", 0xD9772B, 0x8A3420, 0xF2C14E),
        new("Reef", 0x2E8FC9, 0x173F73, 0x9BE3E8), new("Heather", 0xA070BF, 0x4C3470, 0xF0B6D8),
    ];

    /// <summary>
    /// Must stay below MapNames, Bright and Earthy: static fields are initialised from top to
    /// bottom, and the helpers called here read all three at once. Above them it would find null
    /// and the class would fail to load. Each design needs at least one swatch, because Describe
    /// takes its icon from the first.
    /// </summary>
    private static readonly Design[] Designs =
    [
        new("Classic", Patterns.Classic, ByPoints(Bright, 0, 0, 0, 0, 3, 6, 10, 15)),
        new("Chevron", Patterns.Chevron, ByPoints(Bright, 1, 8, 18, 26, 34, 42, 50, 60)),
        new("Speedway", Patterns.Speedway, ByPoints(Bright, 22, 30, 46, 66, 78, 90, 102, 114)),
        new("Pines", NaturePatterns.Pines,
            [Medals(new("Valley Morning", 0x8FD0F2, 0x1F6B45, 0xFFF3C9), ValleySilver), Medals(new("Valley Sunset", 0xE8593C, 0x1C2B38, 0xFFD04D), ValleyGold)]),
        new("Camouflage", Patterns.Camouflage, ByProgress(Earthy, GameMode.Adventure, first: 10, second: 40)),
        new("Glacier", NaturePatterns.Glacier,
            [Medals(new("Alpine Ice", 0x2A6FC2, 0x8FD6F5, 0xFFFFFF), AlpineSilver), Medals(new("Alpenglow", 0x3A2D6B, 0xF2789A, 0xFFE3B3), AlpineGold)]),
        new("Sunburst", Patterns.Sunburst, ByProgress(Bright, GameMode.ScoreChallenge, first: 3, second: 12)),
        new("Strata", NaturePatterns.Strata, [Medals(new("", 0xC4502B, 0xF0B070, 0x7A2E22), CanyonSilver)]),
        new("Thunderbird", NaturePatterns.Feathers, [Medals(new("", 0x4A2418, 0xE8A23A, 0x25B5B0), CanyonGold)]),
        new("Bolt", Patterns.Bolt, ByProgress(Bright, GameMode.TimeAttack, first: 3, second: 12)),
        new("Nebula", NaturePatterns.Stars, [Feat(new("", 0x181A45, 0x9A3CC4, 0xFFF2B8), ClockVaro, "Finish Every Course\nIn Every Mode")]),
        new("Laurel", Patterns.Laurel,
        [
            Feat(new("Bronze Laurel", 0xA5602E, 0xE0A066, 0x3A2415), AllBronze),
            Feat(new("Silver Laurel", 0x9AA4B2, 0xF0F4F8, 0x2B3445), AllSilver),
            Feat(new("Golden Laurel", 0xD9A018, 0xFFE680, 0x4A3208), AllGold),
        ]),
        new("Blossom", NaturePatterns.Blossom, [Medals(new("", 0x2C4A52, 0xFFC2D6, 0xE0355E), ChinaSilver)]),
        new("Dragon", NaturePatterns.Scales, [Medals(new("", 0xC41E26, 0xF5BE2E, 0x4A0E14), ChinaGold)]),
        new("Surf", NaturePatterns.Waves, [Medals(new("", 0x2CC6D6, 0x1467B8, 0xFFFFFF), HawaiiSilver)]),
        new("Inferno", NaturePatterns.Flames, [Medals(new("", 0x221C22, 0xF0421C, 0xFFC629), HawaiiGold)]),
        new("Jet", Patterns.Jet, [Feat(new("", 0xE6EAF0, 0xD62839, 0x1D3E8A), ClockRa, "Finish Every Race")]),
        new("Circuit", Patterns.Circuit, [Feat(new("", 0x10202B, 0xFF4FB0, 0x2EF2D0), ClockTA, "Finish Every\nTime Attack")]),
        new("Bullseye", Patterns.Target, [Feat(new("", 0xFAF6EC, 0x1F5FBF, 0xE02B2B), ClockSA, "Finish Every\nScore Challenge")]),
        new("Monarch", NaturePatterns.Monarch, [Feat(new("", 0x1F1B1E, 0xFF8A1C, 0xFFFFFF), ClockAdv, "Find Every\nCollectable")]),
        new("Tiger", NaturePatterns.Tiger, [Feat(new("", 0xF58A1F, 0x221A17, 0xFFF4E0), ValleyRa, "Finish Every\nValley Race")]),
        new("Harlequin", Patterns.Harlequin, ByPoints([new("", 0xF7F0E1, 0x7B2FBF, 0x17A88B)], 150)),
    ];

    /// <summary>
    /// Made on first access and then shared by every caller, so a change to the returned object is
    /// seen by all of them.
    /// </summary>
    public static SwatchInfo Catalogue => field ??= new SwatchInfo { designs = [.. Designs.Select(Describe)] };

    /// <summary>What an avatar wears until its player's choice has loaded.</summary>
    public static Material Default => Designs[0].Swatches[0].Material(Designs[0]);

    /// <summary>
    /// Call it once for each prefix. Names differ by prefix, but the factories reach the same
    /// swatches, so all prefixes end up sharing one material per swatch.
    /// </summary>
    internal static void Register(string prefix)
    {
        foreach ((int skin, Design design) in Designs.Index())
        {
            foreach ((int colour, Swatch swatch) in design.Swatches.Index())
            {
                // Passes a factory, not a material, so registering paints nothing by itself. The
                // loop variables are new in each round, which lets each factory keep its own
                // swatch and design.
                Library.Register(Player.SuitMaterialName(prefix, new SkinPair(skin, colour)), () => swatch.Material(design));
            }
        }
    }

    /// <summary>
    /// Turns a design into its catalogue entry. The lock is copied by "with" and the copy gets the
    /// name and colours, so the swatch in the table keeps its lock as it was written.
    /// </summary>
    private static SuitDesign Describe(Design design) => new()
    {
        name = design.Name,
        icon = SuitAtlas.Icon(design.Pattern, design.Swatches[0].Colours),
        swatches =
        [
            .. design.Swatches.Select(swatch => swatch.Lock with
            {
                name = swatch.Colours.Name,
                upperColor = Colour.Hex(swatch.Colours.Main),
                lowerColor = Colour.Hex(swatch.Colours.Second),
            }),
        ],
    };

    /// <summary>
    /// Pairs colours and points by position. Zip stops at the shorter list, so a colour without a
    /// number would silently drop out of the design.
    /// </summary>
    private static Swatch[] ByPoints(Colourway[] colours, params int[] points) =>
        [.. colours.Zip(points, (colourway, required) => new Swatch(colourway, new SuitSwatch { pointsRequired = required }))];

    /// <summary>The first five open early on each map in turn, the rest further into the first maps.</summary>
    private static Swatch[] ByProgress(Colourway[] colours, GameMode mode, int first, int second) => [.. colours.Select((colourway, index) =>
    {
        (int round, int map) = Math.DivRem(index, MapNames.Length);
        // Eight colours over five maps give round 0 for indices 0 to 4 and round 1 for 5 to 7.
        // With first 3 and second 12, index 6 is round 1 on map 1 and asks for 12 on Alpine.
        int required = round == 0 ? first : second;
        string deed = mode switch
        {
            GameMode.Adventure => $"Find {required} Collectables",
            GameMode.TimeAttack => $"Finish Time Attack {required}",
            _ => $"Finish Score Challenge {required}",
        };
        // The same map and count go into the lock and into its text, so what the player reads
        // cannot drift from what is required.
        return new Swatch(colourway, new SuitSwatch { progressLock = new((int)mode, map, required), customUnlockText = $"{deed}\nOn {MapNames[map]}" });
    })];

    /// <summary>
    /// Works out the unlock text from the milestone's place in the list, so the caller gives only
    /// colours and milestone.
    /// </summary>
    private static Swatch Medals(Colourway colours, SwatchSpecialLock milestone)
    {
        // Silver then gold for each map, in the order of MapNames, because the halving below
        // depends on it. CanyonGold is at 5, which gives map 2 and remainder 1: "Obtain Gold
        // On\nEvery Canyon Course". A milestone that is not listed gives -1 and would be described
        // as Valley silver, so add new ones here first.
        SwatchSpecialLock[] inMapOrder =
            [ValleySilver, ValleyGold, AlpineSilver, AlpineGold, CanyonSilver, CanyonGold, ChinaSilver, ChinaGold, HawaiiSilver, HawaiiGold];
        (int map, int gold) = Math.DivRem(Array.IndexOf(inMapOrder, milestone), 2);
        return Feat(colours, milestone, $"Obtain {(gold == 1 ? "Gold" : "Silver")} On\nEvery {MapNames[map]} Course");
    }

    /// <summary>
    /// The text is only what the player is shown; the milestone is what the lock holds.
    /// </summary>
    private static Swatch Feat(Colourway colours, SwatchSpecialLock milestone, string text = "") =>
        new(colours, new SuitSwatch { specialLock = milestone, customUnlockText = text });

    private sealed record Design(string Name, Action<SuitBrush> Pattern, Swatch[] Swatches);

    /// <summary>
    /// Belongs to a single design. Designs may share a Colourway, but the helpers create new
    /// swatches for each of them.
    /// </summary>
    private sealed record Swatch(Colourway Colours, SuitSwatch Lock)
    {
        private Material? _material;

        /// <summary>
        /// Only the first call paints, with the pattern of the design it is given; later calls
        /// return that material whatever they pass. Always pass the design that owns the swatch.
        /// </summary>
        public Material Material(Design design) => _material ??=
            new Material(Shaders.Lit) { Texture = SuitAtlas.Paint(design.Pattern, Colours) }
                .Set("_Gloss", 0.22f).Set("_Glow", 0.14f).Set("_Rim", Colour.Hex(0x1C2430));
    }
}
