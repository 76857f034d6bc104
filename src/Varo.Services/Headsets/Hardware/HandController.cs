namespace Varo.Services.Headsets;

/// <summary>The sensors, buttons and motor of one hand's controller.</summary>
public sealed class HandController
{
    public bool IsConnected { get; set; }

    /// <summary>Its pose in tracking space; it points along +z.</summary>
    public Pose Pose { get; private set; } = Pose.Identity;

    /// <summary>Metres per second in tracking space.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Radians per second about each axis of tracking space.</summary>
    public Vector3 AngularVelocity { get; private set; }

    public Lever Trigger { get; } = new();

    public Lever Grip { get; } = new();

    public PushButton One { get; } = new();

    public PushButton Two { get; } = new();

    public PushButton Menu { get; } = new();

    /// <summary>The click of the thumbstick or touchpad.</summary>
    public PushButton Thumb { get; } = new();

    /// <summary>A downward swipe on the touchpad.</summary>
    public PushButton SwipeDown { get; } = new();

    /// <summary>Held while the index finger rests on the trigger.</summary>
    public PushButton FingerRest { get; } = new();

    /// <summary>Held while the thumb rests on the stick or a button.</summary>
    public PushButton ThumbRest { get; } = new();

    /// <summary>The position of the thumbstick, or of the thumb on the touchpad.</summary>
    public Vector2 Stick { get; set; }

    public Motor Motor { get; } = new();

    /// <summary>Takes this frame's pose and derives the velocities from the last one.</summary>
    public void MoveTo(Pose pose)
    {
        (Vector3 axis, float degrees) = (pose.Rotation * Pose.Rotation.Inverted).ToAxisAngle();
        Velocity = (pose.Position - Pose.Position) / Clock.RealDelta;
        AngularVelocity = axis * (degrees * Maths.DEG_TO_RAD / Clock.RealDelta);
        Pose = pose;
    }
}
