/*
 * Stages, photographs and charts each map in turn. Run registers a scene whose callback is Stage,
 * loads it, steps a few frames and only then takes the photograph; the chart comes from the same
 * plan. Stage builds the scenery, fixes the sky and aims a camera at the landmark that Views names
 * for the map.
 */
namespace Varo.Bake.Maps;

/// <summary>Makes the lobby's two pictures of each map: a view down one of its gullies, and a chart from above.</summary>
internal static class MapPictureBake
{
    private const int PICTURE_WIDTH = 512;
    private const int PICTURE_HEIGHT = 768;

    /// <summary>By map: the landmark in the picture, which one of its kind, and the light.</summary>
    private static readonly (Landmark Subject, int Number, float Hour, float SunBearing)[] Views =
    [
        (Landmark.Bridge, 0, 11f, -75f),
        (Landmark.Bridge, 1, 11f, 60f),
        (Landmark.Arch, 1, 14.5f, 80f),
        (Landmark.Spires, 1, 10f, -70f),
        (Landmark.Falls, 1, 11f, 150f),
    ];

    public static void Run()
    {
        using var darkroom = new Darkroom(PICTURE_WIDTH, PICTURE_HEIGHT);
        (GraphicsSettings.Multisamples, GraphicsSettings.DetailScale, GraphicsSettings.ShadowDistance) = (4, 2f, 700f);
        foreach ((int map, MapDesign design) in MapDesign.All.Index())
        {
            SceneryPlan plan = SceneryPlan.Of(design);
            // The name must be registered before Load asks for it.
            Scenes.Register(design.Name, () => Stage(plan, map));
            Scenes.Load(design.Name);
            for (int frame = 0; frame < 3; frame++)
            {
                FrameLoop.Step(1f / 90f);
            }

            Save(MapsContent.PicturePath(design), darkroom.Photograph());
            Save(MapsContent.ChartPath(design), MapChart.Draw(plan));
        }
    }

    /// <summary>
    /// Views is read by map index, so its rows must keep the order of MapDesign.All, and a new map
    /// needs a row.
    /// </summary>
    private static void Stage(SceneryPlan plan, int map)
    {
        (Landmark subject, int number, float hour, float sunBearing) = Views[map];
        // Number counts from zero among gullies with that landmark, so 1 is the second. ElementAt
        // throws if the map has too few.
        Gully gully = plan.Design.Net.Gullies.Where(gully => gully.Landmark == subject).ElementAt(number);
        float share = plan.Site.Roomiest(gully);
        plan.Build();
        Skies.Fixed(hour, cloudCover: 0.15f, sunBearing, height: 0f);

        // The eye stands 0.36 of the gully's length before its roomiest place and 10 m below the
        // line, then looks 75 m above the line at that place, so the view tilts upwards.
        var eye = new SceneObject("Eye") { Position = plan.Site.On(gully, share - 0.36f).Position + Vector3.Down * 10f };
        eye.LookAt(plan.Site.On(gully, share).Position + Vector3.Up * 75f);
        eye.Add(new Camera { FieldOfView = 70f, FarClip = 4000f });
    }

    private static void Save(string path, Texture picture)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        WholeFile.Write(path, picture.EncodeJpeg());
    }
}
