namespace Varo.Race;

/// <summary>Hides its object in an online party.</summary>
public sealed class MultiDisable : Component
{
    protected override void OnFirstFrame()
    {
        if (PartyMediator.State == PartyState.Online)
        {
            Owner.Active = false;
        }
    }
}
