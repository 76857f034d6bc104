namespace Varo.UI;

/// <summary>Takes this member of the party from the lobby into the chosen race.</summary>
internal static class MatchStart
{
    public static void Begin(LobbyLevelInfo catalogue, int mode, int map, int course)
    {
        if (!catalogue.HasMode(mode) || !catalogue.HasMap(map) || course < 0 || course >= catalogue.courses[map].courseAmount)
        {
            Log.Warning($"Lobby - There is no race of mode {mode}, map {map}, course {course} to start");
            return;
        }

        AudioManager.Instance.Play("Sound_Conveyor");
        StateMachine.FadeLoadState(new GameState(catalogue.courses[map], map, mode, course, fromScene: false));
    }

    /// <summary>
    /// Starts without the state machine: fades out and loads the map's scene, unless the view is fading already.
    /// </summary>
    public static IEnumerator<Wait> LoadDirectly(Component host, GameMapInfo map)
    {
        if (VRCameraFade.Primary is { IsFading: false } fade)
        {
            yield return Wait.For(host.Run(fade.BeginFadeOut(fadeAudio: true)));
            Scenes.Load(map.scene);
        }
    }

    public static bool HasMode(this LobbyLevelInfo catalogue, int mode) => mode >= 0 && mode < catalogue.gameModes.Length;

    public static bool HasMap(this LobbyLevelInfo catalogue, int map) => map >= 0 && map < catalogue.courses.Length;
}
