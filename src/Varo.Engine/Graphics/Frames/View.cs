namespace Varo.Engine.Graphics;

/// <summary>Where a picture is seen from, and how the world is projected onto it.</summary>
/// <param name="Projection">From the viewer's space to x and y in -1..1 and depth in 0..1.</param>
public readonly record struct View(Vector3 Position, Quaternion Rotation, Matrix4x4 Projection, float NearClip, float FarClip)
{
    /// <summary>The share of the far clip at which things begin to dissolve.</summary>
    private const float DISSOLVE_START = 0.8f;

    public bool IsOrthographic => Projection.M34 == 0f;

    public float DissolveStart => IsOrthographic ? float.MaxValue / 2f : FarClip * DISSOLVE_START;

    /// <summary>Projects offsets from <see cref="Position"/>. Working with offsets keeps floats precise far from the origin.</summary>
    public Matrix4x4 OffsetToClip => Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation)) * Projection;
}
