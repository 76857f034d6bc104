namespace Varo.Engine.Graphics;

/// <summary>While the viewer is within its range, shiny surfaces mirror its cube map in place of the sky.</summary>
public sealed class ReflectionProbe : Component
{
    private static readonly List<ReflectionProbe> Active = [];

    public CubeMap? Map { get; set; }

    public float Range { get; set; } = 50f;

    /// <summary>Stored only: a probe's map is given to it, never rendered face by face.</summary>
    public bool RefreshesAllFacesAtOnce { get; set; }

    internal static CubeMap? MapAt(Vector3 viewer)
    {
        foreach (ReflectionProbe probe in Active)
        {
            if (probe.Map is not null && Vector3.Distance(probe.Owner.Position, viewer) < probe.Range)
            {
                return probe.Map;
            }
        }

        return null;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
