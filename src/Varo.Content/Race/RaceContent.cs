namespace Varo.Content.Race;

/// <summary>Names the assets that a race asks for.</summary>
public static class RaceContent
{
    public static void Register()
    {
        RingTemplates.Register();
        CollectableTemplates.Register();
        PackagedFlights.Register();
    }
}
