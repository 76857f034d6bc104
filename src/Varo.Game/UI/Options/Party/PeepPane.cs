/*
 * Turns a list of users into rows, one page at a time. SetData stores the list and counts the
 * pages; ShowPage then destroys the rows on show and spawns new ones, leaving their content to the
 * subclass through PopulateSlide. The page buttons go through ShowPage as well, so its clamp
 * bounds each page change.
 */
namespace SquadPanel;

/// <summary>A list of people, split into pages when it is long.</summary>
public abstract class PeepPane : Component
{
    private const int _MAX_PAGE_AMOUNT = 8;

    /// <summary>With several pages, the page selector takes the place of one row.</summary>
    private const int _MAX_W_PAGES_AMOUNT = 7;

    public required Template _slideTemplate;
    public required SceneObject _slideParent;
    public required SceneObject _pageSelect;
    public required Label _pageText;
    public string _pageFormat = "Page {0}/{1}";

    private readonly List<PeepSlide> _slides = [];
    private List<PlatformUser> _data = [];
    private int _pageIndex;
    private int _pageAmount = 1;
    private bool _displayOnly;

    public void SetData(List<PlatformUser>? data, bool displayOnly = false)
    {
        // Null keeps the list on show, while an empty list clears the rows and counts as one page.
        if (data is not null)
        {
            (_data, _displayOnly) = (data, displayOnly);
            // Eight people fit on one page; nine give ceil(9 / 7) = 2 pages, of seven rows and
            // two. Without the cast, whole-number division would lose the second.
            _pageAmount = data.Count > _MAX_PAGE_AMOUNT ? Maths.CeilToInt((float)data.Count / _MAX_W_PAGES_AMOUNT) : 1;
            ShowPage(0);
        }
    }

    public void NextPage() => ShowPage(_pageIndex + 1);

    public void PrevousPage() => ShowPage(_pageIndex - 1);

    protected abstract void PopulateSlide(PeepSlide slide, PlatformUser user, bool displayOnly);

    private void ShowPage(int page)
    {
        _pageIndex = Math.Clamp(page, 0, _pageAmount - 1);
        _pageSelect.Active = _pageAmount > 1;
        _pageText.Text = string.Format(_pageFormat, _pageIndex + 1, _pageAmount);

        _slides.ForEach(slide => slide.Owner.Destroy());
        _slides.Clear();
        int rows = _pageAmount > 1 ? _MAX_W_PAGES_AMOUNT : _MAX_PAGE_AMOUNT;
        foreach (PlatformUser user in _data.Skip(_pageIndex * rows).Take(rows))
        {
            _slides.Add(_slideTemplate.Spawn(_slideParent).Require<PeepSlide>());
            PopulateSlide(_slides[^1], user, _displayOnly);
        }
    }
}
