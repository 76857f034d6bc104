namespace Varo.Platform;

/// <summary>A hand-held remote that reports its rotation only.</summary>
public interface IVRNub
{
    bool IsLeft();

    bool IsTracking();

    Quaternion GetLocalRotation();

    bool IsPrimaryButtonEngaged(InputStatus state);

    bool IsSecondaryButtonEngaged(InputStatus state);

    Vector2 GetAxis();
}
