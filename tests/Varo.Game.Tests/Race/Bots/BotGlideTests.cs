/*
 * Steps a BotGlide by hundredths of a second and separates the two parts of its speed. Step
 * returns the whole speed, while GlideSpeed holds the part that carries over, so their difference
 * is what slope and boost add.
 */
namespace Varo.Tests.Race;

public sealed class BotGlideTests
{
    private const float STEP = 0.01f;

    /// <summary>At 78 m/s drag takes 4.25 m/s every second.</summary>
    [Theory]
    [InlineData(20f, -4.25f, 0f)]
    [InlineData(0f, -4.25f - 2.05f, -10.67f)]
    [InlineData(340f, -4.25f - 3.86f, -21.33f)]
    [InlineData(90f, 0f, 37.33f)]
    public void Diving_steeper_than_twenty_degrees_gains_speed_and_flying_flatter_loses_it(
        float pitch, float acceleration, float slope)
    {
        var glide = new BotGlide();

        float speed = glide.Step(pitch, STEP);

        Assert.Equal(acceleration, (glide.GlideSpeed - 78f) / STEP, tolerance: 0.04f);
        // The slope part grows by about 0.533 m/s per degree from pitch 20: level flight gives -20
        // * 0.533 = -10.67.
        Assert.Equal(slope, speed - glide.GlideSpeed, tolerance: 0.01f);
    }

    [Fact]
    public void A_boost_fires_once_the_charge_is_over_one_and_fades_from_thirty_over_eight_seconds()
    {
        var glide = new BotGlide();
        glide.AddCharge(0.9f);
        Assert.All(Extras(glide, seconds: 2f), extra => Assert.Equal(0f, extra));

        // The charge adds up to 0.9 + 0.2 = 1.1, which passes one.
        glide.AddCharge(0.2f);
        float[] boost = [.. Extras(glide, seconds: 10f).Where(extra => extra > 0f)];

        Assert.Equal(30f, boost[0], tolerance: 0.01f);
        Assert.Equal(8f, boost.Length * STEP, tolerance: 0.03f);
        Assert.False(glide.Boosting);
    }

    /// <summary>
    /// Pitch 20 has no slope part, so the difference is the boost alone.
    /// </summary>
    private static float[] Extras(BotGlide glide, float seconds) =>
        [.. Enumerable.Range(0, (int)(seconds / STEP)).Select(_ => glide.Step(20f, STEP) - glide.GlideSpeed)];
}
