namespace Varo.Multiplayer;

/// <summary>The name under which compatible builds find each other.</summary>
public static class MultiplayerVersion
{
    public static string GetPoolName() => "Crossplay_3";
}
