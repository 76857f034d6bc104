/*
 * Gathers the camera, atmosphere, lights and shadow cascades of one frame into a single block of
 * memory. The constructor fills it through the Take methods, and the device then copies it byte
 * for byte into a uniform buffer, so the order and size of the fields must match the shader's
 * block. Slots for point lights and cascades that the frame does not use stay zero, apart from the
 * cascade ends.
 */
namespace Varo.Desktop.Rendering;

/// <summary>The values that hold for a whole picture, laid out as the block in Shared/Frame.glsl.</summary>
internal struct FrameUniforms
{
    public Matrix4x4 OffsetToClip;
    public Matrix4x4 Grading;
    public InlineArray4<Matrix4x4> OffsetToShadow;
    public Vector4 CascadeEnds;
    public Vector4 CascadeTexels;
    /// <summary>
    /// Three floats and one, then two and two singles: each group fills 16 bytes, which keeps the
    /// four-float vector after them on a 16-byte boundary.
    /// </summary>
    public Vector3 Eye;
    public float Time;
    public Vector2 PixelSize;
    public float ShadowDistance;
    public float BonesPerVertex;
    public Vector4 ToSun;
    public Colour Sun;
    public Vector4 ToFill;
    public Colour Fill;
    public Colour AmbientSky;
    public Colour AmbientGround;
    public Colour Fog;
    public Colour DepthTint;
    public Vector4 ToGlow;
    public Colour Glow;
    public Colour Zenith;
    public InlineArray4<Vector4> PointOffsets;
    public InlineArray4<Colour> PointColours;

    public FrameUniforms(CameraFrame frame, int width, int height)
    {
        View view = frame.View;
        OffsetToClip = WithReversedDepth(view);
        Grading = frame.Grading?.ToMatrix() ?? Matrix4x4.Identity;
        // Measured from the atmosphere's anchor, or from the world's origin when there is no
        // living anchor.
        Eye = view.Position - (Atmosphere.Anchor.IfAlive()?.Position ?? Vector3.Zero);
        Time = Clock.SinceSceneLoad;
        PixelSize = new Vector2(1f / width, 1f / height);
        BonesPerVertex = (int)GraphicsSettings.SkinWeights;
        TakeAtmosphere();
        TakeLights(frame.Lighting, view.Position);
        TakeShadows(frame);
    }

    /// <summary>Depth runs from 1 at the near clip to 0 at infinity, which is where floats are finest.</summary>
    private static Matrix4x4 WithReversedDepth(in View view)
    {
        // Orthographic depth is linear and reaches 0 at the far clip: with clips 1 and 101,
        // distance 1 gives 1.01 - 0.01 = 1 and distance 101 gives 0. Perspective depth is the near
        // clip divided by distance, so a near clip of 0.1 gives 0.01 at distance 10.
        float range = view.FarClip - view.NearClip;
        Matrix4x4 projection = view.IsOrthographic
            ? view.Projection with { M33 = -1f / range, M43 = view.FarClip / range }
            : view.Projection with { M33 = 0f, M43 = view.NearClip };
        return (view with { Projection = projection }).OffsetToClip;
    }

    /// <summary>
    /// Without a light the direction is still a unit vector, and black makes it add nothing.
    /// </summary>
    private static (Vector4 Towards, Colour Colour) Describe(Light? sun) =>
        sun is null ? (Vector4.UnitY, Colour.Black) : (new Vector4(-sun.Owner.Forward, 0f), sun.Colour.Shaded(sun.Intensity));

    private void TakeAtmosphere()
    {
        AmbientSky = Atmosphere.AmbientSky.Shaded(Atmosphere.AmbientIntensity);
        AmbientGround = Atmosphere.AmbientGround.Shaded(Atmosphere.AmbientIntensity);
        Fog = (Atmosphere.FogColour + Atmosphere.Scatter).WithAlpha(Atmosphere.FogDensity * Atmosphere.Murk);
        DepthTint = Atmosphere.DepthTint;
        ToGlow = new Vector4(Atmosphere.GlowDirection, Atmosphere.ClearNear);
        Glow = Atmosphere.Glow;
        Zenith = Atmosphere.Zenith;
    }

    private void TakeLights(FrameLighting lighting, Vector3 viewer)
    {
        (ToSun, Sun) = Describe(lighting.Sun);
        (ToFill, Fill) = Describe(lighting.Fill);
        for (int i = 0; i < lighting.Points.Length; i++)
        {
            Light light = lighting.Points[i];
            // W holds one over the squared range: 10 gives 0.01. The floor keeps a range of 0 from
            // dividing by zero. There are four slots, so the frame may bring no more than four
            // points.
            PointOffsets[i] = new Vector4(light.Owner.Position - viewer, 1f / Math.Max(light.Range * light.Range, 1e-6f));
            PointColours[i] = light.Colour.Shaded(light.Intensity);
        }
    }

    private void TakeShadows(CameraFrame frame)
    {
        ShadowDistance = frame.Lighting.ShadowDistance;
        CascadeEnds = new Vector4(float.MaxValue);
        for (int i = 0; i < frame.Cascades.Length; i++)
        {
            ShadowCascade cascade = frame.Cascades[i];
            OffsetToShadow[i] = cascade.OffsetToClip;
            // The last cascade has no end, so any distance falls into some cascade: ends of 20, 60
            // and 150 become 20, 60 and two maximum values.
            CascadeEnds[i] = i < frame.Cascades.Length - 1 ? cascade.End : float.MaxValue;
            CascadeTexels[i] = cascade.MetresPerTexel;
        }
    }
}
