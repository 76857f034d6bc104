/*
 * Remembers which hand holds the can and checks each frame for the opening gesture. Open either
 * calls OpenEvent on all peers or runs it directly, and OpenEvent takes effect once per can. It
 * starts Spray, which times the haptics, the fizz and its fading, while OnFrame pushes the body
 * for as long as _spraying is set. The time of the last opening is shared between cans, to notice
 * two opened in quick succession.
 */
namespace Varo.Interaction;

/// <summary>A soda can that the other hand's finger opens, after which it fizzes and pushes itself along.</summary>
public sealed class CanOpener : Component
{
    public const float _TWO_CAN_BUFFER = 3f;

    private const string OPEN_CALL = "OpenEvent";
    private const int NO_HAND = -1;
    private const int LEFT_HAND = 0;
    private const int RIGHT_HAND = 1;
    private const float FINGER_REACH_METRES = 0.05f;
    private const float TAB_DEGREES = 26f;
    private const float FIZZ_DELAY_SECONDS = 0.4f;
    private const float FIZZ_SECONDS = 3.5f;
    private const float RAMP_SECONDS = 1f;
    private const float FIZZ_SPEED = 1.5f;
    private const float THRUST_NEWTONS_PER_SECOND = 500f;

    private static readonly Vector3 LeftFingertip = new(-0.135f, -0.018f, 0.05f);
    private static readonly Vector3 RightFingertip = new(-0.135f, -0.018f, -0.05f);

    /// <summary>
    /// Zero means there is no earlier opening to pair with. Releasing a can resets it, so letting
    /// go between two openings breaks the pair.
    /// </summary>
    private static float _lastOpened;

    public required Renderer holeCover;
    public required SceneObject tab;
    public required SceneObject topZone;
    public required ParticleEmitter fiz1;

    /// <summary>A child of <see cref="fiz1"/>, so that they start and stop together.</summary>
    public required ParticleEmitter fiz2;
    public required VRGrabbable can;
    public Body? canRB;

    private Rig? _rig;
    private VRHand? _nonGrabbedHand;
    private VRHand? _grabbedHand;
    private int _grabbedHandID = NO_HAND;
    private bool _opened;
    private bool _spraying;

    private bool IsHeldHere => _grabbedHandID != NO_HAND;

    private bool IsInLeftHand => _grabbedHandID == LEFT_HAND;

    /// <summary>Opens the can for everyone.</summary>
    public void Open()
    {
        // A can without a NetworkView opens only here, even online.
        if (PartyMediator.State == PartyState.Online && Owner.Get<NetworkView>() is { } view)
        {
            view.Call(OPEN_CALL, CallTarget.All);
        }
        else
        {
            OpenEvent();
        }
    }

    /// <summary>Opens the can on this peer.</summary>
    public void OpenEvent()
    {
        // OnFrame may call Open again until _opened is set, so repeated calls must do nothing.
        if (_opened)
        {
            return;
        }

        // Ends the finger check but leaves _grabbedHandID alone, because Spray still needs to know
        // which hand to shake.
        _nonGrabbedHand = null;
        _opened = true;
        holeCover.Enabled = true;
        tab.LocalAngles = Vector3.Up * TAB_DEGREES;
        Run(Spray());
        ToySounds.PlayAt("Sound_CanOpen", Owner.Position);
    }

    public bool CheckForRig()
    {
        _rig = CalibrationInfo.Instance.IfAlive()?.modelRig;
        return _rig.IsAlive();
    }

    protected override void OnCreate()
    {
        can.OnGrabBegin += OnGrabbed;
        can.OnGrabEnd += OnReleased;
        Owner.Get<NetworkView>()?.Handle(OPEN_CALL, _ => OpenEvent());
    }

