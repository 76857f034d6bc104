namespace Varo.Interaction;

/// <summary>Makes an avatar that nobody spawns for a party member show the local user.</summary>
public sealed class SetPlayerToMe : Component
{
    public required Player player;

    protected override void OnCreate() => player.Init(PartyMediator.Me);
}
