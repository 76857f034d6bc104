using System.Globalization;

namespace Varo.Flight;

/// <summary>How the instruments write a number: to two decimals, with a point, whatever the player's language.</summary>
public static class Readout
{
    public static string TwoDecimals(float value)
    {
        // Rounded first, so that a value just below zero reads 0.00 and not -0.00.
        double hundredths = Math.Round(value * 100.0, MidpointRounding.AwayFromZero);
        return (hundredths == 0.0 ? 0.0 : hundredths / 100.0).ToString("F2", CultureInfo.InvariantCulture);
    }
}
