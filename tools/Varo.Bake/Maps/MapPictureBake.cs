using Varo.Content.Look;
using Varo.Content.Maps;
using Varo.Content.Racing;
using Varo.Desktop;

namespace Varo.Bake.Maps;

/// <summary>Makes the lobby's two pictures of each map: a view down one of its gullies, and a chart from above.</summary>
internal static class MapPictureBake
{
    private const int PICTURE_WIDTH = 512;
    private const int PICTURE_HEIGHT = 768;
    private const int CHART_PIXELS_PER_UNIT = 2;

    /// <summary>By map: the landmark in the picture, which one of its kind, and the light.</summary>
    private static readonly (Landmark Subject, int Number, float Hour, float SunBearing)[] Views =
    [
        (Landmark.Falls, 0, 10.5f, 140f),
        (Landmark.Arch, 0, 10f, -130f),
        (Landmark.Arch, 1, 15.5f, 135f),
        (Landmark.Arch, 0, 9f, -120f),
        (Landmark.Falls, 1, 11f, 150f),
    ];

    public static void Run()
    {
        using var darkroom = new Darkroom(PICTURE_WIDTH, PICTURE_HEIGHT);
        (GraphicsSettings.Multisamples, GraphicsSettings.DetailScale, GraphicsSettings.ShadowDistance) = (4, 2f, 700f);
        foreach ((int map, MapDesign design) in MapDesign.All.Index())
        {
            SceneryPlan plan = SceneryPlan.Of(design);
            Scenes.Register(design.Name, () => Stage(plan, map));
            Scenes.Load(design.Name);
            for (int frame = 0; frame < 3; frame++)
            {
                FrameLoop.Step(1f / 90f);
            }

            Save(MapsContent.PicturePath(design), darkroom.Photograph());
            Save(MapsContent.ChartPath(design), Chart(plan));
        }
    }

    private static void Stage(SceneryPlan plan, int map)
    {
        (Landmark subject, int number, float hour, float sunBearing) = Views[map];
        Gully gully = plan.Design.Net.Gullies.Where(gully => gully.Landmark == subject).ElementAt(number);
        float share = plan.Site.Roomiest(gully);
        plan.Build();
        Skies.Fixed(hour, cloudCover: 0.15f, sunBearing, height: 0f);

        var eye = new SceneObject("Eye") { Position = plan.Site.On(gully, share - 0.36f).Position + Vector3.Down * 10f };
        eye.LookAt(plan.Site.On(gully, share).Position + Vector3.Up * 75f);
        eye.Add(new Camera { FieldOfView = 70f, FarClip = 4000f });
    }

    private static Texture Chart(SceneryPlan plan)
    {
        Vector2 pixels = Catalogue.ChartSize * CHART_PIXELS_PER_UNIT;
        Vector3 toSun = new Vector3(-0.6f, 0.75f, 0.35f).Normalised;
        return Texture.Generate((int)pixels.X, (int)pixels.Y, (u, v) =>
        {
            Vector2 place = Catalogue.ChartArea.Min + new Vector2(u, v) * Catalogue.ChartArea.Size;
            Spot spot = plan.Ground.SpotAt(place.X, place.Y);
            return spot.Altitude < 0f
                ? plan.Design.Waters.Deep
                : plan.Ground.Paint(spot).Shaded(0.42f + 0.5f * Maths.Clamp01(Vector3.Dot(spot.Normal, toSun)));
        });
    }

    private static void Save(string path, Texture picture)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        WholeFile.Write(path, picture.EncodeJpeg());
    }
}
