namespace Varo.Content.Racing;

/// <summary>Names the assets that a race asks for.</summary>
public static class RacingContent
{
    public static void Register()
    {
        RingTemplates.Register();
        CollectableTemplates.Register();
        PackagedFlights.Register();
    }
}
