namespace Varo.Content.UI;

/// <summary>The emblems of the game modes and the maps, in catalogue order.</summary>
public static class MenuIcons
{
    public static IReadOnlyList<Sprite> Modes => [Icons.Flag, Icons.Stopwatch, Icons.Target, Icons.Compass];

    public static IReadOnlyList<Sprite> Maps =>
    [
        // A pine, a snowy peak, an arch, stone pillars and a palm.
        Icons.Draw("M12 2.5L7.5 9h2.3L6 13.5h2.5l-4 4.7h15l-4-4.7H18L14.2 9h2.3zM12 18.2v3.5"),
        Icons.Draw("M2 20L10 4l5 10l2.5-3.5L22 20zM7 10l2.2 2l1.5-1.8l2.8 1"),
        Icons.Draw("M2.5 20L5 7l4-2h8l3 3l1.5 12H16c0-11-8-11-8 0z"),
        Icons.Draw("M9 20l.8-15l2.2-1.5l2.2 2L15 20M3.5 20l.8-8l2.2-1l.3 9M17.5 20l.3-10.5l2.2.8l.7 9.7M2 20h20"),
        Icons.Draw("M11 21c2-4 2-8 1-12M12 9C9 6.5 5 7.5 3.5 11.5M12 9c3-2.5 7-1.5 8.5 2.5"
            + "M12 9c-.5-3.5-3-5.5-6-5M12 9c.5-3.5 3-5.5 6-5M5 21h13"),
    ];
}
