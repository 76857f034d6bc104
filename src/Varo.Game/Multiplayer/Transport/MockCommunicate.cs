namespace Varo.Multiplayer;

/// <summary>The transport of a scene that was started directly. Messages come back after a delay, as a server's would.</summary>
public sealed class MockCommunicate : LocalCommunicate
{
    private const float DELAY_SECONDS = 0.1f;

    protected override string TemplateFor(AvatarPlace place) => place switch
    {
        AvatarPlace.Lobby => "LobbyPlayerPC",
        AvatarPlace.Game => "GamePlayerGo",
        _ => "BaseCampPlayerGo",
    };

    protected override void Deliver(Action raise) => Coroutiner.WaitTimeThenAction(raise, DELAY_SECONDS);
}
