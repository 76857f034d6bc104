namespace Varo.UI;

/// <summary>
/// Keeps a name tag a label and nothing more: no taller in the picture than a line of a menu when its avatar stands close, and
/// folded away at once while a menu or a part of the HUD stands in front of it, so that these are seen whole, or while it is not
/// wholly in the picture.
/// </summary>
public sealed class NameTagFit : Component
{
    private const float CHANGE_PER_SECOND = 8f;

    /// <summary>The tallest the letters are drawn, as a share of the picture's height.</summary>
    private const float MOST_OF_PICTURE = 0.045f;

    public required WorldText text;

    private float _shown = 1f;
    private bool _placed;

    protected override void OnLateFrame()
    {
        if (CameraManager.Viewer is not { } camera)
        {
            return;
        }

        SceneObject letters = text.Owner;
        float distance = Vector3.Distance(camera.Owner.Position, letters.Position);
        float picture = 2f * distance * MathF.Tan(camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
        float size = Math.Min(1f, MOST_OF_PICTURE * picture / Math.Max(text.Size, 0.001f));
        // A tag goes the moment it would be cut or drawn over a menu, since a tag that shrinks away over several frames is seen
        // cut or over the menu for all of them; it comes back gently once it is clear, so that it never flickers.
        bool hidden = IsHidden(camera, size);
        _shown = hidden ? 0f : _placed ? Maths.MoveTowards(_shown, 1f, CHANGE_PER_SECOND * Clock.Delta) : 1f;
        _placed = true;
        letters.LocalScale = new Vector3(size * _shown);
    }

    /// <summary>Looks past the middle and the corners of the name as it stands when shown.</summary>
    private bool IsHidden(Camera camera, float size)
    {
        SceneObject letters = text.Owner;
        Vector2 half = text.Extent * size / 2f;
        Vector3 eye = camera.Owner.Position;
        for (int corner = 0; corner < 5; corner++)
        {
            Vector2 offset = corner == 4 ? Vector2.Zero : half * new Vector2(corner % 2 == 0 ? -1f : 1f, corner < 2 ? -1f : 1f);
            Vector3 point = letters.Parent!.ToWorldPoint(letters.LocalPosition + (letters.LocalRotation * new Vector3(offset, 0f)));
            if (Canvas.Covers(eye, point) || ClearOfNames.Overlaps(camera.Owner, point, 0f)
                || camera.WorldToViewport(point) is not { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f })
            {
                return true;
            }
        }

        return false;
    }
}
