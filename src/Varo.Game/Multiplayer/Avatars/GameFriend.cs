/*
 * Takes a remote racer through a run: Launching starts the jump and the flight, Finished ends it
 * with a parachute or a crash, and ResetCharacter, called on a game reset, puts the racer back at
 * its start pose. SetFlying turns body tracking on for the flight and swaps the solvers. OnFrame
 * records the movement from which a crash takes its direction and speed.
 */
namespace Varo.Multiplayer;

/// <summary>Another player's racer. The stream carries its path; this adds the jump, the boost, the parachute and the crash.</summary>
public sealed class GameFriend : Component
{
    // The puppet trails the real racer, who may have hit the ground well ahead of it or just behind.
    private const float CRASH_RAY_BACK_METRES = 10f;
    private const float CRASH_RAY_METRES = 60f;
    private const float CRASH_FORWARD_SHARE = 0.5f;
    private const float CRASH_FORCE_PER_SPEED = 60f;

    public required Player player;
    public required SonicBoomEffect sonicEffect;
    public required CharAnimGame character;
    public NetworkPlayer? netPlayer;
    public BodyIK? bodyIk;
    public CharacterRagdoll? ragdoll;

    /// <summary>Takes over from the body solver in flight.</summary>
    public CheapArmIk? cheapIk;

    private Pose _startPose;
    private Vector3 _lastPos;
    /// <summary>
    /// The movement over one frame, not over a second; Ragdoll divides it by the frame time to get
    /// a speed.
    /// </summary>
    private Vector3 _movementDir;
    /// <summary>
    /// Makes Hide do nothing, so that a crashed body stays in view until the reset.
    /// </summary>
    private bool _ragdolling;

    public void Launching(bool ready)
    {
        if (ready)
        {
            character.Jump();
            SetFlying(true);
        }
    }

    public void UserBoosting(float amount) => sonicEffect.StartBoosting(amount);

    /// <param name="crashed">True for a disqualification too.</param>
    public void Finished(bool crashed)
    {
        Log.Info($"Friend finshed: {crashed}");
        if (!crashed)
        {
            TakeOver();
            return;
        }

        if (ragdoll is null)
        {
            Hide();
        }
        else
        {
            Ragdoll(ragdoll);
        }

        // Reached only after a crash; a racer that opens the parachute has returned above and
        // keeps following its stream.
        netPlayer?.trackBody = false;
    }

    public void TakeOver() => character.OpenParachute(false);

    public void Hide()
    {
        if (!_ragdolling)
        {
            Owner.Active = false;
        }
    }

    public void ResetCharacter()
    {
        character.ResetCharacter();
        SetFlying(false);
        Owner.Pose = _startPose;

        // Restarts every component and the animation.
        Owner.Active = false;
        Owner.Active = true;
        _ragdolling = false;
        if (ragdoll is not null)
        {
            ragdoll.Reset();
            PlayerIndicator.TransformOverride(ragdoll.body, Owner);
        }

        sonicEffect.ShowObjects(false);
    }

    protected override void OnFirstFrame()
    {
        Listen(() => GameEventMediator.OnGameReset += ResetCharacter, () => GameEventMediator.OnGameReset -= ResetCharacter);
        _startPose = Owner.Pose;
        netPlayer?.trackBody = false;
    }

    protected override void OnFrame()
    {
        // A jump of the origin is no flight.
        Vector3 position = Owner.Position - FloatingOrigin.Offset;
        _movementDir = position - _lastPos;
        _lastPos = position;
    }

    private void SetFlying(bool flying)
    {
        netPlayer?.trackBody = flying;
        bodyIk?.SetLocomotion(flying ? 0f : 1f);
        if (cheapIk is not null)
        {
            // The two solvers take turns. Without a cheap one the body solver stays enabled in
            // flight, with its locomotion at 0.
            bodyIk?.Enable(!flying);
            cheapIk.Enable(flying);
        }
    }

    private void Ragdoll(CharacterRagdoll doll)
    {
        Vector3 direction = _movementDir.Normalised;
        // Starting 10 m behind the puppet, the 60 m ray finds ground up to 50 m ahead of it.
        Vector3 origin = Owner.Position - (direction * CRASH_RAY_BACK_METRES);
        if (!Cast.Ray(origin, direction, CRASH_RAY_METRES, Layers.GroundMask, out CastHit hit))
        {
            Hide();
            Log.Info("Friend crashed but couldn't sim rag doll");
            return;
        }

        _ragdolling = true;
        // The added half of the direction keeps the doll moving onward: a 45 degree dive at level
        // ground, (0.71, -0.71), reflects to (0.71, 0.71) and ends as about (1.06, 0.35).
        Vector3 bounce = Vector3.Reflect(direction, hit.Normal) + (direction * CRASH_FORWARD_SHARE);
        // A movement of 1 m in a frame of 0.02 s is a speed of 50, which scales the bounce by
        // 3000.
        doll.ApplyForce(bounce * (_movementDir.Length() / Clock.Delta) * CRASH_FORCE_PER_SPEED);
        PlayerIndicator.TransformOverride(Owner, doll.body);
        character.Crash();
    }
}
