/*
 * Keeps a count of ticks and crosses and redraws the whole row from it. FadeIn clears the counts
 * and sizes the row before showing it; SetMark then adds one result at a time through SetMarks.
 * Slots and marks are separate arrays, so the number of slots shown doesn't limit the marks.
 */
namespace Varo.UI;

/// <summary>A row with one slot for each ring of a set, which fills with ticks and then crosses.</summary>
public sealed class TutorialMarkers : Component
{
    public required SceneObject[] markers;
    public required Image[] marks;
    public required Sprite tick;
    public required Sprite cross;
    public required LerpCanvasGroup canvasGroup;
    public Colour tickColor = Colour.Green;
    public Colour crossColor = Colour.Red;

    private int _ticks;
    private int _crosses;

    public void FadeIn(int amount)
    {
        Reset(amount);
        canvasGroup.SetVisible(true);
    }

    public void FadeOut() => canvasGroup.SetVisible(false);

    public void Reset(int amount)
    {
        SetMarks(0, 0);
        SetMarkers(amount);
    }

    /// <summary>
    /// The row is grouped, not in order of events: a tick added after three ticks and a cross takes
    /// the fourth place and pushes the cross to the fifth.
    /// </summary>
    public void SetMark(bool tick) => SetMarks(_ticks + (tick ? 1 : 0), _crosses + (tick ? 0 : 1));

    public void SetMarks(int ticks, int crosses)
    {
        (_ticks, _crosses) = (ticks, crosses);
        for (int i = 0; i < marks.Length; i++)
        {
            // With 3 ticks and 1 cross, marks 0 to 2 are ticks, 3 is a cross and the rest are off.
            // Counts beyond the array's length are simply not drawn.
            marks[i].Enabled = i < ticks + crosses;
            marks[i].Sprite = i < ticks ? tick : cross;
            marks[i].Colour = i < ticks ? tickColor : crossColor;
        }
    }

    public void SetMarkers(int amount)
    {
        for (int i = 0; i < markers.Length; i++)
        {
            // An amount of zero hides the whole row, and one above the array's length shows every
            // slot there is.
            markers[i].Active = i < amount;
        }
    }

    protected override void OnFirstFrame() => canvasGroup.SetVisibleInstant(false);
}
