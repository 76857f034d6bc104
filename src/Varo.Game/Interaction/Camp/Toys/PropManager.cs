namespace Varo.Interaction;

/// <summary>Props of which one is to be shown. They are authored inactive.</summary>
public sealed class PropGroup
{
    public string groupName = "";

    /// <summary>Revealed by a trigger instead of at the start.</summary>
    public bool isTrigger;
    public SceneObject[] objects = [];
}

/// <summary>Dresses the scene with one prop from each group, the same for everyone in a room.</summary>
/// <remarks>Runs early: the race mediator moves on to the next seed in its own first frame.</remarks>
[CallOrder(-100)]
public sealed class PropManager : Component
{
    private const string DEMO_GROUP = "Demo Build";

    public PropGroup[] groups = [];

    public static int GetIndex(int max) => Rng.Shared.Range(0, max);

    public void Randomize() => RevealOneEach(groups.Where(group => !group.isTrigger && group.groupName != DEMO_GROUP));

    public void Collision(string groupName) => RevealOneEach(groups.Where(group => group.groupName == groupName));

    public void EnableDemoProps()
    {
        foreach (SceneObject prop in groups.Where(group => group.groupName == DEMO_GROUP).SelectMany(group => group.objects))
        {
            prop.Active = true;
        }
    }

    protected override void OnFirstFrame()
    {
        if (PartyMediator.State == PartyState.Online)
        {
            Rng.Shared.Seed(BotMediator.CurrentSeed);
        }

        Randomize();
        Rng.SeedFromClock();
    }

    private static void RevealOneEach(IEnumerable<PropGroup> chosen)
    {
        foreach (PropGroup group in chosen.Where(group => group.objects.Length > 0))
        {
            group.objects[GetIndex(group.objects.Length)].Active = true;
        }
    }
}
