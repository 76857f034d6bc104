namespace Quor.Utilities.Quality.Public;

/// <summary>Gives a camera the view distance of the quality in force at its first frame.</summary>
public sealed class ViewDistance : Component
{
    /// <summary>The view distance at which levels of detail change just where their authors put them.</summary>
    private const float AUTHORED_VIEW_METRES = 1700f;

    public Varo.Engine.Graphics.Camera? mainCamera;

    protected override void OnFirstFrame()
    {
        if (mainCamera.IsAlive() && QualityManager.HasSettings)
        {
            mainCamera.FarClip = (int)QualityManager.Settings.viewDistance;
            GraphicsSettings.DetailScale = mainCamera.FarClip / AUTHORED_VIEW_METRES;
        }
    }
}
