namespace SquadPanel;

/// <summary>The friends who can be invited.</summary>
public sealed class InvitePeepPane : PeepPane
{
    protected override void PopulateSlide(PeepSlide slide, PlatformUser user, bool displayOnly) =>
        slide.SetAsInvitableFriend(user);
}
