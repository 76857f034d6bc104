using Varo.Playtest;

var bench = new Command("bench", "Measures the game against its budgets.")
{
    EngineBench.Create(),
    SimBench.Create(),
    RenderBench.Create(),
    SaveBench.Create(),
    LoadBench.Create(),
    ServerBench.Create(),
    SiegeBench.Create(),
};

var root = new RootCommand("Plays the real game through its keys, mouse and gamepad. The last line of output is JSON.")
{
    FlightPlaytest.Create(),
    RacePlaytest.Create(),
    CoursesPlaytest.Create(),
    GemsPlaytest.Create(),
    ToysPlaytest.Create(),
    PartyPlaytest.Create(),
    TourPlaytest.Create(),
    TitlePlaytest.Create(),
    SoakPlaytest.Create(),
    IslandPlaytest.Create(),
    bench,
};

return root.Parse(args).Invoke();