    protected override void OnFrame()
    {
        // Forces do not move a kinematic body. The push is scaled by frame time: a frame of 0.01 s
        // adds 500 * 0.01 = 5, against the can's up axis.
        if (_spraying && canRB.IsAlive() && !canRB.IsKinematic)
        {
            canRB.AddForce(-Owner.Up * (THRUST_NEWTONS_PER_SECOND * Clock.Delta));
        }

        if (!_opened && _nonGrabbedHand is not null && IsBeingOpened(_nonGrabbedHand))
        {
            Open();
        }
    }

    private void OnGrabbed(VRGrabber grabber)
    {
        if (grabber.Hand is { } hand)
        {
            _grabbedHand = hand;
            _nonGrabbedHand = grabber.isLeft ? VRMapping.rightHand : VRMapping.leftHand;
            _grabbedHandID = grabber.isLeft ? LEFT_HAND : RIGHT_HAND;
        }
    }

    private void OnReleased(VRGrabber grabber)
    {
        if (_spraying)
        {
            Haptics.CancelCurrentCurve(grabber.isLeft);
        }

        _grabbedHand = _nonGrabbedHand = null;
        _grabbedHandID = NO_HAND;
        _lastOpened = 0f;
    }

    private bool IsBeingOpened(VRHand otherHand)
    {
        // Here the trigger of the hand that holds the can is enough, and no finger position is
        // tested.
        if (VRMapping.Is3Dof())
        {
            return _grabbedHand?.IsTriggerEngaged(InputStatus.Down) ?? false;
        }

        // The rig is looked up again only when the cached one is gone. Past this test _rig is
        // alive, which the code below relies on.
        if (!otherHand.IsTriggerEngaged(InputStatus.Held) || !(_rig.IsAlive() || CheckForRig()))
        {
            return false;
        }

        // The finger belongs to the hand that does not hold the can, so a can in the left hand
        // tests the right fingertip. A missing hand gives null and counts as not opening.
        Vector3? fingertip = IsInLeftHand
            ? _rig!.outputHandRight?.ToWorldPoint(RightFingertip)
            : _rig!.outputHandLeft?.ToWorldPoint(LeftFingertip);
        return fingertip is { } tip && Vector3.Distance(tip, topZone.Position) < FINGER_REACH_METRES;
    }

    private IEnumerator<Wait> Spray()
    {
        if (IsHeldHere)
        {
            Haptics.Pulse(PulseType.Medium, IsInLeftHand);
            CountTowardTwoCans();
        }

        yield return Wait.Seconds(FIZZ_DELAY_SECONDS);
        // Asked again because the can may have been released or changed hands during the delay.
        if (IsHeldHere)
        {
            Haptics.PlayCurve("CanFizz", IsInLeftHand);
        }

        fiz1.Owner.Active = true;
        _spraying = true;
        yield return Wait.Seconds(FIZZ_SECONDS);

        float elapsed = 0f;
        while (elapsed < RAMP_SECONDS)
        {
            elapsed += Clock.Delta;
            // Clamping makes the last step land exactly on zero strength. Halfway, at 0.5 s, the
            // strength is 0.5, so fiz1 emits 15 to 30 and fiz2 30 to 50.
            SetFizz(1f - Ease.QuadraticInOut.At(Maths.Clamp01(elapsed / RAMP_SECONDS)));
            yield return Wait.Frame;
        }

        fiz1.Stop();
        // Cleared only after the ramp, so the push keeps its full force for about 4.5 s while the
        // fizz fades.
        _spraying = false;
    }

    private static void CountTowardTwoCans()
    {
        // Openings at 10 s and 12 s are 2 s apart and count; at 10 s and 13 s they do not, as the
        // gap must be under 3.
        if (_lastOpened > 0f && Clock.Time - _lastOpened < _TWO_CAN_BUFFER)
        {
            AchievementTrigger.TwoCans();
        }

        _lastOpened = Clock.Time;
    }

    private void SetFizz(float strength)
    {
        fiz1.Rate = new FloatRange(30f * strength, 60f * strength);
        fiz2.Rate = new FloatRange(60f * strength, 100f * strength);
        fiz1.Speed = fiz2.Speed = FIZZ_SPEED * strength;
    }
}
