namespace Varo.Race;

/// <summary>How the two handles of a joint depend on each other.</summary>
public enum BezierControlPointMode
{
    Free = 0,

    /// <summary>In line through the joint, each with its own length.</summary>
    Aligned = 1,

    /// <summary>In line through the joint and equally long.</summary>
    Mirrored = 2,
}

/// <summary>A spline in a form that the JSON codec can store.</summary>
public struct BezierSerializable
{
    public Vector3Serializable[]? points;
    public int[]? modeIndexs;
}

/// <summary>A chain of cubic Bezier curves in its object's local space.</summary>
public sealed partial class BezierSpline : Component
{
    /// <summary>Three for each curve and one more. Every third is a joint; its neighbours are its handles.</summary>
    public Vector3[] points = DefaultPoints;

    /// <summary>One for each joint.</summary>
    public BezierControlPointMode[] modes = DefaultModes;

    /// <summary>The last joint lies on the first and shares its mode.</summary>
    public bool loop;

    public int ControlPointCount => points.Length;

    public int CurveCount => (points.Length - 1) / 3;

    private static Vector3[] DefaultPoints => [Vector3.Zero, new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)];

    private static BezierControlPointMode[] DefaultModes => [BezierControlPointMode.Mirrored, BezierControlPointMode.Mirrored];

    /// <summary>The world position at a parameter that is spread evenly over the curves, not over their length.</summary>
    public Vector3 GetPoint(float t)
    {
        (int i, float local) = Locate(t);
        return Owner.ToWorldPoint(Bezier.GetPoint(points[i], points[i + 1], points[i + 2], points[i + 3], local));
    }

    public Vector3 GetVelocity(float t)
    {
        (int i, float local) = Locate(t);
        return Owner.ToWorldVector(Bezier.GetFirstDerivative(points[i], points[i + 1], points[i + 2], points[i + 3], local));
    }

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalised;

    public Vector3 GetControlPoint(int index) => points[Math.Min(index, points.Length - 1)];

    /// <summary>Moves a control point; a joint takes its handles along.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
        {
            MoveHandles(index, point - points[index]);
        }

        points[index] = point;
        if (loop && (index == 0 || index == points.Length - 1))
        {
            points[0] = points[^1] = point;
        }

        EnforceMode(index);
    }

    public BezierSerializable Convert() =>
        new()
        {
            points = Array.ConvertAll(points, point => new Vector3Serializable(point)),
            modeIndexs = Array.ConvertAll(modes, mode => (int)mode),
        };

    public void UpdateValues(BezierSerializable data)
    {
        if (data.points is not null)
        {
            points = Array.ConvertAll(data.points, Vector3Serializable.Convert);
            modes = Array.ConvertAll(data.modeIndexs ?? [], mode => (BezierControlPointMode)mode);
        }
    }

    private static int JointOf(int index) => (index + 1) / 3;

    private (int FirstPoint, float Local) Locate(float t)
    {
        float along = Maths.Clamp01(t) * CurveCount;
        int curve = Math.Min((int)along, CurveCount - 1);
        return (curve * 3, along - curve);
    }

    private int HandleBefore(int jointPoint) => jointPoint > 0 ? jointPoint - 1 : points.Length - 2;

    private int HandleAfter(int jointPoint) => jointPoint < points.Length - 1 ? jointPoint + 1 : 1;

    private void MoveHandles(int jointPoint, Vector3 delta)
    {
        if (loop || jointPoint > 0)
        {
            points[HandleBefore(jointPoint)] += delta;
        }

        if (loop || jointPoint < points.Length - 1)
        {
            points[HandleAfter(jointPoint)] += delta;
        }
    }

    /// <summary>The handle on the side of the given point stays, and the opposite one follows it.</summary>
    private void EnforceMode(int index)
    {
        int joint = JointOf(index);
        bool isOpenEnd = !loop && (joint == 0 || joint == modes.Length - 1);
        if (modes[joint] == BezierControlPointMode.Free || isOpenEnd)
        {
            return;
        }

        int middle = joint * 3;
        (int kept, int enforced) =
            index <= middle ? (HandleBefore(middle), HandleAfter(middle)) : (HandleAfter(middle), HandleBefore(middle));
        Vector3 tangent = points[middle] - points[kept];
        if (modes[joint] == BezierControlPointMode.Aligned)
        {
            tangent = tangent.Normalised * Vector3.Distance(points[middle], points[enforced]);
        }

        points[enforced] = points[middle] + tangent;
    }
}
