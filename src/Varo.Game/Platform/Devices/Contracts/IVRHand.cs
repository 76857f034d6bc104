namespace Varo.Platform;

/// <summary>One hand's controller, whoever made it.</summary>
public interface IVRHand : IVRTrack
{
    bool IsLeft { get; }

    bool IsTriggerEngaged(InputStatus state);

    bool IsGripEngaged(InputStatus state);

    /// <summary>The menu or start button.</summary>
    bool IsStartEngaged(InputStatus state);

    bool IsMajorButton1Engaged(InputStatus state);

    bool IsMajorButton2Engaged(InputStatus state);

    /// <summary>The click of the thumbstick or touchpad.</summary>
    bool IsMinorButtonEngaged(InputStatus state);

    /// <summary>0 to 1; a digital grip gives only those two.</summary>
    float GripInputRaw();

    /// <summary>0 to 1; a digital trigger gives only those two.</summary>
    float TriggerInputRaw();

    /// <summary>The position of the thumbstick or touchpad.</summary>
    Vector2 GetAxis2D();

    bool HasAnalogueGrip();

    bool HasAnalogueTrigger();

    bool IsNearTrigger();

    bool IsNearThumbBtns();
}
