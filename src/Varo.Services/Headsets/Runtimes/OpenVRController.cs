namespace Varo.Services.Headsets;

/// <summary>A button or axis of an <see cref="OpenVRController"/>.</summary>
public enum OpenVRButton
{
    ApplicationMenu = 1,
    Grip = 2,
    A = 7,

    /// <summary>The thumbstick or touchpad.</summary>
    Axis0 = 32,

    /// <summary>The trigger.</summary>
    Axis1 = 33,

    /// <summary>The travel of an analogue grip.</summary>
    Axis2 = 34,
}

/// <summary>One controller as the <see cref="OpenVRRuntime"/> reports it.</summary>
public sealed class OpenVRController
{
    private const float STRONGEST_PULSE_MICROSECONDS = 2500f;

    /// <summary>Pulses come up to 25 ms apart; holding each a little longer joins them into one vibration.</summary>
    private const float PULSE_SECONDS = 0.04f;

    private readonly HandController _hand;

    internal OpenVRController(uint index, HandController hand)
    {
        Index = index;
        _hand = hand;
    }

    public uint Index { get; }

    public Vector3 Velocity => _hand.Velocity;

    public Vector3 AngularVelocity => _hand.AngularVelocity;

    internal Pose Pose => _hand.Pose;

    public bool Held(OpenVRButton button) => Find(button).Held;

    public bool Pressed(OpenVRButton button) => Find(button).Pressed;

    public bool Released(OpenVRButton button) => Find(button).Released;

    public bool Touched(OpenVRButton button) => button switch
    {
        OpenVRButton.Axis1 => _hand.FingerRest.Held,
        OpenVRButton.Axis0 or OpenVRButton.A => _hand.ThumbRest.Held,
        _ => Held(button),
    };

    public Vector2 Axis(OpenVRButton axis) => axis switch
    {
        OpenVRButton.Axis0 => _hand.Stick,
        OpenVRButton.Axis1 => new Vector2(_hand.Trigger.Pull, 0f),
        OpenVRButton.Axis2 => new Vector2(_hand.Grip.Pull, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>Ticks the motor once; a longer tick is felt as a stronger one.</summary>
    public void Pulse(ushort microseconds) => _hand.Motor.Vibrate(microseconds / STRONGEST_PULSE_MICROSECONDS, PULSE_SECONDS);

    private PushButton Find(OpenVRButton button) => button switch
    {
        OpenVRButton.ApplicationMenu => _hand.Menu,
        OpenVRButton.Grip => _hand.Grip.Button,
        OpenVRButton.A => _hand.One,
        OpenVRButton.Axis0 => _hand.Two,
        OpenVRButton.Axis1 => _hand.Trigger.Button,
        _ => _hand.Thumb,
    };
}
