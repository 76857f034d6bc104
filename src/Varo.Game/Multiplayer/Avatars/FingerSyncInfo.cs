namespace Varo.Multiplayer;

/// <summary>One hand's finger pose, as the hand animator takes it.</summary>
public record struct FingerSyncInfo
{
    public float flex;
    public float pinch;
    public float thumbOff;
    public float indexOff;
    public Vector2 gesture;
}
