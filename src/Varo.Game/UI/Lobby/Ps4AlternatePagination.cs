namespace PS4Bridge;

/// <summary>Chooses the standard page switcher of an options pane over the console's.</summary>
public sealed class Ps4AlternatePagination : Component
{
    public required Options.Pagination _standardPagination;
    public required Options.Pagination _ps4Pagination;

    protected override void OnCreate()
    {
        _standardPagination.Enabled = true;
        _ps4Pagination.Enabled = false;
    }
}
