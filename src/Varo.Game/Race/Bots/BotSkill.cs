namespace Varo.Race;

/// <summary>How well a bot flies.</summary>
/// <param name="pathSimplicity">0 to 1: fewer waypoints.</param>
/// <param name="boostTargeting">0 to 1: aims at the ground that charges boost, with less scatter.</param>
/// <param name="speedMultiplier">Scales its speed.</param>
/// <param name="safeness">0 to 1: keeps to the middle of the free space, with more waypoints.</param>
/// <param name="gizmosColour">The colour of its line in debugging views.</param>
public readonly record struct BotSkill(
    float pathSimplicity, float boostTargeting, float speedMultiplier, float safeness, Colour gizmosColour)
{
    public static BotSkill Good() => new(0.8f, 0.95f, 1f, 0.1f, new Colour(0.854f, 0.647f, 0.125f));

    public static BotSkill Average() =>
        new(0.9f, 0.2f, PartyMediator.UseGroupMode ? 0.98f : 0.96f, 0.3f, new Colour(0.466f, 0.533f, 0.6f));

    public static BotSkill Bad() =>
        new(0.3f, 0.3f, PartyMediator.UseGroupMode ? 0.96f : 0.92f, 0.8f, new Colour(0.627f, 0.32f, 0.176f));

    /// <summary>
    /// The first three bots of a race fly the presets; the rest draw theirs from their seed, alike on every peer.
    /// </summary>
    public static BotSkill ForBot(int index, int seed) => index switch
    {
        0 => Good(),
        1 => Average(),
        2 => Bad(),
        _ => BotMediator.DrawSeeded(seed, () => new BotSkill(
            pathSimplicity: Rng.Shared.Range(0f, 1f),
            boostTargeting: Rng.Shared.Range(0f, 1f),
            speedMultiplier: Rng.Shared.Range(0.9f, 1f),
            safeness: Rng.Shared.Range(0f, 0.5f),
            Colour.Black)),
    };
}
