namespace Varo.Content.UI;

/// <summary>Names the page in the lobby menu's heading whenever the part that carries it comes into view.</summary>
internal sealed class PageHeading : Component
{
    public const string LABEL = "PageHeading";

    public required string text;

    protected override void OnEnable() => Owner.GetInParents<LobbyPanel>()?.Owner.FindDeep(LABEL)?.Require<Label>().Text = text;
}
