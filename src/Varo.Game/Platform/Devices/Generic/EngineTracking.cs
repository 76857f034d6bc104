/*
 * Answers position and rotation queries for the head and hands from a cached set of node states. A
 * query goes through HasNode, which refreshes the cache only if the wanted point is absent and no
 * refresh has happened in this frame. A point already cached is answered as last read, so
 * GetStates must be called to pick up newer poses. Missing data gives the origin or the identity
 * rotation.
 */
namespace Varo.Platform;

/// <summary>A point that <see cref="EngineTracking"/> knows.</summary>
public enum NodeType
{
    Head = 0,
    HeadRaw = 1,
    HandLeft = 2,
    HandRight = 3,
}

/// <summary>A snapshot of the tracked points, taken by <see cref="GetStates"/> or when a point is asked for that it lacks.</summary>
public static class EngineTracking
{
    private static readonly List<NodeState> States = [];
    private static readonly Dictionary<NodeType, NodeState> TrackedNodes = [];
    private static int _lastFrame;

    public static void GetStates()
    {
        _lastFrame = Clock.Frame;
        TrackedNodes.Clear();
        Headset.GetNodeStates(States);
        foreach (NodeState state in States)
        {
            TrackedNodes[KindOf(state.Node)] = state;
        }
    }

    public static bool HasNode(NodeType kind)
    {
        if (!TrackedNodes.ContainsKey(kind) && _lastFrame != Clock.Frame)
        {
            Log.Info($"getting states for: {kind}");
            GetStates();
        }

        return TrackedNodes.ContainsKey(kind);
    }

    public static Vector3 GetPos(NodeType kind)
    {
        if (!HasNode(kind) || TrackedNodes[kind].Position is not { } position)
        {
            return Vector3.Zero;
        }

        // Without positional tracking a hand is given relative to the raw head: a hand at (0.2,
        // 1.5, 0.3) with HeadRaw at (0, 1.5, 0) gives (0.2, 0, 0.3). The nested call ends there,
        // since HeadRaw is not a hand.
        bool relativeToHead = kind is NodeType.HandLeft or NodeType.HandRight && !VRMapping.UsingPositionalTracking;
        return relativeToHead ? position - GetPos(NodeType.HeadRaw) : position;
    }

    public static Quaternion GetRot(NodeType kind) => (HasNode(kind) ? TrackedNodes[kind].Rotation : null) ?? Quaternion.Identity;

    public static void GetPose(NodeType kind, out Vector3 pos, out Quaternion rot) => (pos, rot) = (GetPos(kind), GetRot(kind));

    private static NodeType KindOf(TrackedNode node) => node switch
    {
        TrackedNode.Head => NodeType.HeadRaw,
        TrackedNode.CentreEye => NodeType.Head,
        TrackedNode.LeftHand => NodeType.HandLeft,
        _ => NodeType.HandRight,
    };
}
