/*
 * Pins exact results of the random generator, the interpolation and rounding helpers, curves,
 * easings and time spans, mostly at their edges: extreme seeds, halves, equal or crossed bounds
 * and progress outside 0 to 1.
 */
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
        // One draw from each of 100 seeds, -50 to 49, must produce all three values and never the
        // excluded 2.
        int[] draws = [.. Enumerable.Range(-50, 100).Select(seed => new RandomSequence(seed).Range(-1, 2))];
        Assert.Equal([-1, 0, 1], draws.Distinct().Order());
        // An empty range gives its lower bound.
        Assert.Equal(7, new RandomSequence(int.MinValue).Range(7, 7));
        Assert.InRange(new RandomSequence(1).Range(5f, -5f), -5f, 5f);
    }

    [Fact]
    public void Neighbouring_seeds_differ_from_the_first_draw_and_every_seed_works()
    {
        int[] seeds = [int.MinValue, int.MinValue + 1, -1, 0, 1, 2, int.MaxValue - 1, int.MaxValue];
        uint[] firsts = [.. seeds.Select(seed => new RandomSequence(seed).NextBits())];

        Assert.Equal(seeds.Length, firsts.Distinct().Count());
        Assert.All(seeds, seed => Assert.InRange(new RandomSequence(seed).Range(10, 20), 10, 19));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.5f, 0)]
    [InlineData(1.6f, 2)]
    public void Rounding_takes_halves_to_the_even_neighbour(float value, int rounded) =>
        Assert.Equal(rounded, Maths.RoundToInt(value));

    [Fact]
    public void Lerps_clamp_equal_bounds_give_0_and_crossed_clamp_bounds_do_not_throw()
    {
        Assert.Equal((2f, 4f), (Maths.Lerp(2f, 4f, -1f), Maths.Lerp(2f, 4f, 3f)));
        Assert.Equal(new Vector3(4f), Maths.Lerp(Vector3.Zero, new Vector3(4f), 1.5f));
        // Equal bounds would mean a division by zero, so the answer is fixed at 0.
        Assert.Equal((0f, 1f, 0f), (Maths.InverseLerp(3f, 3f, 5f), Maths.InverseLerp(2f, 4f, 9f), Maths.InverseLerp(2f, 4f, -9f)));
        // Math.Clamp throws when the bounds are crossed. Here 0 lies below the first bound and
        // gives 3, while 5 lies above the second and gives 1.
        Assert.Equal((3f, 1f), (Maths.Clamp(0f, 3f, 1f), Maths.Clamp(5f, 3f, 1f)));
        Assert.Equal(3, Maths.Clamp(0, 3, 1));
    }

    /// <summary>
    /// Two keys share time 1: the curve heads for 4 before it and reads 8 exactly at it.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 8f)]
    [InlineData(2f, 0.1f)]
    [InlineData(9f, 0.1f)]
    public void A_curve_holds_its_ends_and_jumps_at_equal_times(float time, float value) =>
        Assert.Equal(value, Curve.Linear((0f, 2f), (1f, 4f), (1f, 8f), (2f, 0.1f)).Evaluate(time));

    /// <summary>
    /// For example, QuadraticOut at 0.25 is 1 - 0.75² = 0.4375, and QuarticInOut at 0.75 is 1 - 8 ×
    /// 0.25⁴ = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.QuadraticOut, 0.25f, 0.4375f)]
    [InlineData(Ease.CubicIn, 0.5f, 0.125f)]
    [InlineData(Ease.QuarticInOut, 0.75f, 0.96875f)]
    [InlineData(Ease.SineInOut, 1f / 3f, 0.25f)]
    [InlineData(Ease.CircularInOut, 0.3f, 0.1f)]
    [InlineData(Ease.ElasticOut, 1f, 1f)]
    public void Easings_follow_their_formulas(Ease ease, float progress, float value) =>
        Assert.Equal(value, ease.At(progress), 1e-5f);

    /// <summary>
    /// Cutting off instead of rounding would give 115,299 ms.
    /// </summary>
    [Fact]
    public void Spans_round_to_the_millisecond() => Assert.Equal(TimeSpan.FromMilliseconds(115_300), Clock.Span(115.29999f));
}
