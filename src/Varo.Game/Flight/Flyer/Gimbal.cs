namespace Varo.Flight;

/// <summary>The nested axes of a flyer's rig: the root yaws, its child pitches, and that one's child banks.</summary>
internal sealed class Gimbal
{
    private readonly SceneObject _root;
    private readonly SceneObject _actuator;
    private readonly Vector3 _startPos;
    private readonly Vector3 _startLEA;

    public Gimbal(SceneObject root)
    {
        _root = root;
        PitchAxis = root.Part("PitchAxis");
        RollAxis = PitchAxis.Part("RollAxis");
        _actuator = RollAxis.Part("PitchActuator");
        _startPos = root.Position;
        _startLEA = new Vector3(PitchAxis.LocalAngles.X, root.LocalAngles.Y, RollAxis.LocalAngles.Z);
    }

    public SceneObject PitchAxis { get; }

    public SceneObject RollAxis { get; }

    public float Pitch
    {
        get => Gliding.Signed(PitchAxis.LocalAngles.X);
        set => PitchAxis.LocalAngles = new Vector3(value, 0f, 0f);
    }

    /// <summary>The pitch that results from raising the nose in the banked frame, where it gains less height.</summary>
    public float PitchAfterClimb(float degrees)
    {
        _actuator.LocalAngles = new Vector3(-degrees, 0f, 0f);
        return -Gliding.Elevation(_actuator.Forward);
    }

    /// <summary>Yaws to the right for one frame and banks by as many degrees.</summary>
    public void Turn(float degreesPerSecond)
    {
        _root.Turn(new Vector3(0f, degreesPerSecond * Clock.Delta, 0f));
        RollAxis.LocalAngles = new Vector3(0f, 0f, -degreesPerSecond);
    }

    public void ReturnToStart()
    {
        _root.Position = _startPos;
        _root.LocalAngles = new Vector3(0f, _startLEA.Y, 0f);
        Pitch = _startLEA.X;
        RollAxis.LocalAngles = new Vector3(0f, 0f, _startLEA.Z);
    }
}
