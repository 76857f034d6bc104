namespace Varo.Platform;

/// <summary>Where a body's head and wrists lie relative to the headset and the controllers.</summary>
public sealed record RigOffset
{
    public const string NAME_SUFFIX = "RigOffset";

    public Vector3 headPosOffset;
    public Quaternion headRotOffset = Quaternion.Identity;
    public Vector3 handLeftPosOffset;
    public Quaternion handLeftRotOffset = Quaternion.Identity;
    public Vector3 handRightPosOffset;
    public Quaternion handRightRotOffset = Quaternion.Identity;
}
