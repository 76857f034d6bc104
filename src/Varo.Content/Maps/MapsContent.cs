/*
 * Registers a loader for each map's scene and for its two lobby pictures. Register goes through
 * the designs by index and hands over callbacks, so building a scene and reading a picture happen
 * when those are called. BuildScene then needs only the index, while the picture paths come from
 * the design's name.
 */
namespace Varo.Content.Maps;

/// <summary>Names each map's scene and its two pictures in the lobby.</summary>
public static class MapsContent
{
    public static void Register()
    {
        foreach ((int map, MapDesign design) in MapDesign.All.Index())
        {
            // Variants count from 0, so two of them end in _0 and _1; all of these names, and the
            // plain one, build the same scene.
            IEnumerable<string> mobileNames = Enumerable.Range(0, Catalogue.SCENE_VARIANTS)
                .Select(variant => $"{design.Name}{Platforms.MOBILE_MAP_TAG}_{variant}");
            foreach (string name in mobileNames.Prepend(design.Name))
            {
                Scenes.Register(name, () => BuildScene(map), progress => SceneryPlan.Of(design, progress));
            }

            Library.Register($"Maps/{design.Name}/Picture", () => Read(PicturePath(design)));
            Library.Register($"Maps/{design.Name}/Chart", () => Read(ChartPath(design)));
        }
    }

    public static string PicturePath(MapDesign design) => Path.Combine(App.AssetFolder, "maps", $"{design.Name}.jpg");

    public static string ChartPath(MapDesign design) => Path.Combine(App.AssetFolder, "maps", $"{design.Name}Chart.jpg");

    /// <summary>Only the lobby shows these, so a picture is decoded when it first does; what is not a picture fails here.</summary>
    private static Sprite Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        (int width, int height) = Texture.Measure(file) ?? throw new InvalidDataException($"{path} is not a picture.");
        // The size is known before decoding, and the closure keeps the file's bytes until then.
        // Bytes that measure well can still fail to decode, hence the second check.
        return Sprite.Later(new Vector2(width, height), default, () =>
            new Sprite(Texture.Decode(file) ?? throw new InvalidDataException($"{path} is not a picture.")));
    }

    private static void BuildScene(int map)
    {
        SoundContent.FlightAudio();
        SceneryPlan plan = SceneryPlan.Of(MapDesign.All[map]);
        plan.Build().Add(new FloatingObject());
        MapLook.Build(map, plan);
        RaceScene.Build(map);
        BaseCamp.Build();
    }
}
