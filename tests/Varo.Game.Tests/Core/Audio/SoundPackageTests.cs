/*
 * Pins how SoundPackage turns a name into a clip: its own clips come before its groups, and the
 * first group in list order that holds the name wins.
 */
namespace Varo.Tests.Core;

public sealed class SoundPackageTests
{
    [Fact]
    public void A_name_finds_a_clip_before_a_group_and_a_variant_in_the_first_group_that_lists_it() => Fresh.Run(() =>
    {
        SoundClip wind = Clip("Wind"), gust = Clip("Gust"), breeze = Clip("Breeze"), laterGust = Clip("Gust");
        var package = new SoundPackage
        {
            type = SoundPackageType.Game,
            music = [Clip("Theme")],
            clips = [wind],
            groups = [new("Wind", [breeze]), new("Gusts", [gust, breeze]), new("Storm", [laterGust])],
        };

        Assert.Same(wind, package.GetClip("Wind"));
        Assert.Same(gust, package.GetClip("Gust"));
        // The pick varies between calls, so sixty results are reduced to the distinct ones, and
        // sorting by name puts Breeze before Gust whatever came first.
        Assert.Equal([breeze, gust], Enumerable.Range(0, 60).Select(_ => package.GetClip("Gusts")).Distinct().OrderBy(clip => clip!.Name));
        Assert.Equal((null, null, "Theme"), (package.GetClip("Calm"), package.GetMusic("Wind"), package.GetMusic("Theme")?.Name));
    });

    private static SoundClip Clip(string name) => SoundClip.FromSamples(name, new float[16], 1, 48_000);
}
