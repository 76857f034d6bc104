namespace Varo.Content;

/// <summary>Names every scene and asset of the game. Nothing is built until it is asked for.</summary>
public static class GameContent
{
    public static void Register()
    {
        Startup.StartupContent.Register();
        Sound.SoundContent.Register();
        Tutorials.TutorialsContent.Register();
        Flying.FlyingContent.Register();
        Look.LookContent.Register();
        Maps.MapsContent.Register();
        Racing.RacingContent.Register();
        Menus.MenusContent.Register();
        Bodies.BodiesContent.Register();
        Network.NetworkContent.Register();
        Island.IslandContent.Register();
    }
}
