namespace Varo.Race;

/// <summary>A racer that the computer flies: a bot or a ghost.</summary>
public interface IGameAI
{
    /// <summary>Called once, while the racer stands on its start slot.</summary>
    void Init(User user);

    /// <summary>Returns the racer to its slot for another run.</summary>
    void Restart(int seed);

    void StartRace();

    void Pause(bool paused);

    SceneObject GetObj();
}
