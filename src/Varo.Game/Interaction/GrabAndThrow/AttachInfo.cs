namespace Varo.Interaction;

/// <summary>How a grabbed object finds its place in the palm.</summary>
public enum AttachMethod
{
    /// <summary>Held where and how it was touched.</summary>
    Overlap = 0,
    Snap = 1,

    /// <summary>An axis of its grip is laid along an axis of the palm.</summary>
    SnapAxis = 2,

    /// <summary>Held by the nearest point of its surface.</summary>
    ClosestPoint = 3,
    None = 4,
}

/// <summary>An object's right, up or forward direction.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>How a grabbable, or one grip point on it, attaches to a hand.</summary>
public sealed class AttachInfo
{
    public AttachMethod attachMethod = AttachMethod.Overlap;
    public bool snapPosition;
    public bool snapOrientation;
    public HandOffset? snapOffset;
    public Axis snapObjectAxis = Axis.Y;
    public Axis toHandAxis = Axis.Y;
    public bool eitherDirection = true;

    /// <summary>Metres along the palm's forward direction.</summary>
    public float snapDistFromPalm;
}
