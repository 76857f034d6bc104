/*
 * Decides where two feet stand, given the spot on the floor under the body. Update plants both
 * feet when they are unplaced or too far off, picks the foot under more strain if no step is
 * running, and moves that foot along. Left and Right give the result of the latest Update. Foot 0
 * is the left one and foot 1 the right one throughout.
 */
namespace Varo.Engine.Animation;

/// <summary>Keeps two feet planted, and steps them one at a time to stay under a body that sways and turns.</summary>
internal sealed class Footwork(Vector3 leftAtRest, Vector3 rightAtRest)
{
    private const float STEP_SECONDS = 0.28f;
    private const float STEP_HEIGHT = 0.07f;
    private const float STEP_DISTANCE = 0.16f;
    private const float STEP_DEGREES = 30f;
    private const float TELEPORT_DISTANCE = 1.5f;
    private const int NONE = -1;

    private readonly Vector3[] _atRest = [leftAtRest, rightAtRest];
    /// <summary>
    /// While a foot steps, its entry here stays at the pose the step began from; only _feet shows
    /// it moving.
    /// </summary>
    private readonly Pose[] _planted = new Pose[2];
    private readonly Pose[] _feet = new Pose[2];
    private bool _placed;
    private int _stepping = NONE;
    private float _progress;

    public Pose Left => _feet[0];

    public Pose Right => _feet[1];

    /// <summary>The next update plants the feet afresh.</summary>
    public void Lift() => _placed = false;

    /// <summary>
    /// Moves the start of a running step too, so carrying the body does not itself count as strain.
    /// The visible feet follow at the next Update.
    /// </summary>
    public void Shift(Vector3 offset)
    {
        foreach (ref Pose foot in _planted.AsSpan())
        {
            foot = foot with { Position = foot.Position + offset };
        }
    }

    /// <param name="stance">The spot on the floor that the body is over, and the way it faces.</param>
    public void Update(Pose stance, float scale, float seconds)
    {
        // Only the left foot is measured, against the spot under the body. At scale 2 the limit is
        // 3.
        if (!_placed || Vector3.Distance(_planted[0].Position, stance.Position) > TELEPORT_DISTANCE * scale)
        {
            (_planted[0], _planted[1]) = (Ideal(0, stance, scale), Ideal(1, stance, scale));
            _stepping = NONE;
            _placed = true;
        }

        if (_stepping == NONE)
        {
            (float left, float right) = (Strain(0, stance, scale), Strain(1, stance, scale));
            // Strain is the larger of two ratios: 0.08 off at scale 1 gives 0.5, but turned 30
            // degrees as well it gives 1 and calls for a step. On a tie the right foot goes.
            _stepping = MathF.Max(left, right) < 1f ? NONE : left > right ? 0 : 1;
            _progress = 0f;
        }

        _planted.CopyTo(_feet, 0);
        if (_stepping != NONE)
        {
            Step(stance, scale, seconds);
        }
    }

    private void Step(Pose stance, float scale, float seconds)
    {
        _progress = MathF.Min(_progress + seconds / STEP_SECONDS, 1f);
        // The goal is worked out anew on each update, so the foot lands under where the body is
        // now, not where it was when the step began.
        Pose foot = Pose.Lerp(_planted[_stepping], Ideal(_stepping, stance, scale), Ease.SineInOut.At(_progress));
        // The sine is 0 at both ends of the step and 1 halfway, so the foot leaves and meets the
        // floor smoothly.
        Vector3 lift = stance.Rotation * Vector3.Up * (float.SinPi(_progress) * STEP_HEIGHT * scale);
        _feet[_stepping] = foot with { Position = foot.Position + lift };
        if (_progress >= 1f)
        {
            // Stores the pose without the lift. Clearing the step lets the next Update choose a
            // foot again.
            _planted[_stepping] = foot;
            _stepping = NONE;
        }
    }

    private Pose Ideal(int foot, Pose stance, float scale) => stance with { Position = stance * (_atRest[foot] * scale) };

    // 1 or more calls for a step.
    private float Strain(int foot, Pose stance, float scale) => MathF.Max(
        Vector3.Distance(_planted[foot].Position, Ideal(foot, stance, scale).Position) / (STEP_DISTANCE * scale),
        Quaternion.Angle(_planted[foot].Rotation, stance.Rotation) / STEP_DEGREES);
}
