namespace Varo.Platform;

/// <summary>The player's remote, as the game sees it.</summary>
public abstract class VRNub
{
    public abstract bool IsLeft();

    public abstract bool IsTracking();

    public abstract Quaternion GetLocalRotation();

    public abstract bool IsPrimaryButtonEngaged(InputStatus state);

    public abstract bool IsSecondaryButtonEngaged(InputStatus state);

    public abstract Vector2 GetAxis();
}
