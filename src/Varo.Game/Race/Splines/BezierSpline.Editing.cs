/*
 * Holds the spline's authoring operations, which change the joints' modes and add or remove whole
 * curves. Points and modes must change together, three points with one mode, because the
 * evaluation finds a curve at every third point. After most edits EnforceMode realigns the handles
 * round the touched joint.
 */
namespace Varo.Race;

/// <summary>Where a new curve joins a spline.</summary>
public enum CurveSpawn
{
    End = 0,
    Left = 1,
    Right = 2,
}

public sealed partial class BezierSpline
{
    private const float NEW_POINT_SPACING_METRES = 0.06f;

    /// <summary>
    /// Switching it on closes the spline; switching it off moves the first joint a metre, so that the ends part.
    /// </summary>
    public bool Loop
    {
        get => loop;
        set
        {
            // Must be set before SetControlPoint, which writes the last joint along with the first
            // only while loop is true.
            loop = value;
            modes[^1] = modes[0];
            SetControlPoint(0, value ? points[0] : points[0] + Vector3.UnitX);
        }
    }

    public BezierControlPointMode GetControlPointMode(int index) => modes[JointOf(index)];

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        int joint = JointOf(index);
        modes[joint] = mode;
        if (loop && (joint == 0 || joint == modes.Length - 1))
        {
            modes[0] = modes[^1] = mode;
        }

        // The index decides which handle stays: with 2 the handle at 2 is kept and the one at 4
        // moves.
        EnforceMode(index);
    }

    public void AddCurve(int index, CurveSpawn curveSpawn)
    {
        switch (curveSpawn)
        {
            case CurveSpawn.End:
                points = [.. points, .. NewPoints(points[^1], side: 1)];
                modes = [.. modes, modes[^1]];
                break;
            case CurveSpawn.Left when index == 0:
                return;
            case CurveSpawn.Left or CurveSpawn.Right:
                InsertCurve(index, side: curveSpawn == CurveSpawn.Left ? -1 : 1);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(curveSpawn));
        }

        EnforceMode(index);
        if (loop)
        {
            // The first joint wins, so a curve added at the end closes the loop instead of leaving
            // its new last point free.
            points[^1] = points[0];
            modes[^1] = modes[0];
            EnforceMode(0);
        }
    }

    public void RemoveCurve(int selectedIndex)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(selectedIndex, points.Length);
        if (selectedIndex < 3)
        {
            return;
        }

        // For joint 3 of seven points this removes 2, 3 and 4, the joint with both handles. The
        // last joint has no handle after it, so 6 removes 4, 5 and 6.
        int first = selectedIndex == points.Length - 1 ? selectedIndex - 2 : selectedIndex - 1;
        int joint = JointOf(selectedIndex);
        points = [.. points[..first], .. points[(first + 3)..]];
        modes = [.. modes[..joint], .. modes[(joint + 1)..]];
    }

    public void Reset() => (points, modes) = (DefaultPoints, DefaultModes);

    private static Vector3[] NewPoints(Vector3 from, int side)
    {
        Vector3 step = Vector3.UnitX * (NEW_POINT_SPACING_METRES * side);
        return [from + step, from + step * 3f, from + step * 6f];
    }

    private void InsertCurve(int index, int side)
    {
        int at = index + side;
        // Copying the joint's mode keeps one mode for each joint. To the left of joint 3 the
        // points go in at 2, so the new joint takes index 3 and the old one becomes 6.
        int joint = JointOf(index);
        points = [.. points[..at], .. Enumerable.Reverse(NewPoints(points[index], side)), .. points[at..]];
        modes = [.. modes[..joint], modes[joint], .. modes[joint..]];
    }
}
