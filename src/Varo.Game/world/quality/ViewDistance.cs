namespace Quor.Utilities.Quality.Public;

/// <summary>Gives a camera the view distance of the quality in force at its first frame.</summary>
public sealed class ViewDistance : Component
{
    public Varo.Engine.Graphics.Camera? mainCamera;

    protected override void OnFirstFrame()
    {
        if (mainCamera.IsAlive() && QualityManager.HasSettings)
        {
            mainCamera.FarClip = (int)QualityManager.Settings.viewDistance;

            // Scenery gives its detail distances for the Low view distance.
            GraphicsSettings.DetailScale = mainCamera.FarClip / (int)ViewDistanceLevel.Low;
        }
    }
}
