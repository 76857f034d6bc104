/*
 * Reads one hand's pose from the headset's node for its side and its buttons from named virtual
 * inputs, with IsLeft choosing the node and most of the names. Button queries go through Check and
 * analogue ones through Read, and both write to the log. Velocities and the stick are reported as
 * zero, and IsTracking answers true whatever AppearedAs holds.
 */
namespace Varo.Platform;

/// <summary>A controller that has no runtime of its own, read through the named buttons and axes.</summary>
public sealed class EngineVRHand : IVRHand
{
    public EngineVRHand(bool isLeft)
    {
        IsLeft = isLeft;
        // Subscribing and then listing picks up a node that is already present as well as one that
        // appears later. Seeing the same node twice does no harm, because NodeAdded only
        // overwrites AppearedAs.
        Headset.NodeAdded += NodeAdded;

        List<NodeState> states = [];
        Headset.GetNodeStates(states);
        states.ForEach(NodeAdded);
    }

    public bool IsLeft { get; }

    public TrackedNode Controller => IsLeft ? TrackedNode.LeftHand : TrackedNode.RightHand;

    /// <summary>The state in which this hand's node last appeared; null until it has.</summary>
    public NodeState? AppearedAs { get; private set; }

    private string TriggerName => IsLeft ? VirtualInput.TRIGGER_LEFT : VirtualInput.TRIGGER_RIGHT;

    private string GripName => IsLeft ? VirtualInput.GRIP_LEFT : VirtualInput.GRIP_RIGHT;

    public void NodeAdded(NodeState state)
    {
        if (state.Node == Controller)
        {
            AppearedAs = state;
        }
    }

    public Vector3 GetLocalPosition() => Headset.PoseOf(Controller).Position;

    public Quaternion GetLocalRotation() => Headset.PoseOf(Controller).Rotation;

    public Vector3 GetVelocity() => Vector3.Zero;

    public Vector3 GetAngularVelocity() => Vector3.Zero;

    public bool IsTracking() => true;

    public bool IsTriggerEngaged(InputStatus state) => Check(TriggerName, state);

    public bool IsGripEngaged(InputStatus state) => Check(GripName, state);

    /// <summary>
    /// Start and the two major buttons use one name for either side, so a left and a right instance
    /// give the same answer to them.
    /// </summary>
    public bool IsStartEngaged(InputStatus state) => Check(VirtualInput.CANCEL, state);

    public bool IsMajorButton1Engaged(InputStatus state) => Check(VirtualInput.BUTTON_ONE, state);

    public bool IsMajorButton2Engaged(InputStatus state) => Check(VirtualInput.BUTTON_TWO, state);

    public bool IsMinorButtonEngaged(InputStatus state) =>
        Check(IsLeft ? VirtualInput.THUMBSTICK_LEFT : VirtualInput.THUMBSTICK_RIGHT, state);

    public float GripInputRaw() => Read(GripName, "GRIP INPUT: ");

    public float TriggerInputRaw() => Read(TriggerName, "TRIGGER INPUT: ");

    public Vector2 GetAxis2D() => Vector2.Zero;

    public bool HasAnalogueGrip() => true;

    public bool HasAnalogueTrigger() => true;

    public bool IsNearTrigger() =>
        Check(IsLeft ? VirtualInput.TRIGGER_PRESENCE_LEFT : VirtualInput.TRIGGER_PRESENCE_RIGHT, InputStatus.Down);

    public bool IsNearThumbBtns() =>
        Check(IsLeft ? VirtualInput.THUMBSTICK_PRESENCE_LEFT : VirtualInput.THUMBSTICK_PRESENCE_RIGHT, InputStatus.Down);

    private static bool Check(string button, InputStatus status)
    {
        // Held matches in each frame that the button is down, so a held button logs on each such
        // query; an idle one logs nothing.
        bool engaged = status.Matches(button);
        if (engaged)
        {
            Log.Warning($"CHECK INPUT: {button}, STATUS: {status}");
        }

        return engaged;
    }

    private static float Read(string axis, string caption)
    {
        float value = VirtualInput.Axis(axis);
        Log.Warning(caption + value);
        return value;
    }
}
