namespace PS4Bridge;

/// <summary>Marks a camera whose picture the console lays over the reprojected one.</summary>
public sealed class VRPostReprojection : Component
{
    public string? textureArrayBlitShader;
}
