namespace Varo.Race;

/// <summary>The older form of course: rings with trigger volumes, which are all of its children but the first and last.</summary>
public sealed class RingPathManager : Component
{
    private const string RING_MODEL = "NewRing_02";

    private SceneObject[] _ringList = [];

    /// <summary>The number at the end of the path's name.</summary>
    public int PathID { get; private set; }

    public IReadOnlyList<SceneObject> Nodes { get; private set; } = [];

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Bezier.GetPoint(p0, p1, p2, p3, t);

    /// <summary>Shows every ring again; each plays "RingOpen", from which its animator goes on to "RingRotate".</summary>
    public void ResetRings()
    {
        if (_ringList.Length == 0)
        {
            LinkRings();
        }

        foreach (SceneObject ring in _ringList)
        {
            ring.Active = true;
            AnimationOf(ring)?.Play("RingOpen", 0, 0f);
        }
    }

    protected override void OnFirstFrame()
    {
        PathID = int.Parse(Owner.Name[^2..]);
        Nodes = Owner.Find("SplineNodes")?.Children ?? [];
        ResetRings();
        Owner.Active = false;
    }

    private static Animator? AnimationOf(SceneObject ring) => ring.Find(RING_MODEL)?.Get<Animator>();

    private void LinkRings()
    {
        _ringList = [.. Owner.Children.Skip(1).SkipLast(1)];
        foreach ((SceneObject ring, SceneObject next) in _ringList.Zip(_ringList.Skip(1)))
        {
            if (ring.Find("Trigger")?.Get<RingTriggerNew>() is not { } trigger)
            {
                continue;
            }

            trigger.nextRing = next;
            trigger.nextRingOpen = AnimationOf(next);
            if (trigger.nextRingOpen is null)
            {
                Log.Warning("** NO ANIMATION FOUND **");
            }
        }
    }
}
