namespace Varo.Platform;

/// <summary>One of the player's hands, as the game sees it. The members mean what those of <see cref="IVRHand"/> do.</summary>
public abstract class VRHand : VRTrackable
{
    public abstract bool IsLeft { get; }

    public abstract bool IsTriggerEngaged(InputStatus state);

    public abstract bool IsGripEngaged(InputStatus state);

    public abstract bool IsStartEngaged(InputStatus state);

    public abstract bool IsMajorButton1Engaged(InputStatus state);

    public abstract bool IsMajorButton2Engaged(InputStatus state);

    public abstract bool IsMinorButtonEngaged(InputStatus state);

    public abstract float GripInputRaw();

    public abstract float TriggerInputRaw();

    public abstract Vector2 GetAxis2D();

    public abstract bool HasAnalogueGrip();

    public abstract bool HasAnalogueTrigger();

    public abstract bool IsNearTrigger();

    public abstract bool IsNearThumbBtns();
}
