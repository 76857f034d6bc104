namespace Varo.Core;

/// <summary>A two-component vector that is written as an object with named members rather than as an array.</summary>
public struct Vector2Serializable(Vector2 vector)
{
    public float x = vector.X;
    public float y = vector.Y;

    public static Vector2 Convert(Vector2Serializable value) => new(value.x, value.y);
}

/// <summary>A three-component vector that is written as an object with named members rather than as an array.</summary>
public struct Vector3Serializable(Vector3 vector)
{
    public float x = vector.X;
    public float y = vector.Y;
    public float z = vector.Z;

    public static Vector3 Convert(Vector3Serializable value) => new(value.x, value.y, value.z);
}
