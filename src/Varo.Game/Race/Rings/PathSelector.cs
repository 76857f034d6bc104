namespace Varo.Race;

/// <summary>The parent of a map's courses: builds the one that was chosen, or the collectables in free flight.</summary>
/// <remarks>It comes before the race mediator, so that the course is listening by the time racers are spawned.</remarks>
[CallOrder(-10)]
public sealed class PathSelector : Component
{

    /// <summary>The course, counted from 1, when the scene is opened on its own.</summary>
    public int course = 1;

    /// <summary>The game mode when the scene is opened on its own.</summary>
    public int mode;

    /// <summary>The rings that count in the running race. Free flight leaves it as it was.</summary>
    public static int CheckpointAmount { get; private set; }

    protected override void OnCreate()
    {
        if (!PartyMediator.Initialised)
        {
            ReloadAsGame();
        }
        else if (StateMachine.CurrentState is GameState { IsAdventureMode: true } freeFlight)
        {
            AdventureSpawner.SpawnPath(freeFlight.MapIndex);
        }
        else if (StateMachine.CurrentState is GameState game && game.Course >= 0 && game.Course < Owner.Children.Count)
        {
            Activate(game);
        }
    }

    private void Activate(GameState game)
    {
        Log.Info($"Setting coure to: {game.Course}");
        foreach (SceneObject child in Owner.Children)
        {
            child.Active = false;
        }

        SceneObject chosen = Owner.Children[game.Course];
        SplineTestA track = chosen.Require<SplineTestA>();
        track.SpawnPath();
        SplineAIPath.activePath = chosen.Get<SplineAIPath>();
        CheckpointAmount = track.GetCheckpointAmount(game.IsScoreMode);
        chosen.Active = true;
    }

    private void ReloadAsGame()
    {
        course = Maths.Clamp(course, 1, DataConstants.COURSES_PER_MAP);
        mode = Maths.Clamp(mode, (int)GameMode.Race, (int)GameMode.Adventure);
        PartyMediator.InitMock(true);
        StateMachine.FadeLoadState(new GameState(Scenes.Active.Name, 0, mode, course - 1, -1, true), null, false, false);
    }
}
