namespace Varo.UI;

/// <summary>
/// Folds a name away while a menu stands between it and the camera, so that the menu is seen whole, and while it is not
/// wholly in the picture, so that no name is seen cut.
/// </summary>
public sealed class ClearOfMenus : Component
{
    private const float CHANGE_PER_SECOND = 8f;

    public required WorldText text;

    protected override void OnLateFrame()
    {
        if ((CameraManager.currentGameCamera?.Get<Camera>() ?? Camera.Main) is not { } camera)
        {
            return;
        }

        float size = IsCovered(camera) ? 0f : 1f;
        SceneObject letters = text.Owner;
        letters.LocalScale = new Vector3(Maths.MoveTowards(letters.LocalScale.X, size, CHANGE_PER_SECOND * Clock.Delta));
    }

    /// <summary>Looks past the middle and the corners of the name as it would stand at full size.</summary>
    private bool IsCovered(Camera camera)
    {
        Vector3 eye = camera.Owner.Position;
        SceneObject letters = text.Owner;
        float shown = Math.Max(letters.LocalScale.X, 0.01f);
        Vector2 half = text.Extent / (2f * shown);
        for (int corner = 0; corner < 5; corner++)
        {
            Vector2 offset = corner == 4 ? Vector2.Zero : half * new Vector2(corner % 2 == 0 ? -1f : 1f, corner < 2 ? -1f : 1f);
            Vector3 point = letters.ToWorldPoint(new Vector3(offset, 0f));
            if (Canvas.Covers(eye, point) || camera.WorldToViewport(point) is not { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f })
            {
                return true;
            }
        }

        return false;
    }
}
