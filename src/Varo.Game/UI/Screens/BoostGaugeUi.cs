/*
 * Passes fill levels to two sets of bars and fades two notes in and out, keeping for each note the
 * state last asked for so that repeated requests do no work.
 */
namespace Varo.UI;

/// <summary>The boost gauge on the aircraft, with a hint and a note that matchmaking is still searching.</summary>
public sealed class BoostGaugeUi : Component
{
    public LerpImageFill[] _fillBars = [];
    public LerpImageFill[] _underBars = [];
    public LerpCanvasGroup? _helper;
    public LerpCanvasGroup? _matchmaking;

    private bool _helperShown;
    private bool _matchmakingShown;

    public void SetFill(float fillAmount, float fillTotal, bool instant)
    {
        Fill(_fillBars, fillAmount, instant);
        Fill(_underBars, fillTotal, instant);
    }

    /// <summary>The hint shares its place with the matchmaking note, and gives way to it.</summary>
    public void ShowHelper(bool show, bool instant)
    {
        // Hiding is let through at any time. A request to show during a search is dropped and not
        // remembered, so the caller has to ask again afterwards.
        if (!show || !MatchFinder.Searching)
        {
            Show(_helper, ref _helperShown, show, instant);
        }
    }

    public void ShowMatchmaking(bool show, bool instant) => Show(_matchmaking, ref _matchmakingShown, show, instant);

    public bool HasHelper() => _helper is not null;

    protected override void OnFirstFrame()
    {
        // Covers a search that was already running before the gauge came up.
        if (MatchFinder.Searching)
        {
            ShowMatchmaking(show: true, instant: false);
        }
    }

    private static void Fill(LerpImageFill[] bars, float value, bool instant)
    {
        foreach (LerpImageFill bar in bars)
        {
            _ = instant ? bar.SetTargetInstant(value) : bar.SetTarget(value);
        }
    }

    /// <summary>
    /// A gradual change is started only when the state differs from the last request; an instant
    /// one is applied regardless, which also cuts short a fade still under way.
    /// </summary>
    private static void Show(LerpCanvasGroup? note, ref bool shown, bool show, bool instant)
    {
        if (instant)
        {
            note?.SetVisibleInstant(show);
        }
        else if (show != shown)
        {
            note?.SetVisible(show);
        }

        shown = show;
    }
}
