namespace Varo.Platform;

/// <summary>One of the game's global states: title, tutorial, lobby or flight.</summary>
public interface IState
{
    /// <summary>The scene that shows the state; empty when it has none of its own.</summary>
    string SceneToLoad { get; }

    /// <summary>The local player has been spawned, or the state needs none. A faded change waits for it.</summary>
    bool IsPlayerLoaded { get; set; }

    /// <summary>The state has become current; its scene is not loaded yet.</summary>
    void PreEnterState();

    /// <summary>The state's scene has been loaded.</summary>
    void EnterState();

    /// <summary>The loading room is shown and another state is about to become current.</summary>
    void ExitState();

    /// <summary>The view has just gone black on the way out.</summary>
    void OnExitPostFade();

    /// <summary>The loading room has hidden and the view is about to fade in.</summary>
    void OnEnterPostFade();
}
