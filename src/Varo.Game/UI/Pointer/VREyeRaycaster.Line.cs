/*
 * Draws the pointer's line out to the distance the ray reached, clear near the hand and solid
 * farther on, and can leave blue rays behind for debugging. EyeRaycast asks for the debug ray
 * before it casts; SetLine follows once a hit or a miss has settled the distance.
 */
namespace VRUtils;

public sealed partial class VREyeRaycaster
{
    private const float IDLE_LINE_METRES = 5f;
    private const float INVISIBLE_METRES = 0.2f;
    private const float OPAQUE_FROM_METRES = 1f;
    private const float DEBUG_RAY_WIDTH_METRES = 0.005f;

    /// <summary>The line's colour at the hand; it deepens to pure red at the far end.</summary>
    public Colour red = new(1f, 0.21f, 0.21f);

    public bool m_ShowDebugRay;
    public float m_DebugRayLength = 5f;
    public float m_DebugRayDuration = 1f;

    // The gradient reads this array, so the keys move with the distance without a new gradient for every frame.
    private readonly (float At, Colour Colour)[] _lineKeys = new (float, Colour)[3];
    private Gradient? _lineGradient;

    private void SetLine(LineRibbon? line, float distance)
    {
        if (!line.IsAlive())
        {
            return;
        }

        // Both fade points are held to the distance so that the points stay in order on a short
        // ray: at 0.5 m they lie at 0, 0.2, 0.5 and 0.5 m.
        float fadeStart = Math.Min(INVISIBLE_METRES, distance);
        float fadeEnd = Math.Min(OPAQUE_FROM_METRES, distance);
        line.SetPoints([Vector3.Zero, Vector3.Forward * fadeStart, Vector3.Forward * fadeEnd, Vector3.Forward * distance]);

        // Keys are fractions of the line's length, not metres: at 5 m the fade runs from 0.04 to
        // 0.2.
        _lineKeys[0] = LineKey(Maths.InverseLerp(0f, distance, fadeStart), alpha: 0f);
        _lineKeys[1] = LineKey(Maths.InverseLerp(0f, distance, fadeEnd), alpha: 1f);
        _lineKeys[2] = LineKey(1f, alpha: 1f);
        line.Gradient = _lineGradient ??= new Gradient(_lineKeys);
    }

    private (float At, Colour Colour) LineKey(float at, float alpha) => (at, Maths.Lerp(red, Colour.Red, at).WithAlpha(alpha));

    private void DrawDebugRay(SceneObject? caster)
    {
        if (!m_ShowDebugRay || caster is null)
        {
            return;
        }

        // Every call adds an object that lives for the duration, so at 1 s the rays of the last
        // second show together.
        LineRibbon ray = new SceneObject("DebugRay") { Pose = caster.Pose }.Add(new LineRibbon
        {
            Material = new Material(Shaders.Unlit) { Colour = Colour.Blue },
            InWorldSpace = false,
            StartWidth = DEBUG_RAY_WIDTH_METRES,
            EndWidth = DEBUG_RAY_WIDTH_METRES,
        });
        ray.SetPoints([Vector3.Zero, Vector3.Forward * m_DebugRayLength]);
        ray.Owner.Destroy(m_DebugRayDuration);
    }
}
