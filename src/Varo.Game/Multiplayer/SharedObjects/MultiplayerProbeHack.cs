namespace Varo.Multiplayer;

/// <summary>Has a reflection probe refresh in one go in an online party, except on the console.</summary>
public sealed class MultiplayerProbeHack : Component
{
    protected override void OnFirstFrame()
    {
        if (PartyMediator.State == PartyState.Online && !VRMapping.IsPSVR(true))
        {
            Owner.Require<ReflectionProbe>().RefreshesAllFacesAtOnce = true;
        }
    }
}
