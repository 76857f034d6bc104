/*
 * Checks the small rules behind the lobby's texts and icons: parts of the day, version comparison,
 * loading tips and weather icons. The tips are kept in the player's preferences, so that test
 * first has to wait for a user.
 */
namespace Varo.Game.Tests.UI;

public sealed class LobbyTextTests
{
    /// <summary>
    /// Each hour given belongs to the period it starts. Night runs from 20 round past midnight to
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(5.9f, TimePeriod.Night)]
    [InlineData(6f, TimePeriod.Sunrise)]
    [InlineData(10f, TimePeriod.Midday)]
    [InlineData(17f, TimePeriod.Sunset)]
    [InlineData(20f, TimePeriod.Night)]
    public void A_part_of_the_day_begins_on_its_hour(float hour, TimePeriod period) =>
        Assert.Equal(period, new TimeOfDayCriteria(6f, 10f, 17f, 20f).GetPeriod(hour));

    /// <summary>
    /// 01 equals 1 as a number, but a missing part isn't taken as zero. An empty version doesn't
    /// even match itself.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.2.0", true)]
    [InlineData("1.2.0", "01.2.0", true)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("1.2.0", "next", false)]
    [InlineData("", "", false)]
    public void Versions_are_compared_number_by_number(string running, string other, bool same) => Fresh.Run(() =>
    {
        VersionAssistant.Version = new VersionInfo { compact = running };
        Assert.Equal(same, PatchNotesHandler.Validate(other));
    });

    [Fact]
    public void Tips_come_in_order_from_a_damaged_index_and_then_at_random() => Fresh.Run(() =>
    {
        Launch.Start();
        Frames.Until(() => UserAssistant.User is not null);
        UserAssistant.Prefs.SetInt("TipIndex", -3);

        // The negative index restarts at the first tip. The first 20 draws show each tip once, the
        // other 40 are random, and the index stays at 20.
        List<string> tips = [.. Enumerable.Range(0, 60).Select(_ => LoadingTips.GetTip())];
        Assert.Equal("You can invert your flight controls in the Options menu.", tips[0]);
        Assert.Equal((20, 20), (tips.Take(20).Distinct().Count(), tips.Distinct().Count()));
        Assert.Equal(20, UserAssistant.Prefs.GetInt("TipIndex", 0));
    });

    [Fact]
    public void A_weather_without_an_icon_of_its_own_takes_the_clear_one() => Fresh.Run(() =>
    {
        WeatherIconData icons = WeatherIcons.Data;
        // 99 is cast to a weather without an entry, so the fallback's night icon is used at 23:00.
        Assert.Same(icons._fallback.icons.night, icons.GetIcon(23f, (WeatherType)99));
        Assert.NotSame(icons._fallback.icons.night, icons.GetIcon(23f, WeatherType.HeavySnow));
    });
}
