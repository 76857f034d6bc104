/*
 * Picks the lights for one view from the active ones. Gather starts afresh, ranks suns by
 * intensity and keeps the point lights whose reach begins nearest the viewer, then derives the
 * shadow distance from the chosen sun. Draw lists query the result while they collect, so Gather
 * has to run before them.
 */
namespace Varo.Engine.Graphics;

/// <summary>The lights that count for one picture.</summary>
public sealed class FrameLighting
{
    public const int MAX_POINT_LIGHTS = 4;

    /// <summary>A sun weaker than this casts no shadow worth drawing.</summary>
    private const float FAINT = 0.05f;

    private readonly Light[] _points = new Light[MAX_POINT_LIGHTS];
    /// <summary>
    /// Runs parallel to the point lights, in rising order. Entries from PointCount onwards are
    /// leftovers and must not be read.
    /// </summary>
    private readonly float[] _pointGaps = new float[MAX_POINT_LIGHTS];

    /// <summary>The strongest sun; it alone casts shadows.</summary>
    public Light? Sun { get; private set; }

    /// <summary>The second strongest sun.</summary>
    public Light? Fill { get; private set; }

    /// <summary>Nearest first.</summary>
    public ReadOnlySpan<Light> Points => _points.AsSpan(0, PointCount);

    /// <summary>How far from the viewer shadows reach; 0 when there are none.</summary>
    public float ShadowDistance { get; private set; }

    /// <summary>What shiny surfaces mirror in place of the sky.</summary>
    public CubeMap? Reflection { get; private set; }

    internal int PointCount { get; private set; }

    internal void Gather(in View view)
    {
        Sun = null;
        Fill = null;
        PointCount = 0;
        var frustum = new Frustum(view.Position, view.OffsetToClip);
        foreach (Light light in Light.Active)
        {
            if (light.Type == LightType.Sun)
            {
                ConsiderSun(light);
            }
            else if (light.Intensity > 0f && frustum.Touches(Bounds.Around(light.Owner.Position, new Vector3(2f * light.Range))))
            {
                // The gap is the distance to the edge of the light's range: 20 for a light 30 away
                // with a range of 10, and negative when the viewer stands inside it.
                ConsiderPoint(light, Vector3.Distance(light.Owner.Position, view.Position) - light.Range, view.FarClip);
            }
        }

        bool hasShadows = GraphicsSettings.Shadows != ShadowQuality.Disable && Sun is { CastsShadows: true, Intensity: > FAINT };
        // Views without perspective get no shadows, and a distance of 0 also switches off the
        // cascades.
        ShadowDistance = hasShadows && !view.IsOrthographic ? Math.Min(GraphicsSettings.ShadowDistance, view.FarClip) : 0f;
        Reflection = ReflectionProbe.MapAt(view.Position);
    }

    internal bool Touches(in Bounds box)
    {
        foreach (Light light in Points)
        {
            if (box.NearestDistance(light.Owner.Position) < light.Range)
            {
                return true;
            }
        }

        return false;
    }

    private void ConsiderSun(Light light)
    {
        // A new strongest sun pushes the old one down to fill: intensities 1, 3, 2 end with 3 as
        // sun and 2 as fill. On a tie the earlier light stays.
        if (Sun is null || light.Intensity > Sun.Intensity)
        {
            (Sun, Fill) = (light, Sun);
        }
        else if (Fill is null || light.Intensity > Fill.Intensity)
        {
            Fill = light;
        }
    }

    private void ConsiderPoint(Light light, float gap, float farClip)
    {
        // The last gap is compared only when all slots are taken, as it is stale before that.
        if (gap > farClip || (PointCount == MAX_POINT_LIGHTS && gap >= _pointGaps[^1]))
        {
            return;
        }

        PointCount = Math.Min(PointCount + 1, MAX_POINT_LIGHTS);
        int slot = PointCount - 1;
        // Shifts farther lights back to open a slot. With gaps 1, 4, 6, 9, a new 5 overwrites the
        // 9 and leaves 1, 4, 5, 6.
        for (; slot > 0 && _pointGaps[slot - 1] > gap; slot--)
        {
            _points[slot] = _points[slot - 1];
            _pointGaps[slot] = _pointGaps[slot - 1];
        }

        _points[slot] = light;
        _pointGaps[slot] = gap;
    }
}
