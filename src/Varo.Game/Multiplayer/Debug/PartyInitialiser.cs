namespace Varo.Multiplayer;

/// <summary>Starts the party for a scene that is run without the title; does nothing once anything else has.</summary>
public sealed class PartyInitialiser : Component
{
    protected override void OnFirstFrame() => PartyMediator.Init();
}
