namespace Varo.Interaction;

/// <summary>A gun's trigger, which follows the finger of the hand that holds it.</summary>
public sealed class GunTrigger : Component
{
    // Metres of travel along the piece's x axis.
    private const float _MAX_X = 0f;
    private const float _MIN_X = -0.013f;

    public required SceneObject _trigger;

    private GetTriggerLevel? _triggerLevel;

    /// <summary>How far the trigger is pulled, 0 to 1.</summary>
    public delegate float GetTriggerLevel();

    public bool IsLeft { get; private set; }

    /// <summary>This frame's level; 0 while nobody holds the gun.</summary>
    public float Trigger { get; private set; }

    public void LinkTriggerLevel(GetTriggerLevel? getter, bool isLeft) => (_triggerLevel, IsLeft) = (getter, isLeft);

    protected override void OnFrame()
    {
        Trigger = _triggerLevel?.Invoke() ?? 0f;
        _trigger.LocalPosition = Vector3.Right * Maths.Lerp(_MAX_X, _MIN_X, Trigger);
    }
}
