namespace Varo.Platform;

/// <summary>Steps every latching grip each frame, so that no press is missed while nobody asks.</summary>
public sealed class SmartGripUpdater : Component
{
    private readonly List<VRHandSmartGrip> _hands = [];

    public static SmartGripUpdater? Instance { get; private set; }

    public void AddController(VRHandSmartGrip hand) => _hands.Add(hand);

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        Instance = this;
    }

    protected override void OnFrame()
    {
        foreach (VRHandSmartGrip hand in _hands)
        {
            hand.UpdateGrip();
        }
    }
}
