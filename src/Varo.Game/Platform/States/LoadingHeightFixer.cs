namespace Varo.Platform;

/// <summary>Keeps the eyes at one height in the loading room, whether the player sits or stands.</summary>
public sealed class LoadingHeightFixer : Component
{
    private const float EYE_HEIGHT_METRES = 1.75f;

    public required SceneObject camera;

    protected override void OnEnable() => Fix();

    protected override void OnLateFrame() => Fix();

    private void Fix() => Owner.Position += Vector3.Up * (EYE_HEIGHT_METRES - camera.Position.Y);
}
