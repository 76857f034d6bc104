namespace Varo.Race;

/// <summary>Keeps track of which ring of a ring path comes next.</summary>
public sealed class RingDirectionArrow : Component
{
    private const int RINGS_SHOWN_AT_START = 3;

    public SceneObject[] ringList = [];

    private int _ringIndex;

    public SceneObject? Target => ringList.ElementAtOrDefault(_ringIndex);

    /// <summary>Moves on when the given ring is the target; after the last ring comes the first.</summary>
    public void SetMarkerToNextRing(SceneObject thisRingTF)
    {
        if (thisRingTF == Target)
        {
            _ringIndex = (_ringIndex + 1) % ringList.Length;
        }
    }

    public void ResetRings()
    {
        _ringIndex = 0;
        for (int i = 0; i < ringList.Length; i++)
        {
            ringList[i].Active = i < RINGS_SHOWN_AT_START;
        }
    }
}
