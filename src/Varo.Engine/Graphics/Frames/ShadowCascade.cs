namespace Varo.Engine.Graphics;

/// <summary>One shadow map of the sun, covering a slice of the view.</summary>
public sealed class ShadowCascade
{
    /// <summary>How far towards the sun a mountain may stand and still shade the slice.</summary>
    private const float CASTER_REACH_METRES = 1500f;

    internal ShadowCascade(FrameLighting lighting) => Casters = new DrawList(lighting, isShadowPass: true);

    public DrawList Casters { get; }

    /// <summary>From offsets to the viewer to the map's x and y in -1..1 and its depth, which is 1 nearest the sun.</summary>
    public Matrix4x4 OffsetToClip { get; private set; }

    /// <summary>The distance from the viewer at which the slice ends.</summary>
    public float End { get; private set; }

    public float MetresPerTexel { get; private set; }

    internal void Collect(Camera camera, in View view, Quaternion sunRotation, float start, float end)
    {
        // The slice lies between two spheres around the viewer, so the ball that holds it does not change as the view turns.
        float cornerSlope = new Vector2(1f / view.Projection.M11, 1f / view.Projection.M22).Length();
        float cornerCosine = 1f / MathF.Sqrt(1f + (cornerSlope * cornerSlope));
        float ahead = Math.Min((start + end) / (2f * cornerCosine), end * cornerCosine);
        float radius = Math.Max(DistanceToRim(end, ahead, cornerCosine), DistanceToRim(start, ahead, cornerCosine));
        End = end;
        MetresPerTexel = 2f * radius / GraphicsSettings.ShadowMapSize;

        Quaternion toSunSpace = Quaternion.Conjugate(sunRotation);
        Vector3 viewer = Vector3.Transform(view.Position, toSunSpace);
        Vector3 centre = Vector3.Transform(Vector3.Transform(Vector3.UnitZ * ahead, view.Rotation), toSunSpace);
        if (GraphicsSettings.ShadowProjection == ShadowProjection.StableFit)
        {
            // Moving by whole texels keeps the edges of shadows from crawling.
            centre = (Vector3.Round((viewer + centre) / MetresPerTexel) * MetresPerTexel) - viewer;
        }

        OffsetToClip = Matrix4x4.CreateFromQuaternion(toSunSpace)
            * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateOrthographicLeftHanded(2f * radius, 2f * radius, radius, -radius - CASTER_REACH_METRES);
        Casters.Collect(camera, view, OffsetToClip);
        Casters.Sort();
    }

    private static float DistanceToRim(float rimDistance, float ahead, float cornerCosine) =>
        MathF.Sqrt((rimDistance * rimDistance) + (ahead * ahead) - (2f * rimDistance * ahead * cornerCosine));
}
