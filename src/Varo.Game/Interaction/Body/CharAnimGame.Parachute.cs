/*
 * Moves the body and canopy under the parachute, in routines that advance once a frame.
 * OpenParachute starts Deploy and Swing together, while SkipToParachute starts Deploy and, without
 * room scale, SettleIntoHarness. Swing has no end of its own and runs until ResetCharacter stops
 * the routines.
 */
namespace Varo.Interaction;

public partial class CharAnimGame
{
    private const float DEPLOY_SECONDS = 0.8f;
    private const float CANOPY_GROW_SECONDS = 0.5f;
    private const float CANOPY_FILLS_AT = 0.2f;
    private const float UPRIGHT_DELAY = 0.05f;
    private const float UPRIGHT_SECONDS = 0.6f;
    private const float CANOPY_START_PITCH = -100f;
    private const float HANGING_PITCH = -10f;
    private const float SWING_DEGREES = 15f;
    private const float SWING_BUILD_UP_SECONDS = 2f;
    private const float SWING_RADIANS_PER_SECOND = 2f;
    private const float FREEZE_POSE_AFTER_SECONDS = 5f;
    private const float SETTLE_SECONDS = 0.6f;

    private static readonly Vector3 SeatedHangingPosition = new(0f, 0.896f, 0.16f);

    private IEnumerator<Wait> Deploy()
    {
        parachute.Active = true;
        Quaternion canopyStart = Quaternion.AroundAxis(Vector3.Right, CANOPY_START_PITCH);
        Quaternion characterStart = character.LocalRotation;
        Quaternion characterEnd = Quaternion.FromAngles(HANGING_PITCH, 0f, 0f);
        Quaternion ownStart = Owner.LocalRotation;
        bool filled = false;
        float elapsed = 0f;
        while (elapsed < DEPLOY_SECONDS)
        {
            // Growth takes the first 0.5 s and righting runs from 0.05 s to 0.65 s, with the
            // clamps holding each at its ends outside that span. At 0.35 s the curve is read at
            // 0.7 for growth and at 0.5 for righting.
            float grown = parachuteMotion.Evaluate(Maths.Clamp01(elapsed / CANOPY_GROW_SECONDS));
            float upright = parachuteMotion.Evaluate(Maths.Clamp01((elapsed - UPRIGHT_DELAY) / UPRIGHT_SECONDS));
            elapsed += Clock.Delta;
            Owner.LocalRotation = Maths.Slerp(ownStart, Quaternion.Identity, elapsed / DEPLOY_SECONDS);
            // The flag lets the trigger and the hook fire once, on the first frame past 0.2 s.
            if (!filled && elapsed > CANOPY_FILLS_AT)
            {
                filled = true;
                Trigger("Parachute");
                OnParachuteOpen();
            }

            character.LocalRotation = Maths.Slerp(characterStart, characterEnd, upright);
            parachute.LocalScale = new Vector3(grown);
            parachute.LocalRotation = Maths.Slerp(canopyStart, Quaternion.Identity, upright);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Swing()
    {
        Vector3 rest = character.LocalPosition;
        float elapsed = 0f;
        while (true)
        {
            // The amplitude starts at zero and reaches 7.5 degrees after 1 s. The sine follows the
            // global clock and may start at any phase, so without this build-up the body would
            // jump on the first frame.
            float amplitude = Maths.Lerp(0f, SWING_DEGREES, elapsed / SWING_BUILD_UP_SECONDS);
            float angle = amplitude * MathF.Sin(SWING_RADIANS_PER_SECOND * Clock.Time);
            elapsed += Clock.Delta;
            // Turns the stored rest position, not the current one, so that rounding errors do not
            // add up from frame to frame.
            character.LocalPosition = RotatePointAroundPivot(rest, parachutePivot.LocalPosition, angle, parachutePivot.Forward);
            character.Rotation = Quaternion.Facing(character.Forward, parachutePivot.Position - character.Position);
            // Repeats on each later frame, so the animator's object stays off until ResetCharacter
            // stops this routine and turns it on again.
            if (elapsed > FREEZE_POSE_AFTER_SECONDS)
            {
                _anim.IfAlive()?.Owner.Active = false;
            }

            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> SettleIntoHarness()
    {
        Vector3 start = character.LocalPosition;
        for (float elapsed = 0f; elapsed < SETTLE_SECONDS; elapsed += Clock.Delta)
        {
            character.LocalPosition = Maths.Lerp(start, SeatedHangingPosition, parachuteMotion.Evaluate(elapsed / SETTLE_SECONDS));
            yield return Wait.Frame;
        }
    }
}
