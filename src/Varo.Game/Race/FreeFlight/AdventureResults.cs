namespace Adventure.Menu;

/// <summary>The results of a free flight: this run's finds beside all that the player has ever found on the map.</summary>
public sealed class AdventureResults : Component
{
    public required Label _header;
    public required AdventureItemGrid _itemGrid;

    /// <summary>By <see cref="AdventureItemType"/>, as is <see cref="_runAmounts"/>.</summary>
    public required Label[] _allAmounts;

    public required UiRect _allBar;
    public required Label _allPercent;
    public required Label[] _runAmounts;
    public required Label _runTotal;

    public void TapRetry() => GameEventMediator.SelectedRetry();

    public void TapContinue() => GameEventMediator.SelectedContinue();

    protected override void OnFirstFrame()
    {
        _header.Text = "Free Flight";
        int map = (StateMachine.CurrentState as GameState)?.MapIndex ?? -1;
        if (map is < 0 or >= DataConstants.MAP_COUNT)
        {
            Log.Error($"Invalid Map Index for Adventure Results Panel: {map}");
            return;
        }

        // A finished free flight has been merged into the record by now, so a record without a flag for the map is damaged.
        List<bool> ever = GameStateAssistant.RetrieveCollectables(map);
        if (ever.Count == 0)
        {
            Log.Error("Incorrect Adventure Mode Save Data!");
        }

        List<bool>? thisRun = GameEventMediator.GetCurrentAdventure();
        if (thisRun is null)
        {
            Log.Error("Incorrect Adventure Mode Scorekeeper Data!");
        }

        Fill(ever, thisRun ?? []);
    }

    private void Fill(List<bool> ever, List<bool> thisRun)
    {
        var all = new FindsTally(ever);
        var run = new FindsTally(thisRun);
        all.ShowAmounts(_allAmounts);
        all.ShowPercentage(_allBar, _allPercent);
        run.ShowAmounts(_runAmounts);
        _runTotal.Text = run.Total.ToString();
        _itemGrid.SetData(ever, thisRun, AdventureConstants.TYPE_LIST);
    }
}
