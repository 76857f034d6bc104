/*
 * Checks that instruments print two decimals with a point and no grouping: 0.125 rounds up to
 * 0.13, and -0.004 loses its sign.
 */
namespace Varo.Tests.Flight;

public sealed class ReadoutTests
{
    [Theory]
    [InlineData(151.2f, "151.20")]
    [InlineData(672.776f, "672.78")]
    [InlineData(0.125f, "0.13")]
    [InlineData(0f, "0.00")]
    [InlineData(-0.004f, "0.00")]
    [InlineData(-1.5f, "-1.50")]
    [InlineData(9.999f, "10.00")]
    [InlineData(12345.6f, "12345.60")]
    public void An_instrument_shows_two_decimals_after_a_point(float value, string shown) =>
        Assert.Equal(shown, Readout.TwoDecimals(value));
}
