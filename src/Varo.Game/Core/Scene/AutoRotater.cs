namespace Varo.Core;

/// <summary>Turns its object at a steady rate.</summary>
public sealed class AutoRotater : Component
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 rotationMultiplier;

    public Axes space;

    /// <summary>Whose axes the object turns about.</summary>
    public enum Axes
    {
        Own,
        World,
    }

    protected override void OnFrame()
    {
        Vector3 degrees = rotationMultiplier * Clock.Delta;
        if (space == Axes.Own)
        {
            Owner.Turn(degrees);
        }
        else
        {
            Owner.Rotation = Quaternion.FromAngles(degrees) * Owner.Rotation;
        }
    }
}
