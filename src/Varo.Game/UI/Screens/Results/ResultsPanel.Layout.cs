namespace Varo.UI;

// A large field needs the room above the rows, so the emblem moves out of the pane and forward. In canvas units.
public sealed partial class ResultsPanel
{
    private const float _SLIDE_PAD_STAN = 23f;
    private const float _SLIDE_PAD_SLIM = 0f;
    private const float _SLIDE_SPACE_STAN = 10f;
    private const float _SLIDE_SPACE_SLIM = 4f;
    private const float _PANE_ANCH_STAN = -95f;
    private const float _PANE_ANCH_SLIM = -5f;
    private const float _PANE_SIZE_STAN = -190f;
    private const float _PANE_SIZE_SLIM = -10f;
    private const float _EMBLEM_ANCH_STAN = -84f;
    private const float _EMBLEM_ANCH_SLIM = 210f;
    private const float _EMBLEM_POS_STAN = 20f;
    private const float _EMBLEM_POS_SLIM = -80f;

    public required StackLayout _resultSlideGroup;
    public required UiRect _paneTransform;
    public required UiRect _emblemTransform;

    private bool _isSlim;
    private bool _isMid;

    /// <summary>Slim is for five racers or more; mid keeps slim rows taller while there are no more than eight.</summary>
    public void SetSlim(bool isSlim, bool isMid)
    {
        (_isSlim, _isMid) = (isSlim, isMid);
        _resultSlideGroup.Padding = _resultSlideGroup.Padding with { Top = isSlim ? _SLIDE_PAD_SLIM : _SLIDE_PAD_STAN };
        _resultSlideGroup.Spacing = isSlim ? _SLIDE_SPACE_SLIM : _SLIDE_SPACE_STAN;

        UiRect pane = _paneTransform;
        pane.SizeDelta = pane.SizeDelta with { Y = isSlim ? _PANE_SIZE_SLIM : _PANE_SIZE_STAN };
        pane.AnchoredPosition = pane.AnchoredPosition with { Y = isSlim ? _PANE_ANCH_SLIM : _PANE_ANCH_STAN };

        UiRect emblem = _emblemTransform;
        emblem.Owner.LocalPosition = emblem.Owner.LocalPosition with { Z = isSlim ? _EMBLEM_POS_SLIM : _EMBLEM_POS_STAN };
        emblem.AnchoredPosition = emblem.AnchoredPosition with { Y = isSlim ? _EMBLEM_ANCH_SLIM : _EMBLEM_ANCH_STAN };
    }

    public void MakeStandard() => SetSlim(false, false);

    public void MakeSlim() => SetSlim(true, false);

    public void MakeMid() => SetSlim(true, true);
}
