using System.Runtime.CompilerServices;

namespace Varo.Core;

/// <summary>Scrambles the save file so that it does not invite editing. It is no cipher and protects nothing.</summary>
public static class Obfuscator
{
    // These three are part of the file format, as is the generator's sequence: change one and no save reads back.
    private const int _SHIFT = 11;
    private const int _SEED = 0x5641524F;
    private const int DRAW_BOUND = 256;

    public static string Obfuscate(string text) => ShiftString(text, toObfuscate: true);

    public static string DeObfuscate(string text) => ShiftString(text, toObfuscate: false);

    public static byte[] Obfuscate(byte[] bytes) => ShiftBytes(bytes, toObfuscate: true);

    public static byte[] DeObfuscate(byte[] bytes) => ShiftBytes(bytes, toObfuscate: false);

    public static string ShiftString(string text, bool toObfuscate) =>
        new(Array.ConvertAll(text.ToCharArray(), unit => (unit + (toObfuscate ? _SHIFT : -_SHIFT)) switch
        {
            > char.MaxValue and int above => (char)(above - char.MaxValue),
            < 0 and int below => (char)(below + char.MaxValue),
            int shifted => (char)shifted,
        }));

    public static byte[] ShiftBytes(byte[] bytes, bool toObfuscate) => ShiftInPlace([.. bytes], toObfuscate);

    /// <summary>Leaves the global generator reseeded from the clock: no seeded sequence survives a save or a load.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static byte[] ShiftInPlace(byte[] bytes, bool toObfuscate)
    {
        // A local sequence stays in a register, which for a full save is several times as fast as the shared one.
        var draws = new RandomSequence(_SEED);
        int direction = toObfuscate ? -1 : 1;
        foreach (ref byte value in bytes.AsSpan())
        {
            value = (byte)(value + direction * draws.Range(0, DRAW_BOUND));
        }

        Rng.SeedFromClock();
        return bytes;
    }
}
