namespace Varo.Interaction;

/// <summary>Moves a racer's body through a race: standing, jumping, flying, crashing and hanging under the parachute.</summary>
public partial class CharAnimGame : CharacterAnimation
{
    private const float JUMP_PITCH_DELAY = 0.7f;
    private const float JUMP_PITCH_SECONDS = 0.5f;
    private const float SKIP_PITCH_SECONDS = 0.8f;

    public required SceneObject parachute;

    /// <summary>The progress curve of every timed motion.</summary>
    public Curve parachuteMotion = Curve.Eased((0f, 0f), (1f, 1f));
    public required SceneObject parachutePivot;
    public required SceneObject character;

    /// <summary>The flyer, which is handed to the parachute circuit.</summary>
    public required SceneObject parent;

    /// <summary>When false, the motions still run but no animator trigger is set.</summary>
    public bool animate = true;
    public int flyingXRot = 80;
    public SkinnedRenderer? _skin;
    public bool _optimiseBonesInFlight;

    private Vector3 _initPos;
    private Vector3 _lastPos;
    private Vector3 _lastSpeed;
    private float _lastDT;

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, float angle, Vector3 axis) =>
        pivot + Quaternion.AroundAxis(axis, angle) * (point - pivot);

    public override void Setup()
    {
        PlayIdle();
        _initPos = character.LocalPosition;
    }

    public virtual void Jump()
    {
        Trigger("Jump");
        Run(Pitch(Vector3.Right, flyingXRot, JUMP_PITCH_SECONDS, JUMP_PITCH_DELAY));
        ReduceBones();
    }

    public virtual void OpenParachute(bool takeOverMotion)
    {
        Run(Deploy());
        Run(Swing());
        if (takeOverMotion)
        {
            ParachuteController.TakeTheWheel(parent, _lastDT > 0f ? _lastSpeed.Length() / _lastDT : 0f);
        }

        ReduceBones();
    }

    public virtual void SkipToFly()
    {
        Trigger("SkipToFly");
        ReduceBones();
        Run(Pitch(Vector3.Right, flyingXRot, SKIP_PITCH_SECONDS, delay: 0f));
    }

    /// <summary>Called once as the canopy fills.</summary>
    public virtual void OnParachuteOpen() { }

    public virtual void ResetCharacter()
    {
        StopRoutines();
        character.LocalRotation = Quaternion.Identity;
        PlayIdle();
        character.Active = true;
        parachute.Active = false;
        character.LocalPosition = _initPos;
        Owner.Active = true;
        Owner.LocalRotation = Quaternion.Identity;
        _anim.IfAlive()?.Owner.Active = true;
        ReduceBones();
    }

    /// <summary>The local player's parachute, which does not swing: that would be sickening.</summary>
    public void SkipToParachute()
    {
        Run(Deploy());
        if (!PlatformManager.instance.activePlatform.hasRoomScale)
        {
            Run(SettleIntoHarness());
        }
    }

    public void Boost() => Trigger("Boost");

    /// <summary>Hides the model; the ragdoll takes its place.</summary>
    public void Crash() => character.Active = false;

    public void Hide() => Owner.Active = false;

    // Measured against the floating origin, whose jumps are not speed.
    protected override void OnLateFrame()
    {
        _lastSpeed = Owner.Position - FloatingOrigin.Offset - _lastPos;
        _lastPos = parent.Position - FloatingOrigin.Offset;
        _lastDT = Clock.Delta;
    }

    private void Trigger(string name)
    {
        if (animate)
        {
            SetAnimTrigger(name);
        }
    }

    private void ReduceBones()
    {
        if (_optimiseBonesInFlight)
        {
            _skin.IfAlive()?.TwoBonesPerVertex = true;
        }
    }

    private IEnumerator<Wait> Pitch(Vector3 axis, float angle, float duration, float delay)
    {
        yield return Wait.Seconds(delay);
        Quaternion start = character.LocalRotation;
        Quaternion end = Quaternion.AroundAxis(axis, angle);
        for (float elapsed = 0f, progress = 0f; progress < 1f; elapsed += Clock.Delta)
        {
            progress = parachuteMotion.Evaluate(elapsed / duration);
            character.LocalRotation = Maths.Slerp(start, end, progress);
            yield return Wait.Frame;
        }
    }
}
