namespace Varo.Content.Maps;

/// <summary>Smoke and mist.</summary>
internal static class Vapour
{
    public static void Plume(Site site, Vector3 vent) { }
}
