namespace Varo.Content.Look;

/// <summary>What every camera of the player needs to show the world as it should look.</summary>
public static class CameraLook
{
    /// <summary>The quality's view distance, and the grading of the map being flown; the Valley's elsewhere.</summary>
    public static void Dress(Camera camera)
    {
        SceneObject eye = camera.Owner;
        eye.Add(new ViewDistance { mainCamera = camera });
        eye.Add(new SetLayerFarPlane());
        eye.Add(new PostProcessSelector
        {
            _postProcessing = eye.Add(new Grading { Profile = Climate.Valley.Grading }),
            _profiles = [.. Climate.OfMaps.Select(climate => climate.Grading)],
        });
    }

    /// <summary>Makes the rain fall around an object that stands at the player's eyes and faces the way the player does.</summary>
    public static RainAttachPoint RainPoint(SceneObject parent) => parent.AddChild("RainPoint").Add(new RainAttachPoint());
}
