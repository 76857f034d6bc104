namespace Varo.Content.Flight;

/// <summary>Names the race flyer, and sets which layers meet.</summary>
public static class FlightContent
{
    public static void Register()
    {
        LayerRules.Apply();
        foreach (ResourcesPrefix prefix in Enum.GetValues<ResourcesPrefix>())
        {
            Library.RegisterTemplate($"Assets_{prefix}/GamePlayer", RaceFlyer.Build);
        }
    }
}
