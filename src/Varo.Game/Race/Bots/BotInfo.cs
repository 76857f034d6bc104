namespace Varo.Race;

/// <summary>The fixed pool of bots that fill a party's empty places.</summary>
public static class BotInfo
{
    private const int FIRST_ID = 80750001;

    private static readonly (string Name, int Suit, int Swatch)[] _entries =
    [
        ("Ada", 4, 6), ("Bruno", 9, 0), ("Cleo", 1, 0), ("Dario", 8, 0),
        ("Elif", 3, 0), ("Finn", 2, 0), ("Greta", 5, 0), ("Hugo", 10, 0),
        ("Ines", 4, 4), ("Jonas", 9, 3), ("Kira", 0, 6), ("Luca", 5, 1),
        ("Mei", 6, 1), ("Niko", 1, 2), ("Oona", 6, 7), ("Ravi", 7, 0),
    ];

    public static List<User> BotPool { get; } = [.. Enumerable.Range(0, _entries.Length).Select(GetBotClone)];

    /// <summary>A record of its own for an entry of the pool.</summary>
    public static User GetBotClone(int index)
    {
        (string name, int suit, int swatch) = _entries[index];
        return new User { id = FIRST_ID + index, name = name, isBot = true, skin = new SkinPair(suit, swatch) };
    }
}
