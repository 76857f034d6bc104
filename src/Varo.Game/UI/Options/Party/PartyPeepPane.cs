namespace SquadPanel;

/// <summary>The party's members, and the friends who have been invited to it.</summary>
public sealed class PartyPeepPane : PeepPane
{
    /// <summary>Explains that a member on a mobile headset has made the party smaller.</summary>
    public SceneObject? _crossplayPartyMaxMsg;

    protected override void PopulateSlide(PeepSlide slide, PlatformUser user, bool displayOnly) =>
        slide.SetAsPartyMember(user, displayOnly);

    protected override void OnFirstFrame()
    {
        ShowSizeNote(PartyMediator.Users);
        Listen(() => PartyMediator.OnPartyChanged += ShowSizeNote, () => PartyMediator.OnPartyChanged -= ShowSizeNote);
    }

    private void ShowSizeNote(List<User> party) => _crossplayPartyMaxMsg?.Active = PartyMediator.IsPartySizeReduced();
}
