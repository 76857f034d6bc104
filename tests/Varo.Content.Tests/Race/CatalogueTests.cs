/*
 * Checks the course catalogue's data, the way maps are listed and looked up, and the race layout
 * format. The first test reads the real catalogue after registering the content, the second builds
 * a small one of its own, and the third takes a stored layout from the asset folder.
 */
namespace Varo.Tests.Race;

public sealed class CatalogueTests
{
    [Fact]
    public void Everything_can_be_reached_and_every_course_has_a_sky_and_an_outline_on_its_chart() => Fresh.Run(() =>
    {
        GameContent.Register();
        LobbyLevelInfo catalogue = Catalogue.Info;
        // The chart is centred on the origin: a width of 100 would run from -50 to 50.
        var chart = new Rect(-Catalogue.ChartSize / 2f, Catalogue.ChartSize);

        Assert.Equal([0, 1, 2, 3], catalogue.gameModes.Select(mode => mode.index));
        Assert.Equal(0, catalogue.gameModes[0].pointRequirement);
        Assert.Equal(5, catalogue.courses.Length);
        foreach ((int index, GameMapInfo map) in catalogue.courses.Index())
        {
            // Two points on each course of the maps before it are enough.
            Assert.InRange(map.pointRequirement, 0, index * 20 * 2);
            Assert.Equal((index, 20), (map.index, map.courseAmount));
            Assert.Equal(Catalogue.SCENE_VARIANTS, map.variantWeatherIcons.Length);
            Assert.All(map.courseDynamicWeather, sky => Assert.NotEqual(0f, sky.time.GetDefault()));

            MapSplineContainer outlines = map.mapSplines!;
            // A course point is scaled down by the division and then taken from the offset, which
            // turns both axes round before it is looked for on the chart.
            Assert.All(outlines.splines.SelectMany(outline => outline.points), point =>
                Assert.True(chart.Contains(outlines.uiOffset - point.XZ / outlines.uiDivision)));
        }
    });

    [Fact]
    public void A_platform_lists_only_its_own_maps_and_only_once() => Fresh.Run(() =>
    {
        GameContent.Register();
        GameMapInfo excluded = new() { index = 1, platformExludes = [PlatformManager.instance.activePlatform.target] };
        var catalogue =
            new LobbyLevelInfo { courses = [new() { index = 0, courseMobileVariants = [3] }, excluded, new() { index = 2 }] };

        LevelData.ExtractLevelInfo(catalogue);
        // The second call must not list the maps again.
        LevelData.ExtractLevelInfo(catalogue);

        Assert.Equal([0, 2], LevelData.Maps.Select(map => map.id));
        // An index outside the catalogue gives the nearest end: -5 the first map, 9 the last.
        Assert.Equal((0, 2), (catalogue.GetMap(-5).index, catalogue.GetMap(9).index));
        // Only variant 0 has an entry, 3. Indices before or past the list fall back to 0.
        Assert.Equal([0, 3, 0], ((int[])[-1, 0, 1]).Select(catalogue.GetMap(0).GetMobileVariant));
    });

    [Fact]
    public void A_stored_layout_is_written_back_byte_for_byte() => Fresh.Run(() =>
    {
        byte[] stored = File.ReadAllBytes(Path.Combine(App.AssetFolder, RaceLayoutFile.PathOf(0)));

        // Comparing bytes also catches a field that is read correctly but written in another order
        // or size.
        Assert.Equal(stored, RaceLayoutFile.Write(RaceLayoutFile.Read(stored)));
    });
}
