namespace Varo.Multiplayer;

/// <summary>The transport of solo play. A message to everyone is handled before its send returns.</summary>
public sealed class OfflineCommunicate : LocalCommunicate
{
    protected override string TemplateFor(AvatarPlace place) => AvatarTemplates.Own(place);

    protected override void Deliver(Action raise) => raise();
}
