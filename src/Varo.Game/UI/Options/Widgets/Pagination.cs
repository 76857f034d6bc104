namespace Options;

/// <summary>One page of a pane, and its title.</summary>
public readonly record struct PaginationData(string name, SceneObject page);

/// <summary>Shows the pages of a pane one at a time, wrapping round at the ends.</summary>
public sealed class Pagination : Component
{
    public Label? _pageName;
    public bool _useNames;
    public required Label _pageNumber;
    public string _numberFormat = "Page {0}/{1}";
    public required PaginationData[] _pages;

    /// <summary>When above 0, only this many pages are offered.</summary>
    public int _customNonPs4PageAmount = -1;

    private int _currentPage;

    public int PageAmount => _customNonPs4PageAmount > 0 ? _customNonPs4PageAmount : _pages.Length;

    public void SetPage(int page)
    {
        _currentPage = Math.Clamp(page, 0, PageAmount - 1);
        for (int i = 0; i < PageAmount; i++)
        {
            _pages[i].page.Active = i == _currentPage;
        }

        if (_useNames)
        {
            _pageName?.Text = _pages[_currentPage].name;
        }

        _pageNumber.Text = string.Format(_numberFormat, _currentPage + 1, PageAmount);
    }

    public void NextPage() => SetPage((_currentPage + 1) % PageAmount);

    public void PreviousPage() => SetPage((_currentPage + PageAmount - 1) % PageAmount);

    protected override void OnFirstFrame() => SetPage(0);
}
