namespace Adventure;

/// <summary>
/// Counts a list of collected flags and writes the counts on a panel. Flags past the list's end count as unset.
/// </summary>
public readonly struct FindsTally(IReadOnlyList<bool> found)
{
    public int Total => found.Take(AdventureConstants.COLLECTIBLE_AMOUNT).Count(flag => flag);

    public static void Fill(UiRect bar, float share) => bar.AnchorMax = bar.AnchorMax with { X = Maths.Clamp01(share) };

    /// <param name="labels">One for each <see cref="AdventureItemType"/>.</param>
    public void ShowAmounts(Label[] labels)
    {
        for (int i = 0; i < labels.Length; i++)
        {
            var type = (AdventureItemType)i;
            int collected = AdventureConstants.TYPE_LIST.Zip(found).Count(item => item.First == type && item.Second);
            labels[i].Text = $"{collected}/{AdventureConstants.TYPE_LIST.Count(other => other == type)}";
        }
    }

    public void ShowPercentage(UiRect bar, Label label)
    {
        float share = (float)Total / AdventureConstants.COLLECTIBLE_AMOUNT;
        Fill(bar, share);
        label.Text = $"{Maths.RoundToInt(share * 100f)}% Found";
    }
}
