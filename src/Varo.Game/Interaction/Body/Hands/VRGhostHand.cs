/*
 * Reads one VRHand each frame and turns it into animator values, a collision state and the
 * object's local pose. OnFrame decides through SetCollision whether the colliders are on, and
 * OnLateFrame then grows them to full size while they stay on. Both go through ShapeColliders,
 * which applies the shared m_collisionEnabled, so that flag must be set before the call. Without a
 * hand from VRMapping on the first frame, OnFrame does nothing.
 */
namespace Varo.Interaction;

/// <summary>A hand without a body that follows one controller and turns solid when it makes a fist.</summary>
public sealed class VRGhostHand : Component
{
    private const float COLLISION_GRIP = 0.9f;
    private const float INPUT_RATE = 20f;
    private const float MIN_COLLIDER_SCALE = 0.01f;
    private const float COLLIDER_GROWTH_PER_SECOND = 1f;

    public bool isLeft;
    public required Animator m_animator;

    private VRHand? _hand;
    private List<Collider> m_colliders = [];
    /// <summary>
    /// Starts true so that the first SetCollision(false) counts as a change and really turns the
    /// colliders off.
    /// </summary>
    private bool m_collisionEnabled = true;
    private int _pointLayer = -1;
    private int _thumbLayer = -1;
    private bool m_isPointing;
    private bool m_isGivingThumbsUp;
    private float m_pointBlend;
    private float m_thumbsUpBlend;
    private Quaternion m_anchorOffsetRotation;
    private Vector3 m_anchorOffsetPosition;
    private float m_collisionScaleCurrent;

    public static Vector3 GetHeadPos() => Headset.PoseOf(TrackedNode.Head).Position;

    protected override void OnFirstFrame()
    {
        (m_anchorOffsetPosition, m_anchorOffsetRotation) = Owner.LocalPose;
        _hand = isLeft ? VRMapping.leftHand : VRMapping.rightHand;
        // Must be filled before SetCollision runs below. Triggers are left out, so they keep their
        // size and stay as they are.
        m_colliders = Owner.GetAllInChildren<Collider>().FindAll(collider => !collider.IsTrigger);
        SetCollision(false);
        _pointLayer = m_animator.LayerIndex("Point Layer");
        _thumbLayer = m_animator.LayerIndex("Thumb Layer");
    }

    protected override void OnFrame()
    {
        if (_hand is null)
        {
            return;
        }

        // A finger lifted off the trigger points, and a thumb lifted off its buttons gives a
        // thumbs up. At 20 per second either blend takes 0.05 seconds.
        m_isPointing = !_hand.IsNearTrigger();
        m_isGivingThumbsUp = !_hand.IsNearThumbBtns();
        m_pointBlend = Maths.MoveTowards(m_pointBlend, m_isPointing ? 1f : 0f, INPUT_RATE * Clock.Delta);
        m_thumbsUpBlend = Maths.MoveTowards(m_thumbsUpBlend, m_isGivingThumbsUp ? 1f : 0f, INPUT_RATE * Clock.Delta);
        SetCollision(_hand.GripInputRaw() >= COLLISION_GRIP);
        m_animator.SetFloat("Flex", _hand.GripInputRaw());
        m_animator.SetFloat("Pinch", _hand.TriggerInputRaw());
        m_animator.SetLayerWeight(_pointLayer, m_pointBlend);
        m_animator.SetLayerWeight(_thumbLayer, m_thumbsUpBlend);
        if (_hand.IsTracking())
        {
            _hand.GetLocalPose(out Vector3 position, out Quaternion rotation);
            // The pose that the object had on the first frame serves as the offset from the
            // controller. Its position is added without being turned by the controller. When
            // tracking is lost the hand stays at its last pose.
            Owner.LocalPose = new Pose(m_anchorOffsetPosition + position, rotation * m_anchorOffsetRotation);
        }
    }

    // Colliders grow gradually, so that a fist closed inside something pushes it away instead of flinging it.
    protected override void OnLateFrame()
    {
        if (m_collisionEnabled && m_collisionScaleCurrent < 1f)
        {
            m_collisionScaleCurrent = MathF.Min(1f, m_collisionScaleCurrent + COLLIDER_GROWTH_PER_SECOND * Clock.Delta);
            ShapeColliders(m_collisionScaleCurrent);
        }
    }

    private void SetCollision(bool enabled)
    {
        if (m_collisionEnabled != enabled)
        {
            m_collisionEnabled = enabled;
            // Growth restarts at each new fist: from 0.01, at 1 per second, full size takes 0.99
            // seconds. The early exit above matters, as OnFrame calls this every frame and would
            // otherwise reset the growth.
            m_collisionScaleCurrent = enabled ? MIN_COLLIDER_SCALE : 1f;
            ShapeColliders(MIN_COLLIDER_SCALE);
        }
    }

    private void ShapeColliders(float scale)
    {
        foreach (Collider collider in m_colliders)
        {
            collider.Owner.LocalScale = new Vector3(scale);
            collider.Enabled = m_collisionEnabled;
        }
    }
}
