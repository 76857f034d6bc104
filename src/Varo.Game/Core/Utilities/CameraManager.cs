using Lens = Varo.Engine.Graphics.Camera;

namespace Quor.Utilities.Camera;

/// <summary>Tells whatever follows the viewer which camera renders the game, and what that camera rides on.</summary>
public static class CameraManager
{
    public static event Action<SceneObject, SceneObject?>? OnGameCameraEnable;

    public static event Action<SceneObject, SceneObject?>? OnGameCameraDisable;

    /// <summary>The camera enabled last, even if it has been disabled since; none once it is destroyed.</summary>
    public static SceneObject? currentGameCamera { get => field.IfAlive(); private set; }

    /// <summary>The camera of <see cref="currentGameCamera"/>, or the main camera before any has been announced.</summary>
    public static Lens? Viewer => currentGameCamera?.Get<Lens>() ?? Lens.Main;

    public static void GameCameraEnabled(SceneObject cameraTransform, SceneObject? parentTransform)
    {
        LogCamera("Enabled", cameraTransform, parentTransform);
        currentGameCamera = cameraTransform;
        OnGameCameraEnable?.Invoke(cameraTransform, parentTransform);
    }

    public static void GameCameraDisabled(SceneObject cameraTransform, SceneObject? parentTransform)
    {
        LogCamera("Disabled", cameraTransform, parentTransform);
        OnGameCameraDisable?.Invoke(cameraTransform, parentTransform);
    }

    private static void LogCamera(string change, SceneObject camera, SceneObject? parent)
    {
        Log.Info($"Game Camera {change}: {camera.Name}");
        if (parent.IsAlive())
        {
            Log.Info($"Game Camera Parent: {parent.Name}");
        }
    }
}
