namespace Varo.Content;

/// <summary>Names every scene and asset of the game. Nothing is built until it is asked for.</summary>
public static class GameContent
{
    public static void Register()
    {
        Startup.StartupContent.Register();
        Sound.SoundContent.Register();
        Tutorials.TutorialsContent.Register();
        Flight.FlightContent.Register();
        Look.LookContent.Register();
        Maps.MapsContent.Register();
        Race.RaceContent.Register();
        UI.UIContent.Register();
        Bodies.BodiesContent.Register();
        Multiplayer.MultiplayerContent.Register();
        Island.IslandContent.Register();
    }
}
