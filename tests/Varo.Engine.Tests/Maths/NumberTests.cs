namespace Varo.Engine.Tests;

public sealed class NumberTests
{
    [Fact]
    public void The_generator_keeps_its_sequence()
    {
        // The top halves of the published first outputs of this mixer for a zero counter. Save files depend on them.
        var sequence = new RandomSequence(0);
        Assert.Equal([0xE220A839, 0x6E789E6A, 0x06C45D18], (uint[])[sequence.NextBits(), sequence.NextBits(), sequence.NextBits()]);
    }

    [Fact]
    public void Ranges_exclude_their_top_and_neighbouring_seeds_differ()
    {
        int[] draws = [.. Enumerable.Range(-50, 100).Select(seed => new RandomSequence(seed).Range(-1, 2))];
        Assert.Equal([-1, 0, 1], draws.Distinct().Order());
        Assert.Equal(7, new RandomSequence(int.MinValue).Range(7, 7));
        Assert.InRange(new RandomSequence(1).Range(5f, -5f), -5f, 5f);
    }

    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 8f)]
    [InlineData(2f, 0.1f)]
    [InlineData(9f, 0.1f)]
    public void A_curve_holds_its_ends_and_jumps_at_equal_times(float time, float value) =>
        Assert.Equal(value, Curve.Linear((0f, 2f), (1f, 4f), (1f, 8f), (2f, 0.1f)).Evaluate(time));

    [Theory]
    [InlineData(Ease.QuadraticOut, 0.25f, 0.4375f)]
    [InlineData(Ease.CubicIn, 0.5f, 0.125f)]
    [InlineData(Ease.QuarticInOut, 0.75f, 0.96875f)]
    [InlineData(Ease.SineInOut, 1f / 3f, 0.25f)]
    [InlineData(Ease.CircularInOut, 0.3f, 0.1f)]
    [InlineData(Ease.ElasticOut, 1f, 1f)]
    public void Easings_follow_their_formulas(Ease ease, float progress, float value) =>
        Assert.Equal(value, ease.At(progress), 1e-5f);

    [Fact]
    public void Spans_round_to_the_millisecond() => Assert.Equal(TimeSpan.FromMilliseconds(115_300), Clock.Span(115.29999f));
}
